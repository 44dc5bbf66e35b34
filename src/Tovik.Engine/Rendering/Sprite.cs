using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// A named piece of vector art with a size and a pivot. The art is drawn in the sprite's own
/// units (world units or reference pixels, see <see cref="Units"/>) with y up and the pivot at
/// (0, 0), so it covers <see cref="Min"/> .. <see cref="Max"/>. Sprites are shared: many
/// renderers may show one; the desktop host rasterises each once and caches the texture.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite; pivot is normalised, (0,0) bottom-left, (0.5,0.5) centre (the default).</summary>
    public Sprite(string name, Vector2 size, Vector2? pivot = null, SpriteUnits units = SpriteUnits.World, VectorArt? art = null)
    {
        Name = name;
        Size = new Vector2(MathF.Max(size.X, 1e-4f), MathF.Max(size.Y, 1e-4f));
        Pivot = pivot ?? new Vector2(0.5f);
        Units = units;
        Art = art ?? new VectorArt();
    }

    /// <summary>Creates a sprite and lets draw fill its art (pivot-relative coordinates).</summary>
    public static Sprite Create(string name, Vector2 size, Action<VectorArt> draw, Vector2? pivot = null, SpriteUnits units = SpriteUnits.World)
    {
        var sprite = new Sprite(name, size, pivot, units);
        draw(sprite.Art);
        return sprite;
    }

    public string Name { get; }

    /// <summary>Width and height in the sprite's units.</summary>
    public Vector2 Size { get; }

    /// <summary>The point the sprite is placed and rotated by, normalised over its box.</summary>
    public Vector2 Pivot { get; }

    public SpriteUnits Units { get; }

    /// <summary>The shapes; change them and the cached raster refreshes (through the art's version).</summary>
    public VectorArt Art { get; }

    /// <summary>Rasterise this many times finer than the view needs (for sprites shown scaled up). 1 by default.</summary>
    public float RasterScale { get; set; } = 1f;

    /// <summary>
    /// Nine-slice borders (left, bottom, right, top) in the sprite's units, for interface panels
    /// stretched to any size with unstretched corners; zero means stretch the whole picture.
    /// </summary>
    public Vector4 Border { get; set; }

    /// <summary>Bottom-left corner of the art box, relative to the pivot.</summary>
    public Vector2 Min => -Pivot * Size;

    /// <summary>Top-right corner of the art box, relative to the pivot.</summary>
    public Vector2 Max => Min + Size;

    public override string ToString() => $"Sprite({Name}, {Size.X}x{Size.Y})";
}
