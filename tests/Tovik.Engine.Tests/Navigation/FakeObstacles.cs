using System.Numerics;
using Tovik.Engine.Navigation;

namespace Tovik.Engine.Tests.Navigation;

/// <summary>Axis-aligned boxes on layers, answering the scan's circle test exactly.</summary>
internal sealed class FakeObstacles : INavObstacleQuery
{
    readonly List<(Vector2 Min, Vector2 Max, int Layer)> boxes = new();

    public int Calls;
    public Action? OnQuery;

    /// <summary>When true, answers the block test exactly; otherwise says a block may always be blocked.</summary>
    public bool Culls = true;

    public FakeObstacles Box(Vector2 min, Vector2 max, int layer = 0)
    {
        boxes.Add((min, max, layer));
        return this;
    }

    /// <summary>One unit box per '#' of a map drawn top row first; cell (x, y) spans [x, x+1] × [y, y+1].</summary>
    public static FakeObstacles FromMap(string[] rows)
    {
        var fake = new FakeObstacles();
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
                if (rows[r][x] == '#')
                {
                    int y = rows.Length - 1 - r;
                    fake.Box(new Vector2(x, y), new Vector2(x + 1, y + 1));
                }
        return fake;
    }

    public bool IsBlocked(Vector2 centre, float radius, int mask)
    {
        Calls++;
        OnQuery?.Invoke();
        foreach (var (min, max, layer) in boxes)
            if ((mask & (1 << layer)) != 0 && DistanceToBox(centre, min, max) <= radius) return true;
        return false;
    }

    public bool MayBlock(Vector2 min, Vector2 max, int mask)
    {
        if (!Culls) return true;
        foreach (var (bmin, bmax, layer) in boxes)
            if ((mask & (1 << layer)) != 0 && bmin.X <= max.X && bmax.X >= min.X && bmin.Y <= max.Y && bmax.Y >= min.Y) return true;
        return false;
    }

    public static float DistanceToBox(Vector2 p, Vector2 min, Vector2 max) =>
        Vector2.Distance(p, Vector2.Clamp(p, min, max));

    public bool Crosses(Vector2 a, Vector2 b)
    {
        foreach (var (min, max, _) in boxes)
            if (SegmentHitsBox(a, b, min, max)) return true;
        return false;
    }

    // Slab test: does the closed segment a-b touch the open interior of the box?
    static bool SegmentHitsBox(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (int axis = 0; axis < 2; axis++)
        {
            float p = axis == 0 ? a.X : a.Y, v = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(v) < 1e-9f)
            {
                if (p <= lo || p >= hi) return false;
                continue;
            }
            float ta = (lo - p) / v, tb = (hi - p) / v;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 >= t1) return false;
        }
        return true;
    }
}
