using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>Area, winding, convexity and self-crossing tests for outlines, in double precision.</summary>
internal static class PolygonMath
{
    /// <summary>Signed area of a closed outline: positive when counter-clockwise.</summary>
    public static double SignedArea(ReadOnlySpan<Vector2> p)
    {
        double a = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            a += (double)p[j].X * p[i].Y - (double)p[i].X * p[j].Y;
        return a * 0.5;
    }

    public static double Cross(Vector2 o, Vector2 a, Vector2 b) =>
        ((double)a.X - o.X) * ((double)b.Y - o.Y) - ((double)a.Y - o.Y) * ((double)b.X - o.X);

    /// <summary>True when every point lies on one line (or on one spot): the outline encloses nothing.</summary>
    public static bool IsFlat(ReadOnlySpan<Vector2> p)
    {
        int far = 0;
        for (int i = 1; i < p.Length; i++)
            if (Vector2.DistanceSquared(p[0], p[i]) > Vector2.DistanceSquared(p[0], p[far])) far = i;
        double span = Vector2.Distance(p[0], p[far]);
        if (span < 1e-6) return true;
        for (int i = 0; i < p.Length; i++)
            if (Math.Abs(Cross(p[0], p[far], p[i])) / span > 1e-6) return false;
        return true;
    }

    /// <summary>True when a counter-clockwise outline turns left (or goes straight) at every corner.</summary>
    public static bool IsConvexCcw(ReadOnlySpan<Vector2> p)
    {
        if (p.Length < 3) return false;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[(i + p.Length - 1) % p.Length];
            if (Cross(a, p[i], p[(i + 1) % p.Length]) < -1e-12) return false;
        }
        return SignedArea(p) > 0;
    }

    /// <summary>
    /// True when no two edges of the closed outline meet except neighbours at their shared corner.
    /// Touching counts as meeting, so an outline that pinches to a point is not simple.
    /// </summary>
    public static bool IsSimple(ReadOnlySpan<Vector2> p)
    {
        int n = p.Length;
        if (n < 3) return false;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = p[i], b = p[(i + 1) % n];
            float minX = MathF.Min(a.X, b.X), maxX = MathF.Max(a.X, b.X);
            float minY = MathF.Min(a.Y, b.Y), maxY = MathF.Max(a.Y, b.Y);
            for (int j = i + 1; j < n; j++)
            {
                bool neighbours = j == i + 1 || (i == 0 && j == n - 1);
                Vector2 c = p[j], d = p[(j + 1) % n];
                if (MathF.Max(c.X, d.X) < minX || MathF.Min(c.X, d.X) > maxX || MathF.Max(c.Y, d.Y) < minY || MathF.Min(c.Y, d.Y) > maxY)
                    continue;
                if (neighbours)
                {
                    // Neighbours share one corner; they only clash when they fold back over each other.
                    Vector2 shared = j == i + 1 ? b : a, far1 = j == i + 1 ? a : b, far2 = j == i + 1 ? d : c;
                    if (Math.Abs(Cross(shared, far1, far2)) <= 1e-12 && Vector2.Dot(far1 - shared, far2 - shared) > 0) return false;
                    continue;
                }
                if (SegmentsMeet(a, b, c, d)) return false;
            }
        }
        return true;
    }

    /// <summary>True when the closed segments ab and cd share at least one point.</summary>
    public static bool SegmentsMeet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        double d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    /// <summary>
    /// Copies the outline without repeated points (closer than weld) and without corners where it runs
    /// straight on or folds straight back; both add nothing to the area.
    /// </summary>
    public static void Clean(ReadOnlySpan<Vector2> input, List<Vector2> output, float weld)
    {
        output.Clear();
        float weld2 = weld * weld;
        foreach (var v in input)
            if (output.Count == 0 || Vector2.DistanceSquared(output[^1], v) > weld2) output.Add(v);
        while (output.Count > 1 && Vector2.DistanceSquared(output[0], output[^1]) <= weld2) output.RemoveAt(output.Count - 1);

        bool removed = true;
        while (removed && output.Count >= 3)
        {
            removed = false;
            for (int i = 0; i < output.Count && output.Count >= 3; i++)
            {
                var a = output[(i + output.Count - 1) % output.Count];
                var b = output[i];
                var c = output[(i + 1) % output.Count];
                double scale = Math.Max(1e-12, (double)Vector2.Distance(a, b) * Vector2.Distance(b, c));
                if (Math.Abs(Cross(a, b, c)) / scale < 1e-6)
                {
                    output.RemoveAt(i);
                    removed = true;
                    i--;
                }
            }
        }
    }
}
