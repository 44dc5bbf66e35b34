using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// A rasterised picture: Width × Height pixels of premultiplied RGBA, row 0 at the top, covering
/// the art-space box <see cref="ArtMin"/> .. <see cref="ArtMax"/> (the art plus a pixel of padding).
/// </summary>
public sealed class RasterImage(int width, int height, byte[] pixels, Vector2 artMin, Vector2 artMax)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Premultiplied RGBA bytes, row-major from the top-left. Owned by the image.</summary>
    public byte[] Pixels { get; } = pixels;

    public Vector2 ArtMin { get; } = artMin;
    public Vector2 ArtMax { get; } = artMax;

    /// <summary>Alpha 0..1 of a pixel.</summary>
    public float AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3] / 255f;

    /// <summary>Straight (un-premultiplied) colour of a pixel.</summary>
    public Color ColorAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = Pixels[i + 3] / 255f;
        if (a <= 0f) return Color.Clear;
        return new Color(Pixels[i] / 255f / a, Pixels[i + 1] / 255f / a, Pixels[i + 2] / 255f / a, a);
    }

    /// <summary>
    /// The straight colour at a point in pixel units (0, 0 the centre of the top-left pixel),
    /// blended from the four nearest pixels in premultiplied space; edges extend outwards.
    /// </summary>
    public Color Sample(float x, float y)
    {
        var p = SamplePremultiplied(x, y);
        if (p.W <= 0f) return Color.Clear;
        return new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    /// <summary>Like <see cref="Sample"/>, premultiplied, each channel 0..1 (r, g, b, a).</summary>
    public Vector4 SamplePremultiplied(float x, float y)
    {
        x = Math.Clamp(x, 0f, Width - 1f);
        y = Math.Clamp(y, 0f, Height - 1f);
        int x0 = (int)x, y0 = (int)y;
        int x1 = Math.Min(x0 + 1, Width - 1), y1 = Math.Min(y0 + 1, Height - 1);
        float fx = x - x0, fy = y - y0;
        var sum = Texel(x0, y0) * ((1f - fx) * (1f - fy)) + Texel(x1, y0) * (fx * (1f - fy))
                  + Texel(x0, y1) * ((1f - fx) * fy) + Texel(x1, y1) * (fx * fy);
        return sum * (1f / 255f);
    }

    Vector4 Texel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Vector4(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>The pixel holding an art-space point.</summary>
    public (int X, int Y) PixelOf(Vector2 art)
    {
        float ppu = Width / (ArtMax.X - ArtMin.X);
        return ((int)MathF.Floor((art.X - ArtMin.X) * ppu), (int)MathF.Floor((ArtMax.Y - art.Y) * ppu));
    }
}
