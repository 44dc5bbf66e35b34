using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Turns flattened contours into antialiased coverage (0..1 per pixel) by exact signed-area
/// accumulation. Overlapping contours of one winding count once; opposite windings cut holes.
/// Works inside a pixel region so small layers of a big picture stay cheap. Reuses its buffer.
/// </summary>
public sealed class CoverageRasterizer
{
    float[] acc = [];

    /// <summary>
    /// Writes coverage of contours (mapped to pixels by scale and offset, y flipped by the caller's
    /// mapping) into cov for every pixel of the region; cov is width × height, row-major.
    /// </summary>
    public void Rasterize(Contours contours, Func<Vector2, Vector2> toPixel, PixelRegion region, float[] cov, int width)
    {
        int rw = region.Width + 2;
        int need = rw * region.Height;
        if (acc.Length < need) acc = new float[need];
        Array.Clear(acc, 0, need);

        var pts = contours.Points;
        for (int c = 0; c < contours.Count; c++)
        {
            var (start, end, _) = contours[c];
            // Filling always closes the contour, open or not.
            var prev = toPixel(pts[end - 1]);
            for (int i = start; i < end; i++)
            {
                var p = toPixel(pts[i]);
                Line(prev - new Vector2(region.X, region.Y), p - new Vector2(region.X, region.Y), region.Width, region.Height, rw);
                prev = p;
            }
        }

        for (int y = 0; y < region.Height; y++)
        {
            float sum = 0f;
            int a = y * rw, o = (region.Y + y) * width + region.X;
            for (int x = 0; x < region.Width; x++)
            {
                sum += acc[a + x];
                float v = MathF.Abs(sum);
                cov[o + x] = v > 1f ? 1f : v;
            }
        }
    }

    // Splits a line where it crosses the region's left and right sides: outside parts run along
    // the side, so everything left of the region still counts and nothing right of it spills.
    void Line(Vector2 p0, Vector2 p1, int w, int h, int rw)
    {
        if (p0.Y == p1.Y) return;
        Span<float> ts = stackalloc float[4];
        int n = 0;
        ts[n++] = 0f;
        float dx = p1.X - p0.X;
        if (dx != 0f)
        {
            float t0 = (0f - p0.X) / dx, tw = (w - p0.X) / dx;
            if (t0 > tw) (t0, tw) = (tw, t0);
            if (t0 > 0f && t0 < 1f) ts[n++] = t0;
            if (tw > 0f && tw < 1f) ts[n++] = tw;
        }
        ts[n++] = 1f;
        var a = p0;
        for (int i = 1; i < n; i++)
        {
            var b = i == n - 1 ? p1 : p0 + (p1 - p0) * ts[i];
            a.X = Math.Clamp(a.X, 0f, w);
            var bc = new Vector2(Math.Clamp(b.X, 0f, w), b.Y);
            Cell(a, bc, h, rw);
            a = b;
        }
    }

    // Adds the signed area a line leaves to the right of it, cell by cell (x within 0..w, so
    // every index lands in the row's w + 2 cells).
    void Cell(Vector2 p0, Vector2 p1, int h, int rw)
    {
        if (p0.Y == p1.Y || !float.IsFinite(p0.X + p0.Y + p1.X + p1.Y)) return;
        float dir = 1f;
        if (p0.Y > p1.Y) { (p0, p1) = (p1, p0); dir = -1f; }
        float dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        // Row crossings come from p0 and are held to the segment's own x-range: a nearly level
        // edge has a huge slope, and rounding would otherwise carry x past the row's cells.
        float xMin = MathF.Min(p0.X, p1.X), xMax = MathF.Max(p0.X, p1.X);
        int yStart = Math.Max(0, (int)MathF.Floor(p0.Y));
        int yEnd = Math.Min(h, (int)MathF.Ceiling(p1.Y));
        float x = Math.Clamp(p0.X + (MathF.Max(yStart, p0.Y) - p0.Y) * dxdy, xMin, xMax);
        for (int y = yStart; y < yEnd; y++)
        {
            int row = y * rw;
            float dy = MathF.Min(y + 1, p1.Y) - MathF.Max(y, p0.Y);
            float xNext = y + 1 >= p1.Y ? p1.X : Math.Clamp(p0.X + (y + 1 - p0.Y) * dxdy, xMin, xMax);
            float d = dy * dir;
            float x0 = x < xNext ? x : xNext, x1 = x < xNext ? xNext : x;
            float x0Floor = MathF.Floor(x0);
            int x0i = (int)x0Floor;
            float x1Ceil = MathF.Ceiling(x1);
            int x1i = (int)x1Ceil;
            if (x1i <= x0i + 1)
            {
                float xmf = 0.5f * (x + xNext) - x0Floor;
                acc[row + x0i] += d - d * xmf;
                acc[row + x0i + 1] += d * xmf;
            }
            else
            {
                float s = 1f / (x1 - x0);
                float x0f = x0 - x0Floor;
                float a0 = 0.5f * s * (1f - x0f) * (1f - x0f);
                float x1f = x1 - x1Ceil + 1f;
                float am = 0.5f * s * x1f * x1f;
                acc[row + x0i] += d * a0;
                if (x1i == x0i + 2)
                {
                    acc[row + x0i + 1] += d * (1f - a0 - am);
                }
                else
                {
                    float a1 = s * (1.5f - x0f);
                    acc[row + x0i + 1] += d * (a1 - a0);
                    for (int xi = x0i + 2; xi < x1i - 1; xi++) acc[row + xi] += d * s;
                    float a2 = a1 + (x1i - x0i - 3) * s;
                    acc[row + x1i - 1] += d * (1f - a2 - am);
                }
                acc[row + x1i] += d * am;
            }
            x = xNext;
        }
    }
}
