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

    /// <summary>The pixel holding an art-space point.</summary>
    public (int X, int Y) PixelOf(Vector2 art)
    {
        float ppu = Width / (ArtMax.X - ArtMin.X);
        return ((int)MathF.Floor((art.X - ArtMin.X) * ppu), (int)MathF.Floor((ArtMax.Y - art.Y) * ppu));
    }
}
