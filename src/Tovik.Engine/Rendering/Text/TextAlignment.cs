namespace Tovik.Engine.Rendering;

/// <summary>Where a line of text sits relative to its anchor point.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
