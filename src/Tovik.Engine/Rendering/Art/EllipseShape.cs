using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>A circle, or an ellipse when the radii differ (rotated counter-clockwise by degrees).</summary>
public sealed class EllipseShape(Vector2 center, Vector2 radii, float rotationDegrees = 0f) : ArtShape
{
    public Vector2 Center { get; } = center;
    public Vector2 Radii { get; } = radii;
    public float RotationDegrees { get; } = rotationDegrees;

    public override void Flatten(Contours into, float tolerance) => into.AddEllipse(Center, Radii, RotationDegrees, tolerance);
}
