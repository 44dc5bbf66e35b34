using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// Dresses a loaded level's scenery once its pieces are in place: terrain pieces of one look that
/// touch are drawn as one mass (one outline, no seams), and each liquid's picture reaches in under
/// the walls beside it so it fills its pit from wall to wall. Pictures only: no collider moves.
/// </summary>
public static class LevelScenery
{
    /// <summary>Pieces closer than this count as touching.</summary>
    public const float TouchDistance = 0.03f;

    /// <summary>How far a liquid's picture reaches in under a wall or past the view's edge.</summary>
    public const float LiquidReach = 0.25f;

    // Deeper than the grass band of the ground's look, so the grass on a rim level with the surface stays.
    const float RimClearance = 0.45f;


    /// <summary>Dresses the pieces under root (active ones, in hierarchy order); the masses become children of root.</summary>
    public static void Dress(GameObject root)
    {
        var pieces = new List<TerrainPiece>();
        var liquids = new List<LiquidPiece>();
        Collect(root, pieces, liquids);
        pieces.RemoveAll(p => p.InMass);
        var outlines = pieces.ConvertAll(p => p.WorldOutline());
        var wet = FitLiquids(liquids, outlines);

        var groups = Groups(pieces, outlines);
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            var first = pieces[group[0]];
            var mass = new GameObject("Terrain Mass", root.Transform) { Layer = first.GameObject.Layer };
            mass.Transform.Position = Vector2.Zero;
            mass.Transform.Rotation = 0f;
            var shapes = group.ConvertAll(i => SquaredWhereTouching(pieces[i], i, group, outlines));
            string name = $"{root.Name} mass {g}";
            var look = mass.AddComponent<SpriteRenderer>();
            look.Sprite = TerrainMassArt.Build(name, shapes, wet, first.Style, ShapeRenderer.StableHash(name));
            look.SortingOrder = SortingOrders.Terrain;
            foreach (int i in group) pieces[i].JoinMass();
        }
    }

    // A corner that meets another piece of the mass stays square, so the two run on without a notch.
    static Vector2[] SquaredWhereTouching(TerrainPiece piece, int index, List<int> group, List<Vector2[]> outlines)
    {
        if (group.Count == 1) return outlines[index];
        return piece.WorldOutline(corner => group.Exists(j => j != index && Near(corner, outlines[j])));
    }

    static bool Near(Vector2 p, Vector2[] outline) => Inside(p, outline) || DistanceTo(p, outline) <= TouchDistance;

    static float DistanceTo(Vector2 p, Vector2[] outline)
    {
        float best = float.MaxValue;
        for (int i = 0; i < outline.Length; i++) best = MathF.Min(best, PointDistance(p, outline[i], outline[(i + 1) % outline.Length]));
        return best;
    }

    static void Collect(GameObject go, List<TerrainPiece> pieces, List<LiquidPiece> liquids)
    {
        if (go.GetComponent<TerrainPiece>() is { } piece) pieces.Add(piece);
        if (go.GetComponent<LiquidPiece>() is { } liquid) liquids.Add(liquid);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Collect(children[i].GameObject, pieces, liquids);
    }

    // Each liquid reaches in under a wall on either side (terrain beside its upper half) and past
    // the view's edge, so a shaking camera never finds its end. No grass grows under it: below its surface by more than a grass band, so
    // the walls' own grass along the rim stays.
    static List<(Vector2 Min, Vector2 Max)> FitLiquids(List<LiquidPiece> liquids, List<Vector2[]> outlines)
    {
        var wet = new List<(Vector2 Min, Vector2 Max)>(liquids.Count);
        foreach (var liquid in liquids)
        {
            var (min, max) = liquid.WorldBox();
            float upper = (min.Y + max.Y) * 0.5f;
            bool Closed(float x0, float x1, float edge) =>
                MathF.Abs(edge) >= ArtKit.ViewHalfWidth - 0.05f || outlines.Exists(o => Overlaps(o, new Vector2(x0, upper), new Vector2(x1, max.Y)));
            bool left = Closed(min.X - LiquidReach, min.X + 0.01f, min.X);
            bool right = Closed(max.X - 0.01f, max.X + LiquidReach, max.X);
            liquid.Widen(left ? LiquidReach : 0f, right ? LiquidReach : 0f);
            var (shownMin, shownMax) = liquid.ShownBox();
            wet.Add((shownMin, new Vector2(shownMax.X, shownMax.Y - RimClearance)));
        }
        return wet;
    }

    // Pieces of one look that touch, directly or through others; each group in hierarchy order.
    static List<List<int>> Groups(List<TerrainPiece> pieces, List<Vector2[]> outlines)
    {
        int n = pieces.Count;
        var owner = new int[n];
        for (int i = 0; i < n; i++) owner[i] = i;
        int Find(int i) => owner[i] == i ? i : owner[i] = Find(owner[i]);
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (pieces[i].Style == pieces[j].Style && Touch(outlines[i], outlines[j]))
                    owner[Find(j)] = Find(i);
        var groups = new List<List<int>>();
        var byRoot = new Dictionary<int, List<int>>();
        for (int i = 0; i < n; i++)
        {
            int r = Find(i);
            if (!byRoot.TryGetValue(r, out var group))
            {
                group = new List<int>();
                byRoot[r] = group;
                groups.Add(group);
            }
            group.Add(i);
        }
        return groups;
    }

    /// <summary>True when two convex outlines overlap or come within <see cref="TouchDistance"/> of each other.</summary>
    public static bool Touch(Vector2[] a, Vector2[] b)
    {
        if (Inside(a[0], b) || Inside(b[0], a)) return true;
        for (int i = 0; i < a.Length; i++)
        {
            var a0 = a[i];
            var a1 = a[(i + 1) % a.Length];
            for (int j = 0; j < b.Length; j++)
                if (SegmentDistance(a0, a1, b[j], b[(j + 1) % b.Length]) <= TouchDistance) return true;
        }
        return false;
    }

    // A point inside a counter-clockwise convex outline.
    static bool Inside(Vector2 p, Vector2[] outline)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            var e = outline[(i + 1) % outline.Length] - outline[i];
            var d = p - outline[i];
            if (e.X * d.Y - e.Y * d.X < 0f) return false;
        }
        return true;
    }

    static bool Overlaps(Vector2[] outline, Vector2 min, Vector2 max)
    {
        Vector2[] box = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        return Touch(outline, box);
    }

    static float SegmentDistance(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        if (Cross(a0, a1, b0) * Cross(a0, a1, b1) < 0f && Cross(b0, b1, a0) * Cross(b0, b1, a1) < 0f) return 0f;
        return MathF.Min(MathF.Min(PointDistance(a0, b0, b1), PointDistance(a1, b0, b1)),
            MathF.Min(PointDistance(b0, a0, a1), PointDistance(b1, a0, a1)));
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    static float PointDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
