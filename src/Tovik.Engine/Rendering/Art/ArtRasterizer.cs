using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Paints vector art into a premultiplied RGBA image, layer by layer, antialiased: fills with
/// solid or gradient paints, outlines, clips and cuts. Pure code, no graphics device, so the
/// same pictures come out headless and on the desktop. One instance reuses its buffers; not thread-safe.
/// </summary>
public sealed class ArtRasterizer
{
    /// <summary>Pixels of transparent border around the art, so filtering never clips an edge.</summary>
    public const int Padding = 2;

    // Chord error allowed when flattening curves, in pixels.
    const float TolerancePixels = 0.2f;

    readonly CoverageRasterizer coverage = new();
    readonly StrokeCoverage strokes = new();
    readonly Contours shape = new(), other = new();
    readonly Func<Vector2, Vector2> toPixel;
    float[] cov = [], mask = [], rgba = [];
    int width, height;
    float ppu;
    Vector2 origin; // art-space point at the image's top-left corner

    public ArtRasterizer() => toPixel = ToPixel;

    /// <summary>Rasterises a sprite at pixels per sprite unit (capped so no side exceeds maxSize).</summary>
    public RasterImage Rasterize(Sprite sprite, float pixelsPerUnit, int maxSize = 2048) =>
        Rasterize(sprite.Art, sprite.Min, sprite.Max, pixelsPerUnit, maxSize);

    /// <summary>Rasterises the part min..max of art at pixels per art unit; a new image owned by the caller.</summary>
    public RasterImage Rasterize(VectorArt art, Vector2 min, Vector2 max, float pixelsPerUnit, int maxSize = 2048)
    {
        var size = Vector2.Max(max - min, new Vector2(1e-4f));
        ppu = MathF.Max(1e-3f, pixelsPerUnit);
        float largest = MathF.Max(size.X, size.Y) * ppu + 2 * Padding;
        if (largest > maxSize) ppu *= (maxSize - 2 * Padding) / (largest - 2 * Padding);
        width = Math.Max(1, (int)MathF.Ceiling(size.X * ppu)) + 2 * Padding;
        height = Math.Max(1, (int)MathF.Ceiling(size.Y * ppu)) + 2 * Padding;
        origin = new Vector2(min.X - Padding / ppu, min.Y - Padding / ppu + height / ppu);

        int n = width * height;
        if (cov.Length < n) { cov = new float[n]; mask = new float[n]; }
        if (rgba.Length < n * 4) rgba = new float[n * 4];
        Array.Clear(rgba, 0, n * 4);

        float tolerance = TolerancePixels / ppu;
        var layers = art.Layers;
        for (int i = 0; i < layers.Count; i++) Paint(layers[i], tolerance);

        var bytes = new byte[n * 4];
        for (int i = 0; i < n * 4; i++) bytes[i] = (byte)(Mathf.Clamp01(rgba[i]) * 255f + 0.5f);
        var artMin = new Vector2(origin.X, origin.Y - height / ppu);
        return new RasterImage(width, height, bytes, artMin, new Vector2(origin.X + width / ppu, origin.Y));
    }

    Vector2 ToPixel(Vector2 p) => new((p.X - origin.X) * ppu, (origin.Y - p.Y) * ppu);

    Vector2 ToArt(float px, float py) => new(origin.X + px / ppu, origin.Y - py / ppu);

    void Paint(ArtLayer layer, float tolerance)
    {
        shape.Clear();
        layer.Shape.Flatten(shape, tolerance);
        if (shape.Count == 0) return;

        if (layer.FillPaint is { } fill)
        {
            var region = RegionOf(shape);
            if (!region.IsEmpty)
            {
                coverage.Rasterize(shape, toPixel, region, cov, width);
                ApplyMasks(layer, region, tolerance);
                Composite(fill, layer.Opacity, region);
            }
        }

        if (layer.StrokeWidth > 0f)
        {
            float half = layer.StrokeWidth * 0.5f;
            var region = RegionOf(shape, half + 1f / ppu);
            if (!region.IsEmpty)
            {
                strokes.Rasterize(shape, half * ppu, toPixel, region, cov, width);
                ApplyMasks(layer, region, tolerance);
                Composite(layer.StrokeColor, layer.Opacity, region);
            }
        }
    }

    void ApplyMasks(ArtLayer layer, PixelRegion region, float tolerance)
    {
        if (layer.ClipShape != null) Mask(layer.ClipShape, region, tolerance, keepInside: true);
        if (layer.CutShape != null) Mask(layer.CutShape, region, tolerance, keepInside: false);
    }

    void Mask(ArtShape maskShape, PixelRegion region, float tolerance, bool keepInside)
    {
        other.Clear();
        maskShape.Flatten(other, tolerance);
        if (other.Count == 0)
        {
            if (keepInside) Fill(cov, region, 0f);
            return;
        }
        coverage.Rasterize(other, toPixel, region, mask, width);
        for (int y = region.Y; y < region.Y + region.Height; y++)
        {
            int o = y * width;
            for (int x = region.X; x < region.X + region.Width; x++)
                cov[o + x] *= keepInside ? mask[o + x] : 1f - mask[o + x];
        }
    }

    void Composite(Paint paint, float opacity, PixelRegion region)
    {
        bool solid = paint.Kind == PaintKind.Solid;
        var c = paint.A;
        for (int y = region.Y; y < region.Y + region.Height; y++)
        {
            int o = y * width;
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                float k = cov[o + x];
                if (k <= 0f) continue;
                if (!solid) c = paint.At(ToArt(x + 0.5f, y + 0.5f));
                float a = c.A * opacity * k;
                float keep = 1f - a;
                int i = (o + x) * 4;
                rgba[i] = c.R * a + rgba[i] * keep;
                rgba[i + 1] = c.G * a + rgba[i + 1] * keep;
                rgba[i + 2] = c.B * a + rgba[i + 2] * keep;
                rgba[i + 3] = a + rgba[i + 3] * keep;
            }
        }
    }

    // The pixels the contours cover, grown by reach art units on every side.
    PixelRegion RegionOf(Contours contours, float reach = 0f)
    {
        var (min, max) = contours.Bounds();
        min -= new Vector2(reach);
        max += new Vector2(reach);
        var a = ToPixel(new Vector2(min.X, max.Y));
        var b = ToPixel(new Vector2(max.X, min.Y));
        int x0 = (int)MathF.Floor(a.X) - 1, y0 = (int)MathF.Floor(a.Y) - 1;
        int x1 = (int)MathF.Ceiling(b.X) + 1, y1 = (int)MathF.Ceiling(b.Y) + 1;
        return new PixelRegion(x0, y0, x1 - x0, y1 - y0).Intersect(new PixelRegion(0, 0, width, height));
    }

    void Fill(float[] buffer, PixelRegion region, float value)
    {
        for (int y = region.Y; y < region.Y + region.Height; y++)
            Array.Fill(buffer, value, y * width + region.X, region.Width);
    }
}
