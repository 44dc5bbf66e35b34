namespace Tovik.Engine.Rendering;

/// <summary>
/// Text in the world at the object's position: the block is centred vertically on it and
/// aligned horizontally by <see cref="Alignment"/>. Sizes are world units; rotation and scale follow the transform.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Font size (line height) in world units.</summary>
    public float FontSize { get; set; } = 1f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Color OutlineColor { get; set; } = Color.FromHex("#3E2723");

    /// <summary>Outline thickness in world units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
}
