using System.Numerics;

namespace Tovik.Engine.Tests.Physics;

/// <summary>Stroke paths and the outline a drawn line's collider is given: one side forward, the other side back.</summary>
internal static class Strokes
{
    /// <summary>Thins the points (0.12 apart, last point appended) and offsets each pair's start by half width h.</summary>
    public static Vector2[] Outline(IReadOnlyList<Vector2> points, float h)
    {
        var kept = new List<Vector2> { points[0] };
        for (int i = 1; i < points.Count; i++)
            if (Vector2.Distance(kept[^1], points[i]) >= 0.12f) kept.Add(points[i]);
        kept.Add(points[^1]);

        var outline = new List<Vector2>();
        for (int i = 0; i + 1 < kept.Count; i++)
        {
            Vector2 a = kept[i], b = kept[i + 1];
            float theta = MathF.Atan2(a.Y - b.Y, a.X - b.X) + 1.5707964f;
            var offset = new Vector2(h * MathF.Cos(theta), h * MathF.Sin(theta));
            outline.Add(a + offset);
            outline.Insert(0, a - offset);
        }
        return outline.ToArray();
    }

    /// <summary>A stroke from left to right that makes one full loop of radius r around (0, r + y) on the way.</summary>
    public static List<Vector2> Loop(float y = 0f, float r = 1f, float halfLength = 3f, float step = 0.13f)
    {
        var pts = new List<Vector2>();
        for (float x = -halfLength; x < 0f; x += step) pts.Add(new Vector2(x, y));
        int n = (int)(2f * MathF.PI * r / step);
        for (int i = 0; i <= n; i++)
        {
            // Counter-clockwise from the bottom of the circle, back to the bottom.
            float a = -MathF.PI / 2f + 2f * MathF.PI * i / n;
            pts.Add(new Vector2(r * MathF.Cos(a), y + r + r * MathF.Sin(a)));
        }
        for (float x = step; x <= halfLength; x += step) pts.Add(new Vector2(x, y));
        return pts;
    }

    /// <summary>A gentle wave of n points 0.13 apart along x.</summary>
    public static List<Vector2> Wave(int n, float y = 0f)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < n; i++)
        {
            float x = (i - n / 2f) * 0.13f;
            pts.Add(new Vector2(x, y + 0.4f * MathF.Sin(x * 1.3f)));
        }
        return pts;
    }
}
