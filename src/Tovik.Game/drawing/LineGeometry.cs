using System.Numerics;
using Tovik.Game.Progress;

namespace Tovik.Game.Drawing;

/// <summary>The geometry of a finished line: its corner points for drawing, its collider outline and its mass.</summary>
public static class LineGeometry
{
    /// <summary>Points closer than this to the last kept point are left out of the collider.</summary>
    public const float TruncationDistance = 0.12f;

    /// <summary>The collider is this much wider than the drawn stroke (half-width factor 1.1 × 0.5).</summary>
    public const float ColliderHalfWidthFactor = 1.1f * 0.5f;

    /// <summary>How far along a segment its two extra corner points sit, from each end.</summary>
    public const float CornerFraction = 0.0001f;

    /// <summary>
    /// 3n − 2 points for n: point k at 3k, and next to it on each segment a point moved a tiny
    /// fraction towards the neighbour, so every corner is drawn over two near-zero segments.
    /// </summary>
    public static Vector2[] CornerPoints(IReadOnlyList<Vector2> points)
    {
        int n = points.Count;
        var result = new Vector2[Math.Max(1, 3 * n - 2)];
        if (n == 0) return result;
        for (int k = 0; k < n; k++)
        {
            result[3 * k] = points[k];
            if (k + 1 >= n) break;
            var a = points[k];
            var b = points[k + 1];
            result[3 * k + 1] = a + (b - a) * CornerFraction;
            result[3 * k + 2] = b + (a - b) * CornerFraction;
        }
        return result;
    }

    /// <summary>Keeps the first point, then each point at least 0.12 from the last kept one, then always the last point.</summary>
    public static List<Vector2> Truncate(IReadOnlyList<Vector2> points)
    {
        var kept = new List<Vector2>(points.Count + 1);
        if (points.Count == 0) return kept;
        kept.Add(points[0]);
        for (int i = 1; i < points.Count; i++)
            if (Vector2.Distance(points[i], kept[^1]) >= TruncationDistance) kept.Add(points[i]);
        kept.Add(points[^1]);
        return kept;
    }

    /// <summary>
    /// The collider outline of a stroke: for each consecutive pair (a, b) of the thinned points the
    /// offset a + h·n is appended and a − h·n inserted at the front, n being the pair's normal.
    /// The outline runs back along one side and out along the other; end caps cover the ends.
    /// </summary>
    public static List<Vector2> ColliderOutline(IReadOnlyList<Vector2> points, float startWidth)
    {
        var thinned = Truncate(points);
        float h = startWidth * ColliderHalfWidthFactor;
        var front = new List<Vector2>(thinned.Count);
        var back = new List<Vector2>(thinned.Count);
        for (int i = 0; i + 1 < thinned.Count; i++)
        {
            var a = thinned[i];
            var b = thinned[i + 1];
            // atan2 of equal points is 0, so a repeated last point gives offsets straight up and down.
            float theta = MathF.Atan2(a.Y - b.Y, a.X - b.X) + 1.5707964f;
            var offset = new Vector2(h * MathF.Cos(theta), h * MathF.Sin(theta));
            back.Add(a + offset);
            front.Add(a - offset);
        }
        front.Reverse();
        front.AddRange(back);
        return front;
    }

    /// <summary>4 below 5 units of ink, then 4 + 0.5 per unit beyond 5, without bound.</summary>
    public static float MassFor(float length) =>
        length < GameConfig.THRESHOLD_LENGTH
            ? GameConfig.MIN_MASS_LINE
            : GameConfig.MIN_MASS_LINE + (length - GameConfig.THRESHOLD_LENGTH) * GameConfig.WEIGHT_BY_UNIT;
}
