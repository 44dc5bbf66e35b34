using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// A filled piece of terrain or a level piece in the house look (see <see cref="ShapeStyle"/>):
/// a polygon, rounded rectangle or circle in local units around the object. The picture is
/// built as vector art on first use and again after any change.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    ShapeKind kind = ShapeKind.RoundedRect;
    Vector2[] points = [];
    Vector2 size = Vector2.One;
    float cornerRadius = 0.15f, radius = 0.5f;
    ShapeStyle style = ShapeStyle.Stone;
    Sprite? sprite;

    public ShapeKind Kind { get => kind; set { kind = value; sprite = null; } }

    /// <summary>Size of the rounded rectangle, local units.</summary>
    public Vector2 Size { get => size; set { size = value; sprite = null; } }

    public float CornerRadius { get => cornerRadius; set { cornerRadius = value; sprite = null; } }

    /// <summary>Radius of the circle, local units.</summary>
    public float Radius { get => radius; set { radius = value; sprite = null; } }

    public ShapeStyle Style { get => style; set { style = value; sprite = null; } }

    /// <summary>The polygon's corners in local units (a copy is kept).</summary>
    public IReadOnlyList<Vector2> Points => points;

    public void SetPoints(ReadOnlySpan<Vector2> corners)
    {
        points = corners.ToArray();
        kind = ShapeKind.Polygon;
        sprite = null;
    }

    /// <summary>The picture for the current settings, pivot at the local origin; rebuilt after a change. Owned by the renderer.</summary>
    public Sprite GetSprite() => sprite ??= Build();

    /// <summary>The outline being filled, in local units.</summary>
    public ArtShape Outline() => kind switch
    {
        ShapeKind.Polygon => new PolygonShape(points),
        ShapeKind.Circle => new EllipseShape(Vector2.Zero, new Vector2(radius)),
        _ => new RoundRectShape(Vector2.Zero, size, cornerRadius),
    };

    Sprite Build()
    {
        var (min, max) = LocalBounds();
        float margin = style.OutlineWidth * 0.5f + 0.04f;
        min -= new Vector2(margin);
        max += new Vector2(margin);
        var extent = max - min;
        var result = new Sprite($"{GameObject.Name} shape", extent, -min / extent);
        Paint(result.Art, Outline(), min, max, style, StableHash(GameObject.Name));
        return result;
    }

    (Vector2 Min, Vector2 Max) LocalBounds()
    {
        switch (kind)
        {
            case ShapeKind.Polygon when points.Length > 0:
            {
                Vector2 min = points[0], max = points[0];
                foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                return (min, max);
            }
            case ShapeKind.Circle:
                return (new Vector2(-radius), new Vector2(radius));
            case ShapeKind.RoundedRect:
                return (-size * 0.5f, size * 0.5f);
            default:
                return (Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>Paints a shape in a style into art: fill, detail, bands, outline (min/max bound the detail).</summary>
    public static void Paint(VectorArt art, ArtShape shape, Vector2 min, Vector2 max, ShapeStyle style, int seed = 0)
    {
        art.Add(shape).Fill(style.Fill);
        var detail = Detail(style.Detail, min, max, seed);
        if (detail != null) art.Add(detail).Fill(style.DetailColor).Clip(shape);
        if (style.ShadeDepth > 0f) art.Add(shape).Fill(style.Shade).Cut(shape.Offset(new Vector2(0f, style.ShadeDepth)));
        if (style.TopBandDepth > 0f) art.Add(shape).Fill(style.TopBand).Cut(shape.Offset(new Vector2(0f, -style.TopBandDepth)));
        if (style.HighlightDepth > 0f) art.Add(shape).Fill(style.Highlight).Cut(shape.Offset(new Vector2(0f, -style.HighlightDepth)));
        if (style.OutlineWidth > 0f) art.Add(shape).Outline(style.Outline, style.OutlineWidth);
    }

    /// <summary>The detail shapes of a style scattered over the box min..max (null for none); the same seed gives the same scatter.</summary>
    public static ArtShape? Detail(ShapeDetail detail, Vector2 min, Vector2 max, int seed)
    {
        var parts = new List<ArtShape>();
        var extent = max - min;
        if (detail == ShapeDetail.Pebbles)
        {
            // A fixed hash, not the world's random numbers: drawing must never change the game's rolls.
            uint h = (uint)seed | 1u;
            int count = Math.Clamp((int)(extent.X * extent.Y * 1.1f), 2, 400);
            for (int i = 0; i < count; i++)
            {
                float x = min.X + Next(ref h) * extent.X, y = min.Y + Next(ref h) * extent.Y;
                float r = 0.05f + Next(ref h) * 0.07f;
                parts.Add(new EllipseShape(new Vector2(x, y), new Vector2(r * 1.3f, r), Next(ref h) * 180f));
            }
        }
        else if (detail == ShapeDetail.Planks)
        {
            const float pitch = 0.42f, seam = 0.05f;
            for (float y = min.Y + pitch; y < max.Y - pitch * 0.5f; y += pitch)
                parts.Add(new RoundRectShape(new Vector2((min.X + max.X) * 0.5f, y), new Vector2(extent.X, seam), 0f));
        }
        return parts.Count == 0 ? null : new CompoundShape(parts);
    }

    // string.GetHashCode differs between runs; the pebbles must not.
    /// <summary>A hash of a name that is the same in every run (string.GetHashCode is not).</summary>
    public static int StableHash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) h = (h ^ c) * 16777619;
        return (int)h;
    }

    static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }
}
