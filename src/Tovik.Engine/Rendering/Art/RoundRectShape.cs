/*
 * Traces a rounded rectangle as a single closed contour: four quarter-circle arcs, with the gaps
 * between them forming the straight sides. A radius that clamps to zero gives just the four
 * corners, and tolerance is then unused.
 */
using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>A rectangle centred on a point with rounded corners (radius clamped to half the shorter side).</summary>
public sealed class RoundRectShape(Vector2 center, Vector2 size, float cornerRadius) : ArtShape
{
    public Vector2 Center { get; } = center;
    public Vector2 Size { get; } = size;
    public float CornerRadius { get; } = cornerRadius;

    public override void Flatten(Contours into, float tolerance)
    {
        var h = Size * 0.5f;
        // With size (4, 2) and radius 5, h is (2, 1) and r becomes 1, so the two arcs at each
        // short end share a centre.
        float r = Mathf.Clamp(CornerRadius, 0f, MathF.Min(h.X, h.Y));
        if (r <= 0f)
        {
            into.Add(Center + new Vector2(-h.X, -h.Y));
            into.Add(Center + new Vector2(h.X, -h.Y));
            into.Add(Center + new Vector2(h.X, h.Y));
            into.Add(Center + new Vector2(-h.X, h.Y));
            into.EndContour(true);
            return;
        }
        // Counter-clockwise from the bottom-right corner.
        into.AddArc(Center + new Vector2(h.X - r, -h.Y + r), r, -MathF.PI / 2f, MathF.PI / 2f, tolerance);
        // Each arc starts at the angle where the previous one stopped, which keeps the outline in
        // order.
        into.AddArc(Center + new Vector2(h.X - r, h.Y - r), r, 0f, MathF.PI / 2f, tolerance);
        into.AddArc(Center + new Vector2(-h.X + r, h.Y - r), r, MathF.PI / 2f, MathF.PI / 2f, tolerance);
        into.AddArc(Center + new Vector2(-h.X + r, -h.Y + r), r, MathF.PI, MathF.PI / 2f, tolerance);
        into.EndContour(true);
    }
}
