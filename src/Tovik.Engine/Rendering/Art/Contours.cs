using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Flattened geometry: polylines stored back to back, each closed or open. Shapes append to it;
/// the rasteriser and the stroker read it. Reused between calls to avoid allocation.
/// </summary>
public sealed class Contours
{
    readonly List<Vector2> points = new();
    readonly List<int> ends = new();
    readonly List<bool> closed = new();
    int start;

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Number of contours.</summary>
    public int Count => ends.Count;

    /// <summary>The range of <see cref="Points"/> of contour i, and whether it closes on itself.</summary>
    public (int Start, int End, bool Closed) this[int i] => (i == 0 ? 0 : ends[i - 1], ends[i], closed[i]);

    public void Clear()
    {
        points.Clear();
        ends.Clear();
        closed.Clear();
        start = 0;
    }

    /// <summary>Adds a point to the contour being built.</summary>
    public void Add(Vector2 p)
    {
        // Consecutive duplicates only make degenerate segments.
        if (points.Count > start && points[^1] == p) return;
        points.Add(p);
    }

    /// <summary>Ends the contour being built; contours of fewer than two points are dropped.</summary>
    public void EndContour(bool isClosed)
    {
        int n = points.Count - start;
        if (isClosed && n > 1 && points[start] == points[^1]) { points.RemoveAt(points.Count - 1); n--; }
        if (n < 2)
        {
            points.RemoveRange(start, n);
            return;
        }
        ends.Add(points.Count);
        closed.Add(isClosed);
        start = points.Count;
    }

    /// <summary>Moves every point from index first on (the contours a shape just appended).</summary>
    public void Translate(int first, Vector2 by)
    {
        for (int i = first; i < points.Count; i++) points[i] += by;
    }

    /// <summary>The axis-aligned box around every point; (0,0,0,0) when empty.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        if (points.Count == 0) return (Vector2.Zero, Vector2.Zero);
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Adds a full ellipse as one closed contour, with enough segments for the tolerance.</summary>
    public void AddEllipse(Vector2 center, Vector2 radii, float rotationDegrees, float tolerance)
    {
        int n = ArcSegments(MathF.Max(radii.X, radii.Y), MathF.PI * 2f, tolerance);
        radii *= AreaKeeping(MathF.PI * 2f / n);
        float rot = rotationDegrees * Mathf.Deg2Rad, c = MathF.Cos(rot), s = MathF.Sin(rot);
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI * 2f * i / n;
            float x = MathF.Cos(a) * radii.X, y = MathF.Sin(a) * radii.Y;
            Add(center + new Vector2(x * c - y * s, x * s + y * c));
        }
        EndContour(true);
    }

    /// <summary>Adds points of a circular arc (counter-clockwise from a0 by sweep radians), without ending the contour.</summary>
    public void AddArc(Vector2 center, float radius, float a0, float sweep, float tolerance)
    {
        int n = ArcSegments(radius, MathF.Abs(sweep), tolerance);
        radius *= AreaKeeping(MathF.Abs(sweep) / n);
        for (int i = 0; i <= n; i++)
        {
            float a = a0 + sweep * i / n;
            Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    // Chords cut inside the curve; pushing the points out a little keeps the filled area true.
    static float AreaKeeping(float step) => step <= 0f ? 1f : MathF.Sqrt(step / MathF.Sin(step));

    /// <summary>Segments an arc needs so that no chord strays more than tolerance from it.</summary>
    public static int ArcSegments(float radius, float sweep, float tolerance)
    {
        if (radius <= tolerance) return Math.Max(3, (int)MathF.Ceiling(sweep / (MathF.PI / 2f)));
        float step = 2f * MathF.Acos(1f - tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(sweep / step), 3, 512);
    }
}
