using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>Draws a sprite at the object's transform, tinted by Color, optionally flipped or resized.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The art to show; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the picture around the pivot horizontally (does not affect children).</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Draw at this size (sprite units) instead of the sprite's own; null keeps the sprite's size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The size drawn, in the sprite's units, before the transform's scale.</summary>
    public Vector2 DrawSize => Size ?? Sprite?.Size ?? Vector2.Zero;
}
