using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Triangles of a thick polyline: a strip with mitred joins (joins sharper than the mitre limit
/// are split and rounded instead, so a spike never shoots out), optional round caps, and an
/// optional feather: a band across each edge fading from opaque to clear, which antialiases the
/// line without multisampling. Output: three vertices per triangle with an alpha each, in the
/// points' space. Reuses its lists.
/// </summary>
public sealed class PolylineGeometry
{
    /// <summary>The longest mitre allowed, as a multiple of the half width.</summary>
    public const float MiterLimit = 2.5f;

    readonly List<Vector2> pts = new();
    readonly List<float> halfWidths = new();
    float feather;

    /// <summary>Vertices of the triangles built by the last <see cref="Build"/>. Owned by this object.</summary>
    public List<Vector2> Triangles { get; } = new();

    /// <summary>Opacity of each vertex of <see cref="Triangles"/> (1 inside, 0 at the feathered rim).</summary>
    public List<float> Alphas { get; } = new();

    /// <summary>
    /// Builds the triangles for points; widths run from startWidth to endWidth along the length.
    /// feather is the width of the soft rim centred on each edge (about one pixel), 0 for hard edges.
    /// </summary>
    public void Build(IReadOnlyList<Vector2> points, float startWidth, float endWidth, bool roundCaps,
        float tolerance = 0.01f, float feather = 0f)
    {
        Triangles.Clear();
        Alphas.Clear();
        this.feather = MathF.Max(0f, feather);
        pts.Clear();
        for (int i = 0; i < points.Count; i++)
            if (pts.Count == 0 || Vector2.DistanceSquared(pts[^1], points[i]) > 1e-12f) pts.Add(points[i]);
        if (pts.Count == 0) return;

        float total = 0f;
        for (int i = 1; i < pts.Count; i++) total += Vector2.Distance(pts[i - 1], pts[i]);
        halfWidths.Clear();
        float run = 0f;
        for (int i = 0; i < pts.Count; i++)
        {
            if (i > 0) run += Vector2.Distance(pts[i - 1], pts[i]);
            halfWidths.Add(0.5f * Mathf.Lerp(startWidth, endWidth, total > 0f ? run / total : 0f));
        }

        if (pts.Count == 1)
        {
            if (roundCaps) Fan(pts[0], halfWidths[0], 0f, MathF.PI * 2f, tolerance);
            return;
        }

        // The offset (direction × half width) of the edges where the current segment starts.
        var startOffset = Normal(pts[0], pts[1]) * halfWidths[0];
        float startHalf = halfWidths[0];
        for (int i = 1; i < pts.Count; i++)
        {
            var nIn = Normal(pts[i - 1], pts[i]);
            float h = halfWidths[i];
            var endOffset = nIn * h;
            bool split = false;
            if (i < pts.Count - 1)
            {
                var nOut = Normal(pts[i], pts[i + 1]);
                var m = nIn + nOut;
                float mLen = m.Length();
                float cos = mLen > 1e-6f ? Vector2.Dot(m / mLen, nIn) : 0f;
                if (cos * MiterLimit < 1f) split = true;
                else endOffset = m / mLen * (h / cos);
            }
            Segment(pts[i - 1], startOffset, startHalf, pts[i], endOffset, h);
            startOffset = endOffset;
            startHalf = h;
            if (split)
            {
                Fan(pts[i], h, 0f, MathF.PI * 2f, tolerance);
                startOffset = Normal(pts[i], pts[i + 1]) * h;
            }
        }

        if (!roundCaps) return;
        var dStart = pts[0] - pts[1];
        var dEnd = pts[^1] - pts[^2];
        Fan(pts[0], halfWidths[0], MathF.Atan2(dStart.Y, dStart.X) - MathF.PI / 2f, MathF.PI, tolerance);
        Fan(pts[^1], halfWidths[^1], MathF.Atan2(dEnd.Y, dEnd.X) - MathF.PI / 2f, MathF.PI, tolerance);
    }

    static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        return new Vector2(-d.Y, d.X);
    }

    // Inner and outer offsets of an edge of half width h, and the inner alpha (below 1 for hairlines).
    (float Inner, float Outer, float Alpha) Rim(float h)
    {
        if (feather <= 0f) return (1f, 1f, 1f);
        float half = feather * 0.5f;
        if (h <= 0f) return (0f, 0f, 0f);
        float inner = MathF.Max(0f, h - half) / h;
        float alpha = MathF.Min(1f, 2f * h / feather);
        return (inner, (h + half) / h, alpha);
    }

    // One segment: the core quad, plus a feathered band along both edges.
    void Segment(Vector2 a, Vector2 offA, float hA, Vector2 b, Vector2 offB, float hB)
    {
        var (inA, outA, alA) = Rim(hA);
        var (inB, outB, alB) = Rim(hB);
        Quad(a + offA * inA, alA, a - offA * inA, alA, b - offB * inB, alB, b + offB * inB, alB);
        if (feather <= 0f) return;
        Quad(a + offA * outA, 0f, a + offA * inA, alA, b + offB * inB, alB, b + offB * outB, 0f);
        Quad(a - offA * inA, alA, a - offA * outA, 0f, b - offB * outB, 0f, b - offB * inB, alB);
    }

    void Quad(Vector2 p0, float a0, Vector2 p1, float a1, Vector2 p2, float a2, Vector2 p3, float a3)
    {
        Add(p0, a0); Add(p1, a1); Add(p2, a2);
        Add(p0, a0); Add(p2, a2); Add(p3, a3);
    }

    void Add(Vector2 p, float alpha)
    {
        Triangles.Add(p);
        Alphas.Add(alpha);
    }

    // A disc slice of sweep radians counter-clockwise from angle a0, with a feathered rim.
    void Fan(Vector2 c, float r, float a0, float sweep, float tolerance)
    {
        if (r <= 0f) return;
        var (inner, outer, alpha) = Rim(r);
        int n = Contours.ArcSegments(r, sweep, tolerance);
        var prev = new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r;
        for (int i = 1; i <= n; i++)
        {
            float a = a0 + sweep * i / n;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            Add(c, alpha); Add(c + prev * inner, alpha); Add(c + d * inner, alpha);
            if (feather > 0f) Quad(c + prev * inner, alpha, c + prev * outer, 0f, c + d * outer, 0f, c + d * inner, alpha);
            prev = d;
        }
    }
}
