using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>A closed polygon (any winding; overlapping parts are filled once).</summary>
public sealed class PolygonShape(IReadOnlyList<Vector2> points) : ArtShape
{
    public IReadOnlyList<Vector2> Points { get; } = points;

    public override void Flatten(Contours into, float tolerance)
    {
        for (int i = 0; i < Points.Count; i++) into.Add(Points[i]);
        into.EndContour(true);
    }
}
