/*
 * Averages point-to-polyline distances in both directions and keeps the larger mean, so a short
 * stroke lying along part of a long one still scores as apart from it.
 */
using System.Numerics;

namespace Tovik.LevelLab.Strokes;

/// <summary>How far apart two strokes lie: the mean distance from each point to the other stroke, the larger way round.</summary>
public static class StrokeDistance
{
    public static float Between(Stroke a, Stroke b) => MathF.Max(MeanNearest(a.Points, b.Points), MeanNearest(b.Points, a.Points));

    static float MeanNearest(IReadOnlyList<Vector2> from, IReadOnlyList<Vector2> to)
    {
        // Infinity for an empty side also keeps the division by from.Count away from zero.
        if (from.Count == 0 || to.Count == 0) return float.PositiveInfinity;
        double sum = 0;
        foreach (var p in from)
        {
            float best = float.PositiveInfinity;
            for (int i = 1; i < to.Count; i++) best = MathF.Min(best, ToSegment(p, to[i - 1], to[i]));
            if (to.Count == 1) best = Vector2.Distance(p, to[0]);
            sum += best;
        }
        return (float)(sum / from.Count);
    }

    static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping keeps the nearest point between a and b; a segment of almost no length counts
        // as its start.
        float t = len2 < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
