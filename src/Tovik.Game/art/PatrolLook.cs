/*
 * Sizes a patrol platform once, on waking: it reuses or adds the renderer and the collider and
 * feeds both from one size with a lower limit, so later changes to the fields do nothing here.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>A patrol platform's size: width × height for its deck's collider and picture.</summary>
public sealed class PatrolLook : Component
{
    public float width = 2.4f;
    public float height = 0.4f;

    protected override void Awake()
    {
        var size = new Vector2(MathF.Max(0.3f, width), MathF.Max(0.2f, height));
        var look = GetComponent<SpriteRenderer>() ?? GameObject.AddComponent<SpriteRenderer>();
        // An order of 0 counts as not set.
        if (look.SortingOrder == 0) look.SortingOrder = SortingOrders.Piece;
        look.Sprite = PatrolSprites.Platform(size.X, size.Y);
        var box = GetComponent<BoxCollider>() ?? GameObject.AddComponent<BoxCollider>();
        box.Size = size;
    }
}
