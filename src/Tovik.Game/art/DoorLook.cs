using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>A sliding door's size: width × thickness for its panel's collider and picture, and the frame's picture along its travel.</summary>
public sealed class DoorLook : Component
{
    public float width = 2f;
    public float thickness = 0.3f;
    public SpriteRenderer? panel;
    public SpriteRenderer? frame;

    protected override void Awake()
    {
        var size = new Vector2(MathF.Max(0.2f, width), MathF.Max(0.1f, thickness));
        if (panel != null)
        {
            panel.Sprite = DoorSprites.PanelSprite(size.X, size.Y);
            if (panel.GetComponent<BoxCollider>() is { } box) box.Size = size;
        }
        if (frame != null) frame.Sprite = DoorSprites.FrameSprite(size.X, size.Y);
    }
}
