using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>The convex pieces a collider is made of, in the collider's own space (before scale).</summary>
internal sealed class ShapeBuffer
{
    public readonly List<ShapePiece> Pieces = new();
    public readonly List<Vector2> Points = new();

    public void Clear()
    {
        Pieces.Clear();
        Points.Clear();
    }

    public void AddCircle(Vector2 centre, float radius) =>
        Pieces.Add(new ShapePiece { Kind = ShapePieceKind.Circle, Centre = centre, Radius = radius });

    /// <summary>A convex counter-clockwise piece of 3 to 8 corners.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> corners)
    {
        Pieces.Add(new ShapePiece { Kind = ShapePieceKind.Polygon, First = Points.Count, Count = corners.Length });
        foreach (var c in corners) Points.Add(c);
    }

    /// <summary>A segment a→b; before and after are the neighbouring chain points, if any, for smooth sliding across joints.</summary>
    public void AddEdge(Vector2 a, Vector2 b, Vector2? before, Vector2? after)
    {
        Pieces.Add(new ShapePiece
        {
            Kind = ShapePieceKind.Edge, First = Points.Count, Count = 2,
            HasBefore = before.HasValue, HasAfter = after.HasValue,
        });
        Points.Add(a);
        Points.Add(b);
        Points.Add(before ?? a);
        Points.Add(after ?? b);
    }
}
