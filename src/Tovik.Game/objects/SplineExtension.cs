using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Objects;

/// <summary>Points on a curved path made of cubic Bezier pieces between knots; the tutorial hand moves along one.</summary>
public static class SplineExtension
{
    /// <summary>
    /// The point at progress (0 at the first knot, 1 at the last, spread evenly over the pieces) in
    /// world space; the knots are in the space of parentTrans. A path without knots gives its origin.
    /// </summary>
    public static Vector2 GetPoint(IReadOnlyList<SplineKnot> spline, Transform parentTrans, float progress)
    {
        int n = spline.Count;
        if (n == 0) return parentTrans.Position;
        float b = (n - 1) * progress;
        int i = Math.Clamp((int)MathF.Ceiling(b), 0, n - 1);
        int j = Math.Max(i - 1, 0);
        // Measured from the piece's start, so a whole number lands on the end of the piece before
        // it, not back at that piece's start.
        float t = i == 0 ? 0f : Math.Clamp(b - j, 0f, 1f);
        var from = spline[j];
        var to = spline[i];
        var local = Bezier(from.Position, from.Position + from.RightTangent, to.Position + to.LeftTangent, to.Position, t);
        return parentTrans.TransformPoint(local);
    }

    /// <summary>
    /// Knots of the smooth curve through points (the curve a hint line draws: each tangent a sixth
    /// of the way between its neighbours, the ends pointing at their one neighbour). Fills knots.
    /// </summary>
    public static void KnotsThrough(IReadOnlyList<Vector2> points, List<SplineKnot> knots)
    {
        knots.Clear();
        int n = points.Count;
        for (int k = 0; k < n; k++)
        {
            var tangent = (points[Math.Min(k + 1, n - 1)] - points[Math.Max(k - 1, 0)]) / 6f;
            knots.Add(new SplineKnot(points[k], -tangent, tangent));
        }
    }

    static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
