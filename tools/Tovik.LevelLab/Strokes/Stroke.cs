using System.Globalization;
using System.Numerics;

namespace Tovik.LevelLab.Strokes;

/// <summary>
/// A stroke as the solver plays it: the points a finger feeds, one per frame, spaced just over
/// the drawer's step so that every one is kept, rounded to a thousandth so that a stored stroke
/// replays exactly; and the ink the drawer will count for it.
/// </summary>
public sealed class Stroke
{
    /// <summary>Points come this much farther apart than the drawer's step (a point at the step itself is dropped).</summary>
    public const float SpacingSlack = 1.05f;

    Stroke(string family, Vector2[] points, float spacing)
    {
        Family = family;
        Points = points;
        Spacing = spacing;
        Ink = InkOf(points);
    }

    /// <summary>The shape it was made as ("segment", "dome", ...), or "hint" and "stored".</summary>
    public string Family { get; }

    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>The drawer's step it was sampled for (world units).</summary>
    public float Spacing { get; }

    /// <summary>The ink the drawer counts: the sum of the distances between kept points, added in order as the drawer does.</summary>
    public float Ink { get; }

    public Vector2 Centre
    {
        get
        {
            var sum = Vector2.Zero;
            foreach (var p in Points) sum += p;
            return Points.Count == 0 ? sum : sum / Points.Count;
        }
    }

    /// <summary>Samples a path (any density) at the drawer's step: each point a little over a step from the last.</summary>
    public static Stroke FromPath(string family, IReadOnlyList<Vector2> path, float spacing)
    {
        var points = new List<Vector2>();
        if (path.Count == 0) return new Stroke(family, [], spacing);
        float step = spacing * SpacingSlack;
        var last = Round(path[0]);
        points.Add(last);
        var from = path[0];
        for (int i = 1; i < path.Count; i++)
        {
            var to = path[i];
            // Every crossing of the circle of radius step around the last point becomes the next point.
            while (Vector2.Distance(last, to) >= step)
            {
                var next = Round(ExitPoint(last, from, to, step));
                points.Add(next);
                last = next;
                from = next;
            }
            from = to;
        }
        var end = Round(path[^1]);
        if (Vector2.Distance(last, end) > spacing + 0.003f) points.Add(end);
        return new Stroke(family, points.ToArray(), spacing);
    }

    /// <summary>A stroke kept as it stands (a stored or hint stroke): no resampling, no rounding.</summary>
    public static Stroke AsDrawn(string family, IReadOnlyList<Vector2> points, float spacing) =>
        new(family, points.ToArray(), spacing);

    /// <summary>The same stroke with every point moved; sampled again at the same step.</summary>
    public Stroke Map(Func<Vector2, Vector2> move)
    {
        var moved = new Vector2[Points.Count];
        for (int i = 0; i < moved.Length; i++) moved[i] = move(Points[i]);
        return FromPath(Family, moved, Spacing);
    }

    public Stroke Shifted(Vector2 by) => Map(p => p + by);

    /// <summary>Turned about its centre, degrees counter-clockwise.</summary>
    public Stroke Turned(float degrees)
    {
        var c = Centre;
        float a = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return Map(p =>
        {
            var d = p - c;
            return c + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        });
    }

    /// <summary>Scaled about its centre.</summary>
    public Stroke Scaled(float factor)
    {
        var c = Centre;
        return Map(p => c + (p - c) * factor);
    }

    /// <summary>Each end carried on along its own direction by this much (negative trims it).</summary>
    public Stroke Stretched(float atStart, float atEnd)
    {
        var path = new List<Vector2>(Points);
        if (path.Count < 2) return this;
        path = TrimOrExtend(path, atEnd);
        path.Reverse();
        path = TrimOrExtend(path, atStart);
        path.Reverse();
        return path.Count < 2 ? this : FromPath(Family, path, Spacing);
    }

    public override string ToString() =>
        string.Join(";", Points.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.###},{p.Y:0.###}")));

    static List<Vector2> TrimOrExtend(List<Vector2> path, float by)
    {
        if (by >= 0f)
        {
            var dir = Vector2.Normalize(path[^1] - path[^2]);
            path.Add(path[^1] + dir * by);
            return path;
        }
        float left = -by;
        while (path.Count >= 2)
        {
            float last = Vector2.Distance(path[^1], path[^2]);
            if (last > left)
            {
                path[^1] = Vector2.Lerp(path[^1], path[^2], left / last);
                return path;
            }
            left -= last;
            path.RemoveAt(path.Count - 1);
        }
        return path;
    }

    /// <summary>The ink the drawer counts for these points when every one is kept.</summary>
    public static float InkOf(IReadOnlyList<Vector2> points)
    {
        float ink = 0f;
        for (int i = 1; i < points.Count; i++) ink += Vector2.Distance(points[i - 1], points[i]);
        return ink;
    }

    // The far point where the segment a→b leaves the circle around c (b lies outside it).
    static Vector2 ExitPoint(Vector2 c, Vector2 a, Vector2 b, float radius)
    {
        var d = b - a;
        var f = a - c;
        float qa = Vector2.Dot(d, d);
        if (qa < 1e-12f) return b;
        float qb = 2f * Vector2.Dot(f, d);
        float qc = Vector2.Dot(f, f) - radius * radius;
        float disc = MathF.Max(0f, qb * qb - 4f * qa * qc);
        float t = (-qb + MathF.Sqrt(disc)) / (2f * qa);
        return a + d * Math.Clamp(t, 0f, 1f);
    }

    static Vector2 Round(Vector2 p) => new(MathF.Round(p.X * 1000f) / 1000f, MathF.Round(p.Y * 1000f) / 1000f);
}
