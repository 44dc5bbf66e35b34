using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>
/// An open chain of segments through its points (in the object's own space, plus the offset).
/// Segments have no area: on a moving body they add no mass, and two edges never collide.
/// </summary>
public sealed class EdgeCollider : Collider
{
    readonly List<Vector2> points = new() { new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f) };

    /// <summary>The chain's points; setting copies them. Fewer than two points make no segment.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            Span<Vector2> copy = value.Count <= 256 ? stackalloc Vector2[value.Count] : new Vector2[value.Count];
            for (int i = 0; i < copy.Length; i++) copy[i] = value[i];
            SetPoints(copy);
        }
    }

    /// <summary>Replaces the points without allocating; setting the same points again does nothing.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        Finite.CheckAll(newPoints, this, nameof(Points));
        if (newPoints.SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points))) return;
        points.Clear();
        foreach (var p in newPoints) points.Add(p);
        MarkShapeChanged();
    }

    internal override void BuildShape(ShapeBuffer buffer)
    {
        for (int i = 0; i + 1 < points.Count; i++)
        {
            Vector2 a = points[i] + Offset, b = points[i + 1] + Offset;
            if (Vector2.DistanceSquared(a, b) < 1e-10f) continue;
            Vector2? before = i > 0 ? points[i - 1] + Offset : null;
            Vector2? after = i + 2 < points.Count ? points[i + 2] + Offset : null;
            buffer.AddEdge(a, b, before, after);
        }
    }
}
