namespace Tovik.Engine.Rendering;

/// <summary>How a paint colours the pixels it covers.</summary>
public enum PaintKind
{
    Solid,
    Linear,
    Radial,
}
