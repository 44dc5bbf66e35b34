using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>Small drawing helpers for the house look: flat fill, a light band on top, a shade band below, a dark outline.</summary>
internal static class ArtKit
{
    public const float Line = 0.06f;

    /// <summary>Half the width the camera always shows (10.8 units across on tall screens).</summary>
    public const float ViewHalfWidth = 5.4f;

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Paints a shape in the house look (bands of the given depths, outline of the given width; 0 skips one).</summary>
    public static void Shaded(VectorArt art, ArtShape shape, Color fill, Color light, Color shade, Color outline,
        float lightDepth = 0.07f, float shadeDepth = 0.09f, float width = Line)
    {
        art.Add(shape).Fill(fill);
        if (shadeDepth > 0f) art.Add(shape).Fill(shade).Cut(shape.Offset(V(0f, shadeDepth)));
        if (lightDepth > 0f) art.Add(shape).Fill(light).Cut(shape.Offset(V(0f, -lightDepth)));
        if (width > 0f) art.Add(shape).Outline(outline, width);
    }

    /// <summary>A lighter (t &gt; 0, towards white) or darker (t &lt; 0, towards black) shade of a colour.</summary>
    public static Color Tone(Color c, float t) =>
        t >= 0f ? Color.Lerp(c, Color.White.WithAlpha(c.A), t) : Color.Lerp(c, Color.Black.WithAlpha(c.A), -t);

    public static EllipseShape Ellipse(float x, float y, float rx, float ry, float degrees = 0f) => new(V(x, y), V(rx, ry), degrees);

    public static EllipseShape Circle(float x, float y, float r) => new(V(x, y), V(r, r));

    public static RoundRectShape Box(float x, float y, float w, float h, float r) => new(V(x, y), V(w, h), r);

    public static CompoundShape Union(params ArtShape[] parts) => new(parts);

    /// <summary>A sprite whose art spans min..max around its pivot at (0, 0) (world units).</summary>
    public static Sprite Make(string name, Vector2 min, Vector2 max, Action<VectorArt> draw)
    {
        var size = max - min;
        return Sprite.Create(name, size, draw, -min / size);
    }

    /// <summary>A path shape built by the callback.</summary>
    public static ArtPath Path(Action<ArtPath> build)
    {
        var p = new ArtPath();
        build(p);
        return p;
    }
}
