using Tovik.Engine.Rendering;

namespace Tovik.Engine.Animation;

/// <summary>A rig part drawn in the world by a <see cref="SpriteRenderer"/>.</summary>
public sealed class SpriteRendererSlot : ISpriteSlot
{
    public SpriteRendererSlot(SpriteRenderer renderer) => Renderer = renderer;

    /// <summary>The renderer this slot writes to (owned by its object).</summary>
    public SpriteRenderer Renderer { get; }

    public Sprite? Sprite
    {
        get => Renderer.Sprite;
        set => Renderer.Sprite = value;
    }

    public Color Color
    {
        get => Renderer.Color;
        set => Renderer.Color = value;
    }
}
