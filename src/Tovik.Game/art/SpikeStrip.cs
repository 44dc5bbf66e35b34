using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>A row of steel spikes, width across and 0.6 tall around its position, with a solid collider over the teeth.</summary>
public sealed class SpikeStrip : Component
{
    [Range(PieceSize.Min, PieceSize.Max)] public float width = 1.8f;

    protected override void Awake() => Apply();

    /// <summary>Sets the picture and the collider from the width (at wake-up; again after a change).</summary>
    public void Apply()
    {
        float across = PieceSize.Clamp(width, 0.3f); // at least one tooth
        var sprite = HazardSprites.Spikes(across);
        var look = GetComponent<SpriteRenderer>() ?? GameObject.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        if (look.SortingOrder == 0) look.SortingOrder = SortingOrders.Hazard;
        var box = GetComponent<BoxCollider>() ?? GameObject.AddComponent<BoxCollider>();
        // The tips are thin: the box stops a little short of them.
        box.Size = new Vector2(across - 0.04f, HazardSprites.SpikeHeight - 0.1f);
        box.Offset = new Vector2(0f, -0.05f);
    }
}
