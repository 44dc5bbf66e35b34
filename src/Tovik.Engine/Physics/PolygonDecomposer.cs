using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>
/// Splits a simple outline (convex or not, either winding) into convex counter-clockwise pieces of
/// at most a given number of corners: ear clipping into triangles, then greedy merging of
/// neighbours while the union stays convex. The pieces cover exactly the outline's area.
/// </summary>
internal static class PolygonDecomposer
{
    /// <summary>
    /// Appends the pieces' corners to vertices and each piece's corner count to counts.
    /// False (and nothing appended) when the outline is degenerate or the clipping got stuck.
    /// </summary>
    public static bool TryDecompose(ReadOnlySpan<Vector2> outline, int maxVertices, List<Vector2> vertices, List<int> counts)
    {
        int n = outline.Length;
        if (n < 3) return false;
        var pts = new Vector2[n];
        bool ccw = PolygonMath.SignedArea(outline) > 0;
        for (int i = 0; i < n; i++) pts[i] = ccw ? outline[i] : outline[n - 1 - i];

        var triangles = new List<int[]>(n);
        if (!EarClip(pts, triangles)) return false;
        var pieces = Merge(pts, triangles, maxVertices);
        foreach (var piece in pieces)
        {
            foreach (int index in piece) vertices.Add(pts[index]);
            counts.Add(piece.Count);
        }
        return true;
    }

    static bool EarClip(Vector2[] pts, List<int[]> triangles)
    {
        var ring = new List<int>(pts.Length);
        for (int i = 0; i < pts.Length; i++) ring.Add(i);
        int guard = 0, cursor = 0;
        while (ring.Count > 3)
        {
            if (++guard > pts.Length * pts.Length + 16) return false;
            int count = ring.Count;
            bool clipped = false;
            for (int step = 0; step < count; step++)
            {
                int i = (cursor + step) % count;
                int ia = ring[(i + count - 1) % count], ib = ring[i], ic = ring[(i + 1) % count];
                double turn = PolygonMath.Cross(pts[ia], pts[ib], pts[ic]);
                if (turn <= 0)
                {
                    // A corner that runs straight adds no area; drop it without a triangle.
                    if (turn == 0 || IsNegligible(pts[ia], pts[ib], pts[ic], turn))
                    {
                        ring.RemoveAt(i);
                        cursor = Math.Max(0, i - 1);
                        clipped = true;
                        break;
                    }
                    continue;
                }
                if (!IsEar(pts, ring, ia, ib, ic)) continue;
                triangles.Add(new[] { ia, ib, ic });
                ring.RemoveAt(i);
                cursor = Math.Max(0, i - 1);
                clipped = true;
                break;
            }
            if (!clipped) return false;
        }
        if (ring.Count == 3 && PolygonMath.Cross(pts[ring[0]], pts[ring[1]], pts[ring[2]]) > 0)
            triangles.Add(new[] { ring[0], ring[1], ring[2] });
        return true;
    }

    static bool IsNegligible(Vector2 a, Vector2 b, Vector2 c, double turn)
    {
        double scale = (double)Vector2.Distance(a, b) * Vector2.Distance(b, c);
        return scale <= 0 || Math.Abs(turn) / scale < 1e-9;
    }

    static bool IsEar(Vector2[] pts, List<int> ring, int ia, int ib, int ic)
    {
        Vector2 a = pts[ia], b = pts[ib], c = pts[ic];
        for (int k = 0; k < ring.Count; k++)
        {
            int ip = ring[k];
            if (ip == ia || ip == ib || ip == ic) continue;
            var p = pts[ip];
            if (p == a || p == b || p == c) return false;
            if (PolygonMath.Cross(a, b, p) >= 0 && PolygonMath.Cross(b, c, p) >= 0 && PolygonMath.Cross(c, a, p) >= 0) return false;
        }
        return true;
    }

    static List<List<int>> Merge(Vector2[] pts, List<int[]> triangles, int maxVertices)
    {
        var pieces = new List<List<int>?>(triangles.Count);
        var owner = new Dictionary<(int, int), int>(triangles.Count * 3);
        foreach (var t in triangles)
        {
            int id = pieces.Count;
            pieces.Add(new List<int>(t));
            for (int e = 0; e < 3; e++) owner[(t[e], t[(e + 1) % 3])] = id;
        }

        for (int p = 0; p < pieces.Count; p++)
        {
            bool merged = true;
            while (merged && pieces[p] is { } piece)
            {
                merged = false;
                for (int e = 0; e < piece.Count; e++)
                {
                    int a = piece[e], b = piece[(e + 1) % piece.Count];
                    if (!owner.TryGetValue((b, a), out int q) || q == p || pieces[q] is not { } other) continue;
                    if (piece.Count + other.Count - 2 > maxVertices) continue;
                    var union = Join(piece, e, other, a, b);
                    if (!PolygonMath.IsConvexCcw(Corners(pts, union))) continue;
                    pieces[p] = union;
                    pieces[q] = null;
                    for (int k = 0; k < union.Count; k++) owner[(union[k], union[(k + 1) % union.Count])] = p;
                    merged = true;
                    break;
                }
            }
        }

        var result = new List<List<int>>();
        foreach (var piece in pieces)
            if (piece != null) result.Add(piece);
        return result;
    }

    /// <summary>The corners of two counter-clockwise pieces joined across their shared edge a→b (b→a in other).</summary>
    static List<int> Join(List<int> piece, int edge, List<int> other, int a, int b)
    {
        var union = new List<int>(piece.Count + other.Count - 2);
        // piece from b round to a, then other's corners strictly between a and b.
        for (int k = 0; k < piece.Count; k++) union.Add(piece[(edge + 1 + k) % piece.Count]);
        int start = other.IndexOf(a);
        for (int k = 1; k < other.Count - 1; k++) union.Add(other[(start + k) % other.Count]);
        return union;
    }

    static Vector2[] Corners(Vector2[] pts, List<int> indexes)
    {
        var c = new Vector2[indexes.Count];
        for (int i = 0; i < c.Length; i++) c[i] = pts[indexes[i]];
        return c;
    }
}
