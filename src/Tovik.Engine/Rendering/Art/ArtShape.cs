using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Geometry of one layer of vector art, in the art's units (y up). Flattened on demand by the
/// rasteriser at the tolerance its pixel size needs.
/// </summary>
public abstract class ArtShape
{
    /// <summary>Appends this shape's contours; tolerance is the largest allowed chord error in art units.</summary>
    public abstract void Flatten(Contours into, float tolerance);

    /// <summary>The same shape moved by an offset (bands and shadows are shapes minus a shifted copy).</summary>
    public ArtShape Offset(Vector2 by) => new OffsetShape(this, by);
}
