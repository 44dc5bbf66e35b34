namespace Tovik.Engine.Rendering;

/// <summary>How a paint colours the pixels it covers.</summary>
public enum PaintKind
{
    Solid,
    Linear,
    Radial,

    /// <summary>A rasterised picture stretched over a box (see <see cref="Paint.Picture"/>).</summary>
    Picture,
}
