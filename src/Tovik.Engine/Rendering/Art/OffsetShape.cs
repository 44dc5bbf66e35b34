/*
 * Wraps a shape and, when flattened, lets the inner shape append its contours, then shifts only
 * those new points, leaving earlier ones untouched.
 */
using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>Another shape moved by a fixed offset.</summary>
public sealed class OffsetShape(ArtShape inner, Vector2 offset) : ArtShape
{
    public ArtShape Inner { get; } = inner;
    public Vector2 By { get; } = offset;

    public override void Flatten(Contours into, float tolerance)
    {
        int first = into.Points.Count;
        Inner.Flatten(into, tolerance);
        into.Translate(first, By);
    }
}
