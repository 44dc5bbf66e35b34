using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// A thick line through a list of points: width from <see cref="StartWidth"/> at the first point
/// to <see cref="EndWidth"/> at the last, mitred joins, round caps. Points are world positions
/// when <see cref="UseWorldSpace"/>, otherwise local to the transform. Set the count first, then
/// write points one at a time; new points start at (0, 0).
/// </summary>
public sealed class PolylineRenderer : Renderer
{
    readonly List<Vector2> points = new();
    float startWidth = 0.2f, endWidth = 0.2f;

    /// <summary>How many points the line has; growing adds (0, 0) points, shrinking drops the last ones.</summary>
    [TemplateIgnore] public int PositionCount
    {
        get => points.Count;
        set
        {
            int n = Math.Max(0, value);
            if (n < points.Count) points.RemoveRange(n, points.Count - n);
            while (points.Count < n) points.Add(Vector2.Zero);
            Version++;
        }
    }

    /// <summary>The points in order; owned by the renderer.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The points as a settable array, for templates and copies (a copy of the array; not for every frame).</summary>
    public Vector2[] Positions
    {
        get => points.ToArray();
        set => SetPositions(value ?? Array.Empty<Vector2>());
    }

    /// <summary>Width at the first point, in world units.</summary>
    public float StartWidth { get => startWidth; set { startWidth = MathF.Max(0f, value); Version++; } }

    /// <summary>Width at the last point, in world units.</summary>
    public float EndWidth { get => endWidth; set { endWidth = MathF.Max(0f, value); Version++; } }

    /// <summary>Sets both widths.</summary>
    public float Width { set { StartWidth = value; EndWidth = value; } }

    /// <summary>Half-discs at both ends (the default); false ends the line flat.</summary>
    public bool RoundCaps { get; set; } = true;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Bumped by every change of points or widths, for caches of the built geometry.</summary>
    public int Version { get; private set; }

    /// <summary>Writes point index; an index outside 0..PositionCount-1 is logged and ignored.</summary>
    public void SetPosition(int index, Vector2 position)
    {
        if ((uint)index >= (uint)points.Count)
        {
            Log.Error($"PolylineRenderer '{GameObject.Name}': SetPosition({index}) is outside the {points.Count} points");
            return;
        }
        points[index] = position;
        Version++;
    }

    /// <summary>Point index, or (0, 0) when out of range.</summary>
    public Vector2 GetPosition(int index) => (uint)index < (uint)points.Count ? points[index] : Vector2.Zero;

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        points.Clear();
        foreach (var p in positions) points.Add(p);
        Version++;
    }

    /// <summary>Appends one point.</summary>
    public void AddPosition(Vector2 position)
    {
        points.Add(position);
        Version++;
    }

    /// <summary>Width at a fraction (0 = start, 1 = end) of the line's length.</summary>
    public float WidthAt(float t) => Mathf.Lerp(startWidth, endWidth, t);

    /// <summary>Point index in world space.</summary>
    public Vector2 WorldPoint(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);
}
