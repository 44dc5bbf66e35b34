using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Triangles of a thick polyline: a strip with mitred joins (joins sharper than the mitre limit
/// are split and rounded instead, so a spike never shoots out), optional round caps. Output is a
/// flat list of vertices, three per triangle, in the points' space. Reuses its list.
/// </summary>
public sealed class PolylineGeometry
{
    /// <summary>The longest mitre allowed, as a multiple of the half width.</summary>
    public const float MiterLimit = 2.5f;

    readonly List<Vector2> pts = new();
    readonly List<float> halfWidths = new();

    /// <summary>Vertices of the triangles built by the last <see cref="Build"/>. Owned by this object.</summary>
    public List<Vector2> Triangles { get; } = new();

    /// <summary>Builds the triangles for points; widths run from startWidth to endWidth along the length.</summary>
    public void Build(IReadOnlyList<Vector2> points, float startWidth, float endWidth, bool roundCaps, float tolerance = 0.01f)
    {
        Triangles.Clear();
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

        // Left and right edge at the start of the current run of segments.
        var n0 = Normal(pts[0], pts[1]);
        Vector2 left = pts[0] + n0 * halfWidths[0], right = pts[0] - n0 * halfWidths[0];
        for (int i = 1; i < pts.Count; i++)
        {
            var nIn = Normal(pts[i - 1], pts[i]);
            float h = halfWidths[i];
            Vector2 nextLeft, nextRight;
            bool split = false;
            if (i == pts.Count - 1)
            {
                nextLeft = pts[i] + nIn * h;
                nextRight = pts[i] - nIn * h;
            }
            else
            {
                var nOut = Normal(pts[i], pts[i + 1]);
                var m = nIn + nOut;
                float mLen = m.Length();
                float cos = mLen > 1e-6f ? Vector2.Dot(m / mLen, nIn) : 0f;
                if (cos * MiterLimit < 1f)
                {
                    split = true;
                    nextLeft = pts[i] + nIn * h;
                    nextRight = pts[i] - nIn * h;
                }
                else
                {
                    var miter = m / mLen * (h / cos);
                    nextLeft = pts[i] + miter;
                    nextRight = pts[i] - miter;
                }
            }
            Quad(left, right, nextLeft, nextRight);
            left = nextLeft;
            right = nextRight;
            if (split)
            {
                var nOut = Normal(pts[i], pts[i + 1]);
                Fan(pts[i], h, 0f, MathF.PI * 2f, tolerance);
                left = pts[i] + nOut * h;
                right = pts[i] - nOut * h;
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

    void Quad(Vector2 l0, Vector2 r0, Vector2 l1, Vector2 r1)
    {
        Triangles.Add(l0); Triangles.Add(r0); Triangles.Add(r1);
        Triangles.Add(l0); Triangles.Add(r1); Triangles.Add(l1);
    }

    // A disc slice of sweep radians counter-clockwise from angle a0.
    void Fan(Vector2 c, float r, float a0, float sweep, float tolerance)
    {
        if (r <= 0f) return;
        int n = Contours.ArcSegments(r, sweep, tolerance);
        var prev = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r;
        for (int i = 1; i <= n; i++)
        {
            float a = a0 + sweep * i / n;
            var p = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            Triangles.Add(c); Triangles.Add(prev); Triangles.Add(p);
            prev = p;
        }
    }
}
