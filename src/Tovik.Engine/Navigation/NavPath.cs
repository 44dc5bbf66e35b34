using System.Numerics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// A finished path as a requester's callback receives it. Pooled: the requester claims a path
/// without error for its receiver until its next path without error arrives, then recycles it;
/// a path with an error is only valid during the callback.
/// </summary>
public sealed class NavPath
{
    readonly List<Vector2> points = new(64);

    /// <summary>True when no path could be made; <see cref="ErrorText"/> says why and the waypoints are empty.</summary>
    public bool Error { get; private set; }

    /// <summary>Why the path failed (one of <see cref="NavErrors"/>), or empty.</summary>
    public string ErrorText { get; private set; } = "";

    /// <summary>Waypoints in world units: the start, the corners left after smoothing, the end.</summary>
    public IReadOnlyList<Vector2> VectorPath => points;

    /// <summary>The start the request asked for in world units, before any snapping to a walkable node.</summary>
    public Vector2 RequestedStart { get; private set; }

    /// <summary>The end the request asked for in world units, before any snapping.</summary>
    public Vector2 RequestedEnd { get; private set; }

    /// <summary>Sum of the waypoint segments in world units; 0 for a failed path.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < points.Count; i++) sum += Vector2.Distance(points[i - 1], points[i]);
            return sum;
        }
    }

    internal List<Vector2> Points => points;

    internal void Reset(Vector2 from, Vector2 to)
    {
        points.Clear();
        Error = false;
        ErrorText = "";
        RequestedStart = from;
        RequestedEnd = to;
    }

    internal void Fail(string text)
    {
        points.Clear();
        Error = true;
        ErrorText = text;
    }
}
