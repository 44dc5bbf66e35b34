using System.Numerics;
using Raylib_cs;
using Tovik.Desktop.Rendering;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Ui;

/// <summary>
/// Flat interface shapes in window pixels through rlgl, with premultiplied colours (draw inside
/// BlendMode.AlphaPremultiply): convex polygons and fans with a feathered rim that fades to
/// nothing outwards, so edges are smooth without multisampling and shadows come out soft.
/// Buffers are reused; nothing is allocated per call once they have grown.
/// </summary>
internal sealed class UiShapes
{
    readonly List<Vector2> points = new();
    readonly List<Vector2> normals = new();

    /// <summary>Fills a convex polygon given in local space and mapped by toWindow; feather is the rim width in window pixels.</summary>
    public void FillConvex(List<Vector2> local, in Matrix3x2 toWindow, EngineColor color, float feather)
    {
        if (!Prepare(local, 0, toWindow) || color.A <= 0f) return;
        var c = Premultiplied(color);
        int n = points.Count;
        var centre = Vector2.Zero;
        for (int i = 0; i < n; i++) centre += points[i];
        centre /= n;
        for (int i = 0; i < n; i++) Triangle(centre, points[i], points[(i + 1) % n], c, c, c);
        if (feather > 0f) Rim(feather, c, closed: true);
    }

    /// <summary>Fills a fan (centre first, then the outline points in order) with a feathered outer edge.</summary>
    public void FillFan(List<Vector2> fan, in Matrix3x2 toWindow, EngineColor color, float feather)
    {
        if (fan.Count < 3 || color.A <= 0f) return;
        var centre = Vector2.Transform(fan[0], toWindow);
        if (!Prepare(fan, 1, toWindow)) return;
        var c = Premultiplied(color);
        int n = points.Count;
        for (int i = 0; i + 1 < n; i++) Triangle(centre, points[i], points[i + 1], c, c, c);
        if (feather > 0f) Rim(feather, c, closed: false);
    }

    /// <summary>Fills the ring between two convex outlines with the same number of points (an outline band).</summary>
    public void FillRing(List<Vector2> outer, List<Vector2> inner, in Matrix3x2 toWindow, EngineColor color, float feather)
    {
        if (outer.Count != inner.Count || outer.Count < 3 || color.A <= 0f) return;
        var c = Premultiplied(color);
        int n = outer.Count;
        for (int i = 0; i < n; i++)
        {
            var a = Vector2.Transform(outer[i], toWindow);
            var b = Vector2.Transform(outer[(i + 1) % n], toWindow);
            var d = Vector2.Transform(inner[i], toWindow);
            var e = Vector2.Transform(inner[(i + 1) % n], toWindow);
            Triangle(a, b, e, c, c, c);
            Triangle(a, e, d, c, c, c);
        }
        if (feather > 0f && Prepare(outer, 0, toWindow)) Rim(feather, c, closed: true);
    }

    public static Raylib_cs.Color Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(To8(c.R * a), To8(c.G * a), To8(c.B * a), To8(a));
    }

    static byte To8(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    // Maps the points from index first on to window pixels, dropping repeats; false when too few remain.
    bool Prepare(List<Vector2> local, int first, in Matrix3x2 toWindow)
    {
        points.Clear();
        for (int i = first; i < local.Count; i++)
        {
            var p = Vector2.Transform(local[i], toWindow);
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-4f) points.Add(p);
        }
        if (points.Count > 2 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-4f) points.RemoveAt(points.Count - 1);
        return points.Count >= 2;
    }

    // A strip outside the prepared outline, opaque at the outline and clear at feather pixels out.
    void Rim(float feather, Raylib_cs.Color c, bool closed)
    {
        int n = points.Count;
        float area = 0f;
        for (int i = 0; i < n; i++) area += Cross(points[i], points[(i + 1) % n]);
        float outward = area >= 0f ? 1f : -1f;

        normals.Clear();
        for (int i = 0; i < n; i++)
        {
            var prev = closed || i > 0 ? points[(i - 1 + n) % n] : points[i];
            var next = closed || i < n - 1 ? points[(i + 1) % n] : points[i];
            var n0 = EdgeNormal(prev, points[i], outward);
            var n1 = EdgeNormal(points[i], next, outward);
            var m = n0 + n1;
            if (m.LengthSquared() < 1e-8f) m = n0 == Vector2.Zero ? n1 : n0;
            m = Vector2.Normalize(m);
            float k = MathF.Max(Vector2.Dot(m, n0 == Vector2.Zero ? n1 : n0), 0.5f);
            normals.Add(m / k);
        }
        var clear = new Raylib_cs.Color(0, 0, 0, 0);
        int edges = closed ? n : n - 1;
        for (int i = 0; i < edges; i++)
        {
            int j = (i + 1) % n;
            var oi = points[i] + normals[i] * feather;
            var oj = points[j] + normals[j] * feather;
            Triangle(points[i], points[j], oj, c, c, clear);
            Triangle(points[i], oj, oi, c, clear, clear);
        }
    }

    static Vector2 EdgeNormal(Vector2 a, Vector2 b, float outward)
    {
        var e = b - a;
        float len = e.Length();
        if (len < 1e-5f) return Vector2.Zero;
        return new Vector2(e.Y, -e.X) * (outward / len);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color ca, Raylib_cs.Color cb, Raylib_cs.Color cc) =>
        Gfx.Triangle(a, b, c, ca, cb, cc);
}
