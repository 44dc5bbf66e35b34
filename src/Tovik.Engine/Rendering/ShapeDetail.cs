namespace Tovik.Engine.Rendering;

/// <summary>Texture drawn inside a shape's fill.</summary>
public enum ShapeDetail
{
    None,

    /// <summary>Scattered darker dots (soil).</summary>
    Pebbles,

    /// <summary>Horizontal plank seams (wood, crates).</summary>
    Planks,
}
