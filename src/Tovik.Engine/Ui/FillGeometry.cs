using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// The shapes of partly filled images, in an element's local space (y up). The painter draws
/// them; texture coordinates follow from the position within the image rectangle.
/// </summary>
public static class FillGeometry
{
    /// <summary>The visible part of a horizontal fill: a band of the rectangle from the origin edge.</summary>
    public static UiRect Horizontal(UiRect rect, float amount, FillOrigin origin)
    {
        float w = rect.Width * Mathf.Clamp01(amount);
        return origin == FillOrigin.Right ? rect with { X = rect.X + rect.Width - w, Width = w } : rect with { Width = w };
    }

    /// <summary>The angle in degrees (counter-clockwise from +x) where a radial fill from this edge starts.</summary>
    public static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    /// <summary>
    /// The visible part of a radial fill of a convex outline (counter-clockwise, around the centre):
    /// writes a fan — the centre, then outline points in sweep order — into fan (cleared first).
    /// Nothing for an amount of 0; the centre and the whole outline for 1.
    /// </summary>
    public static void Radial(ReadOnlySpan<Vector2> outline, Vector2 center, float amount, FillOrigin origin, bool clockwise, List<Vector2> fan)
    {
        fan.Clear();
        amount = float.IsNaN(amount) ? 0f : Mathf.Clamp01(amount);
        int n = outline.Length;
        if (amount <= 0f || n < 3) return;

        float start = StartAngle(origin);
        float sweep = amount * 360f;
        fan.Add(center);
        fan.Add(RayHit(outline, center, start));

        // Walk the outline in sweep direction from the vertex closest after the start ray.
        int first = 0;
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float rel = Relative(outline[i], center, start, clockwise);
            if (rel < best) { best = rel; first = i; }
        }
        for (int k = 0; k < n; k++)
        {
            int i = clockwise ? ((first - k) % n + n) % n : (first + k) % n;
            float rel = Relative(outline[i], center, start, clockwise);
            if (rel <= 0f) continue;
            if (rel >= sweep) break;
            fan.Add(outline[i]);
        }

        fan.Add(amount >= 1f ? fan[1] : RayHit(outline, center, clockwise ? start - sweep : start + sweep));
    }

    /// <summary>Radial fill of a rectangle about its centre (see the outline overload).</summary>
    public static void Radial(UiRect rect, float amount, FillOrigin origin, bool clockwise, List<Vector2> fan)
    {
        Span<Vector2> outline =
        [
            new(rect.X, rect.Y), new(rect.X + rect.Width, rect.Y),
            new(rect.X + rect.Width, rect.Y + rect.Height), new(rect.X, rect.Y + rect.Height),
        ];
        Radial(outline, rect.Center, amount, origin, clockwise, fan);
    }

    /// <summary>Writes a counter-clockwise rounded-rectangle outline (radius clamped to half the short side) into points (cleared first).</summary>
    public static void RoundedRect(UiRect rect, float radius, int segmentsPerCorner, List<Vector2> points)
    {
        points.Clear();
        float r = Mathf.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (r <= 0f || segmentsPerCorner < 1)
        {
            points.Add(new Vector2(rect.X, rect.Y));
            points.Add(new Vector2(rect.X + rect.Width, rect.Y));
            points.Add(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
            points.Add(new Vector2(rect.X, rect.Y + rect.Height));
            return;
        }
        Span<Vector2> centres =
        [
            new(rect.X + rect.Width - r, rect.Y + r), new(rect.X + rect.Width - r, rect.Y + rect.Height - r),
            new(rect.X + r, rect.Y + rect.Height - r), new(rect.X + r, rect.Y + r),
        ];
        for (int c = 0; c < 4; c++)
        {
            float from = -90f + 90f * c;
            for (int s = 0; s <= segmentsPerCorner; s++)
                points.Add(centres[c] + r * Mathf.Direction(from + 90f * s / segmentsPerCorner));
        }
    }

    /// <summary>Keeps the part of a convex polygon left (keepBelow) or right of the vertical line x; writes it into result (cleared first).</summary>
    public static void ClipX(List<Vector2> polygon, float x, bool keepBelow, List<Vector2> result)
    {
        result.Clear();
        int n = polygon.Count;
        for (int i = 0; i < n; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % n];
            bool inA = keepBelow ? a.X <= x : a.X >= x;
            bool inB = keepBelow ? b.X <= x : b.X >= x;
            if (inA) result.Add(a);
            if (inA != inB)
            {
                float t = (x - a.X) / (b.X - a.X);
                result.Add(new Vector2(x, a.Y + (b.Y - a.Y) * t));
            }
        }
    }

    /// <summary>Area of a simple polygon (positive when counter-clockwise).</summary>
    public static float Area(IReadOnlyList<Vector2> polygon)
    {
        float sum = 0f;
        for (int i = 0, n = polygon.Count; i < n; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % n];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    // Angle of a point from the start ray in sweep direction, in [0, 360).
    static float Relative(Vector2 p, Vector2 center, float start, bool clockwise)
    {
        var d = p - center;
        float a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
        float rel = clockwise ? start - a : a - start;
        rel %= 360f;
        if (rel < 0f) rel += 360f;
        return rel;
    }

    // Where a ray from the centre at an angle leaves a convex outline that contains the centre.
    static Vector2 RayHit(ReadOnlySpan<Vector2> outline, Vector2 center, float degrees)
    {
        var dir = Mathf.Direction(degrees);
        float nearest = float.MaxValue;
        for (int i = 0, n = outline.Length; i < n; i++)
        {
            var a = outline[i];
            var e = outline[(i + 1) % n] - a;
            float den = dir.X * e.Y - dir.Y * e.X;
            if (MathF.Abs(den) < 1e-9f) continue;
            var ac = a - center;
            float t = (ac.X * e.Y - ac.Y * e.X) / den;   // along the ray
            float u = (ac.X * dir.Y - ac.Y * dir.X) / den; // along the edge
            if (t >= 0f && u >= -1e-5f && u <= 1f + 1e-5f && t < nearest) nearest = t;
        }
        return nearest == float.MaxValue ? center : center + dir * nearest;
    }
}
