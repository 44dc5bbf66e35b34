using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// A picture described in code: layers of shapes painted bottom to top, in art units with y up.
/// Each adder returns the new layer for Fill/Outline/Clip/Cut. Headless it is only data; the
/// desktop host rasterises it once per sprite and caches the texture.
/// </summary>
public sealed class VectorArt
{
    readonly List<ArtLayer> layers = new();

    public IReadOnlyList<ArtLayer> Layers => layers;

    /// <summary>Bumped by every change, so a cached raster knows it is stale.</summary>
    public int Version { get; private set; }

    public ArtLayer Add(ArtShape shape)
    {
        var layer = new ArtLayer(shape);
        layers.Add(layer);
        Version++;
        return layer;
    }

    public ArtLayer Circle(Vector2 center, float radius) => Add(new EllipseShape(center, new Vector2(radius)));

    public ArtLayer Ellipse(Vector2 center, Vector2 radii, float rotationDegrees = 0f) =>
        Add(new EllipseShape(center, radii, rotationDegrees));

    /// <summary>A rectangle centred on center, corners rounded by radius (0 = sharp).</summary>
    public ArtLayer RoundRect(Vector2 center, Vector2 size, float radius) => Add(new RoundRectShape(center, size, radius));

    public ArtLayer Polygon(params Vector2[] points) => Add(new PolygonShape(points));

    /// <summary>Adds a path built by the callback (MoveTo, LineTo, QuadTo, CubicTo, Close).</summary>
    public ArtLayer Path(Action<ArtPath> build)
    {
        var path = new ArtPath();
        build(path);
        return Add(path);
    }

    /// <summary>
    /// Adds the house look's lighter band along the top edges and darker band along the bottom
    /// edges of a shape: the shape minus a copy of itself shifted by the band's depth.
    /// </summary>
    public void Bands(ArtShape shape, Color highlight, float highlightDepth, Color shade, float shadeDepth)
    {
        if (highlightDepth > 0f) Add(shape).Fill(highlight).Cut(shape.Offset(new Vector2(0f, -highlightDepth)));
        if (shadeDepth > 0f) Add(shape).Fill(shade).Cut(shape.Offset(new Vector2(0f, shadeDepth)));
    }

    /// <summary>Removes every layer.</summary>
    public void Clear()
    {
        layers.Clear();
        Version++;
    }
}
