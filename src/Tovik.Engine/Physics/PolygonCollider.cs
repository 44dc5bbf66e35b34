using System.Numerics;
using System.Runtime.InteropServices;

namespace Tovik.Engine.Physics;

/// <summary>
/// A solid outline through its points (object space, plus the offset). Any outline works: a convex
/// one is one piece; a concave one is split exactly into convex pieces; a self-crossing stroke
/// outline (one side of a thick stroke forward, the other side back) becomes one rectangle per
/// segment with circles at the bends. It is never replaced by its convex hull.
/// </summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>Most corners one physics piece may have; larger outlines are split.</summary>
    internal const int MaxPieceVertices = 8;

    readonly List<Vector2> points = new()
    {
        new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f),
    };
    readonly List<Vector2> scratch = new();
    readonly List<int> counts = new();
    PolygonOutlineKind outlineKind;

    /// <summary>The outline's points; setting copies them.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            var copy = new Vector2[value.Count];
            for (int i = 0; i < copy.Length; i++) copy[i] = value[i];
            SetPoints(copy);
        }
    }

    /// <summary>How the current outline was built into pieces (known after the first use).</summary>
    public PolygonOutlineKind OutlineKind
    {
        get
        {
            if (LocalDirty) RebuildLocal();
            return outlineKind;
        }
    }

    /// <summary>How many convex pieces (polygons and circles) the outline became.</summary>
    public int PieceCount
    {
        get
        {
            if (LocalDirty) RebuildLocal();
            return Local.Pieces.Count;
        }
    }

    /// <summary>Replaces the outline; setting the same points again does nothing.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        Finite.CheckAll(newPoints, this, nameof(Points));
        if (newPoints.SequenceEqual(CollectionsMarshal.AsSpan(points))) return;
        points.Clear();
        foreach (var p in newPoints) points.Add(p);
        MarkShapeChanged();
    }

    void RebuildLocal()
    {
        Local.Clear();
        BuildShape(Local);
        LocalDirty = false;
    }

    internal override void BuildShape(ShapeBuffer buffer)
    {
        var raw = CollectionsMarshal.AsSpan(points);
        PolygonMath.Clean(raw, scratch, 1e-5f);
        var clean = CollectionsMarshal.AsSpan(scratch);
        if (clean.Length < 3 || PolygonMath.IsFlat(clean))
        {
            outlineKind = PolygonOutlineKind.Empty;
            return;
        }

        int first = buffer.Pieces.Count;
        if (clean.Length <= MaxPieceVertices && IsConvexEitherWay(clean))
        {
            AddCounterClockwise(buffer, clean);
            OffsetPieces(buffer, first);
            outlineKind = PolygonOutlineKind.Convex;
            return;
        }

        if (PolygonMath.IsSimple(clean))
        {
            var corners = new List<Vector2>();
            counts.Clear();
            if (PolygonDecomposer.TryDecompose(clean, MaxPieceVertices, corners, counts)
                && AreaMatches(corners, counts, Math.Abs(PolygonMath.SignedArea(clean))))
            {
                int at = 0;
                foreach (int count in counts)
                {
                    buffer.AddPolygon(CollectionsMarshal.AsSpan(corners).Slice(at, count));
                    at += count;
                }
                OffsetPieces(buffer, first);
                outlineKind = PolygonOutlineKind.Decomposed;
                return;
            }
        }

        var centres = new List<Vector2>();
        if (StrokeOutline.TryRecognise(raw, centres, out float halfWidth))
        {
            var quads = new List<Vector2>();
            var circles = new List<Vector4>();
            StrokeOutline.Build(centres, halfWidth, quads, circles);
            for (int i = 0; i + 3 < quads.Count; i += 4) buffer.AddPolygon(CollectionsMarshal.AsSpan(quads).Slice(i, 4));
            foreach (var c in circles) buffer.AddCircle(new Vector2(c.X, c.Y), c.Z);
            OffsetPieces(buffer, first);
            outlineKind = PolygonOutlineKind.Stroke;
            return;
        }

        BuildBorder(buffer, clean);
        OffsetPieces(buffer, first);
        outlineKind = PolygonOutlineKind.Border;
        Log.Warning($"PolygonCollider on '{Name}': the outline crosses itself and is not a stroke; only its border is solid");
    }

    static bool IsConvexEitherWay(ReadOnlySpan<Vector2> p)
    {
        if (PolygonMath.IsConvexCcw(p)) return true;
        Span<Vector2> reversed = stackalloc Vector2[p.Length];
        for (int i = 0; i < p.Length; i++) reversed[i] = p[p.Length - 1 - i];
        return PolygonMath.IsConvexCcw(reversed);
    }

    static void AddCounterClockwise(ShapeBuffer buffer, ReadOnlySpan<Vector2> convex)
    {
        Span<Vector2> ccw = stackalloc Vector2[convex.Length];
        bool forward = PolygonMath.SignedArea(convex) > 0;
        for (int i = 0; i < convex.Length; i++) ccw[i] = forward ? convex[i] : convex[convex.Length - 1 - i];
        buffer.AddPolygon(ccw);
    }

    void OffsetPieces(ShapeBuffer buffer, int first)
    {
        if (Offset == Vector2.Zero) return;
        for (int p = first; p < buffer.Pieces.Count; p++)
        {
            var piece = buffer.Pieces[p];
            if (piece.Kind == ShapePieceKind.Circle)
            {
                piece.Centre += Offset;
                buffer.Pieces[p] = piece;
            }
            else
            {
                for (int i = 0; i < piece.Count; i++) buffer.Points[piece.First + i] += Offset;
            }
        }
    }

    static bool AreaMatches(List<Vector2> corners, List<int> pieceCounts, double outlineArea)
    {
        double sum = 0;
        int at = 0;
        foreach (int count in pieceCounts)
        {
            sum += PolygonMath.SignedArea(CollectionsMarshal.AsSpan(corners).Slice(at, count));
            at += count;
        }
        return Math.Abs(sum - outlineArea) <= outlineArea * 1e-4 + 1e-9;
    }

    // Each outline edge becomes a thin rectangle; a body trapped inside stays trapped rather than the
    // outline being filled wrongly.
    static void BuildBorder(ShapeBuffer buffer, ReadOnlySpan<Vector2> outline)
    {
        Vector2 min = outline[0], max = outline[0];
        foreach (var p in outline) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        float half = Math.Clamp(Vector2.Distance(min, max) * 0.01f, 0.01f, 0.05f);
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length], d = b - a;
            float length = d.Length();
            if (length < 1e-5f) continue;
            var n = new Vector2(-d.Y, d.X) * (half / length);
            quad[0] = a - n; quad[1] = b - n; quad[2] = b + n; quad[3] = a + n;
            buffer.AddPolygon(quad);
        }
    }
}
