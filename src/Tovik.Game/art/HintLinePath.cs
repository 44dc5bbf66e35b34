using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The curve of a hint line: control points in the object's local space, drawn as a smooth
/// Catmull-Rom curve through them. The tutorial hand follows it and scripted play draws it.
/// </summary>
public sealed class HintLinePath : Component
{
    /// <summary>Most points a sampled curve has, however many control points and samples it is asked for.</summary>
    public const int MaxSamples = 4096;

    /// <summary>Points the curve passes through, in the object's local space.</summary>
    public List<Vector2> points = new();

    /// <summary>Drawn points per segment between two control points.</summary>
    [Range(1, 64)] public int samplesPerSegment = 8;

    /// <summary>The control points (none when a level file left them out).</summary>
    public IReadOnlyList<Vector2> Points => points ??= new List<Vector2>();

    protected override void Awake()
    {
        var line = GetComponent<PolylineRenderer>();
        if (line == null) return;
        line.UseWorldSpace = false;
        var curve = SampleLocal(samplesPerSegment);
        line.SetPositions(curve.ToArray());
    }

    /// <summary>The point at progress t (0 = start, 1 = end) in world space, spread evenly over the segments.</summary>
    public Vector2 GetPoint(float t) => Transform.TransformPoint(LocalPoint(t));

    /// <summary>Local point at progress t.</summary>
    public Vector2 LocalPoint(float t)
    {
        var points = Points;
        int n = points.Count;
        if (n == 0) return Vector2.Zero;
        if (n == 1) return points[0];
        float scaled = Math.Clamp(t, 0f, 1f) * (n - 1);
        int i = Math.Min((int)scaled, n - 2);
        float u = scaled - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, n - 1)];
        return CatmullRom(p0, p1, p2, p3, u);
    }

    /// <summary>The curve as local points, samples per segment between control points.</summary>
    public List<Vector2> SampleLocal(int samples)
    {
        var result = new List<Vector2>();
        var points = Points;
        int n = points.Count;
        if (n < 2) { result.AddRange(points); return result; }
        int total = (int)Math.Min((long)(n - 1) * Math.Max(1, samples), MaxSamples);
        for (int k = 0; k <= total; k++) result.Add(LocalPoint(k / (float)total));
        return result;
    }

    /// <summary>The curve in world space with points about spacing apart (how a finger would draw it), at most <see cref="MaxSamples"/> of them.</summary>
    public List<Vector2> SampleWorld(float spacing)
    {
        spacing = MathF.Max(spacing, 0.01f);
        var dense = SampleLocal(32);
        var result = new List<Vector2>();
        if (dense.Count == 0) return result;
        result.Add(Transform.TransformPoint(dense[0]));
        float carried = 0f;
        for (int i = 1; i < dense.Count; i++)
        {
            var a = Transform.TransformPoint(dense[i - 1]);
            var b = Transform.TransformPoint(dense[i]);
            float len = Vector2.Distance(a, b);
            float at = spacing - carried;
            while (at <= len && result.Count < MaxSamples)
            {
                result.Add(Vector2.Lerp(a, b, at / len));
                at += spacing;
            }
            carried = len - (at - spacing);
        }
        var last = Transform.TransformPoint(dense[^1]);
        if (Vector2.Distance(result[^1], last) > 1e-4f) result.Add(last);
        return result;
    }

    static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
