using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Antialiased coverage of a stroke with round joins and caps, from each pixel centre's distance
/// to the nearest segment: one smooth edge however many short segments a curve is flattened into
/// (pieces that overlap never add up their soft rims). Reuses its buffer.
/// </summary>
public sealed class StrokeCoverage
{
    float[] nearest = [];

    /// <summary>
    /// Writes the coverage of every contour of path stroked halfWidth pixels to each side (points
    /// mapped to pixels by toPixel) into cov for every pixel of the region; cov is width × height.
    /// </summary>
    public void Rasterize(Contours path, float halfWidth, Func<Vector2, Vector2> toPixel, PixelRegion region, float[] cov, int width)
    {
        int n = region.Width * region.Height;
        if (nearest.Length < n) nearest = new float[n];
        Array.Fill(nearest, float.MaxValue, 0, n);
        float reach = halfWidth + 1f;
        var pts = path.Points;
        for (int c = 0; c < path.Count; c++)
        {
            var (start, end, closed) = path[c];
            int count = end - start;
            int segments = closed ? count : count - 1;
            for (int s = 0; s < segments; s++)
                Segment(toPixel(pts[start + s]), toPixel(pts[start + (s + 1) % count]), reach, region);
        }
        // Pixel centres within half a pixel of the edge are partly covered; a stroke thinner than a pixel never covers one fully.
        float full = MathF.Min(1f, 2f * halfWidth);
        for (int y = 0; y < region.Height; y++)
        {
            int o = (region.Y + y) * width + region.X, r = y * region.Width;
            for (int x = 0; x < region.Width; x++)
            {
                float d2 = nearest[r + x];
                cov[o + x] = d2 == float.MaxValue ? 0f : Math.Clamp(halfWidth + 0.5f - MathF.Sqrt(d2), 0f, full);
            }
        }
    }

    // Keeps, for every pixel near the segment a..b, the smaller of its squared distance and the one kept.
    void Segment(Vector2 a, Vector2 b, float reach, PixelRegion region)
    {
        var lo = Vector2.Min(a, b) - new Vector2(reach);
        var hi = Vector2.Max(a, b) + new Vector2(reach);
        int x0 = Math.Max(region.X, (int)MathF.Floor(lo.X)), x1 = Math.Min(region.X + region.Width, (int)MathF.Ceiling(hi.X));
        int y0 = Math.Max(region.Y, (int)MathF.Floor(lo.Y)), y1 = Math.Min(region.Y + region.Height, (int)MathF.Ceiling(hi.Y));
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float inv = len2 > 0f ? 1f / len2 : 0f;
        float reach2 = reach * reach;
        // A slanted segment's pixels lie in a band along its line: each row needs only the band's span.
        bool slanted = MathF.Abs(ab.Y) > 1e-3f;
        float run = slanted ? ab.X / ab.Y : 0f, span = slanted ? reach * MathF.Sqrt(len2) / MathF.Abs(ab.Y) : 0f;
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            int row = (y - region.Y) * region.Width - region.X;
            int from = x0, to = x1;
            if (slanted)
            {
                float across = a.X + (py - a.Y) * run;
                from = Math.Max(x0, (int)MathF.Floor(across - span));
                to = Math.Min(x1, (int)MathF.Ceiling(across + span) + 1);
            }
            for (int x = from; x < to; x++)
            {
                var p = new Vector2(x + 0.5f, py) - a;
                float t = Math.Clamp(Vector2.Dot(p, ab) * inv, 0f, 1f);
                float d2 = (p - ab * t).LengthSquared();
                if (d2 < reach2 && d2 < nearest[row + x]) nearest[row + x] = d2;
            }
        }
    }
}
