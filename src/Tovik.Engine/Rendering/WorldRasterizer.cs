using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Draws a world through a camera into a picture without a graphics device: the camera's
/// background, then every renderer in sorting order, as the window does — each sprite (and
/// shape) rasterised by <see cref="ArtRasterizer"/> at the scale it is shown and placed by its
/// transform, polylines by <see cref="PolylineGeometry"/>'s feathered triangles, world-space
/// particles as their sprites. Text is left out (fonts live with the window). Runs on the world's
/// own thread (any thread for a world of its own); one instance reuses its buffers.
/// </summary>
public sealed class WorldRasterizer
{
    readonly ArtRasterizer art = new();
    readonly PolylineGeometry polyline = new();
    readonly List<Vector2> linePoints = new();
    readonly Dictionary<(Sprite, int), RasterImage> rasters = new();
    Vector4[] canvas = [];
    int width, height;

    /// <summary>The world as camera sees it, width × height pixels (opaque); a new image owned by the caller.</summary>
    public RasterImage Render(World world, Camera camera, int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        if (canvas.Length < this.width * this.height) canvas = new Vector4[this.width * this.height];
        Background(camera.BackgroundTop, camera.BackgroundBottom);

        float k = this.height / (2f * camera.OrthographicSize);
        var c = camera.Transform.Position;
        var worldToPixel = Matrix3x2.CreateTranslation(-c) * Matrix3x2.CreateScale(k, -k)
                           * Matrix3x2.CreateTranslation(this.width * 0.5f, this.height * 0.5f);
        var list = RenderRegistry.Of(world).Sorted;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.Color.A <= 0f) continue;
            switch (r)
            {
                case SpriteRenderer s when s.Sprite != null:
                    var scale = s.DrawSize / s.Sprite.Size;
                    DrawSprite(s.Sprite, Matrix3x2.CreateScale(s.FlipX ? -scale.X : scale.X, s.FlipY ? -scale.Y : scale.Y)
                                         * s.Transform.LocalToWorld * worldToPixel, s.Color);
                    break;
                case ShapeRenderer shape:
                    DrawSprite(shape.GetSprite(), shape.Transform.LocalToWorld * worldToPixel, shape.Color);
                    break;
                case PolylineRenderer line:
                    DrawPolyline(line, worldToPixel, k);
                    break;
                case ParticleSystem ps when ps.Space == RenderSpace.World && ps.Sprite != null:
                    DrawParticles(ps, worldToPixel);
                    break;
            }
        }
        rasters.Clear(); // sprites of a world that may go away are not kept

        var bytes = new byte[this.width * this.height * 4];
        for (int i = 0; i < this.width * this.height; i++)
        {
            var p = Vector4.Clamp(canvas[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            bytes[i * 4] = (byte)p.X;
            bytes[i * 4 + 1] = (byte)p.Y;
            bytes[i * 4 + 2] = (byte)p.Z;
            bytes[i * 4 + 3] = (byte)p.W;
        }
        return new RasterImage(this.width, this.height, bytes, Vector2.Zero, new Vector2(this.width, this.height));
    }

    void Background(Color top, Color bottom)
    {
        for (int y = 0; y < height; y++)
        {
            var row = Color.Lerp(top, bottom, height > 1 ? y / (height - 1f) : 0f);
            var p = Premultiplied(row) + new Vector4(0f, 0f, 0f, 1f - row.A); // the frame under it is opaque
            Array.Fill(canvas, p, y * width, width);
        }
    }

    // A sprite placed by a map from its units to pixels: rasterised at the scale of that map, then
    // each covered pixel looks its colour up through the inverse map.
    void DrawSprite(Sprite sprite, Matrix3x2 spriteToPixel, Color tint)
    {
        float ppu = MathF.Max(new Vector2(spriteToPixel.M11, spriteToPixel.M12).Length(), new Vector2(spriteToPixel.M21, spriteToPixel.M22).Length());
        if (ppu <= 1e-4f || !Matrix3x2.Invert(spriteToPixel, out var pixelToSprite)) return;
        var key = (sprite, (int)MathF.Ceiling(ppu * 8f));
        if (!rasters.TryGetValue(key, out var raster)) rasters[key] = raster = art.Rasterize(sprite, ppu);

        var (x0, y0, x1, y1) = PixelBox(raster.ArtMin, raster.ArtMax, spriteToPixel);
        var artSize = raster.ArtMax - raster.ArtMin;
        float su = raster.Width / artSize.X, sv = raster.Height / artSize.Y;
        var t = Premultiplied(tint);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var a = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), pixelToSprite);
                float u = (a.X - raster.ArtMin.X) * su, v = (raster.ArtMax.Y - a.Y) * sv;
                if (u < 0f || v < 0f || u > raster.Width || v > raster.Height) continue;
                var src = raster.SamplePremultiplied(u - 0.5f, v - 0.5f) * t;
                if (src.W <= 0f) continue;
                Over(y * width + x, src);
            }
        }
    }

    void DrawPolyline(PolylineRenderer line, Matrix3x2 worldToPixel, float ppu)
    {
        int n = line.PositionCount;
        if (n == 0) return;
        linePoints.Clear();
        for (int i = 0; i < n; i++) linePoints.Add(line.WorldPoint(i));
        polyline.Build(linePoints, line.StartWidth, line.EndWidth, line.RoundCaps, 0.25f / ppu, feather: 1.2f / ppu);
        var color = Premultiplied(line.Color);
        var tris = polyline.Triangles;
        for (int i = 0; i + 2 < tris.Count; i += 3)
            Triangle(Vector2.Transform(tris[i], worldToPixel), Vector2.Transform(tris[i + 1], worldToPixel), Vector2.Transform(tris[i + 2], worldToPixel),
                polyline.Alphas[i], polyline.Alphas[i + 1], polyline.Alphas[i + 2], color);
    }

    void DrawParticles(ParticleSystem ps, Matrix3x2 worldToPixel)
    {
        var particles = ps.Particles;
        var sprite = ps.Sprite!;
        float across = MathF.Max(sprite.Size.X, sprite.Size.Y);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float size = ps.SizeOf(p);
            if (size <= 0f) continue;
            var m = Matrix3x2.CreateScale(size / across) * Matrix3x2.CreateRotation(p.Rotation * Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(ps.PositionOf(p)) * worldToPixel;
            DrawSprite(sprite, m, ps.ColorOf(p));
        }
    }

    // Fills a triangle with its vertices' opacities blended across it (the feathered rim of a line).
    void Triangle(Vector2 a, Vector2 b, Vector2 c, float alphaA, float alphaB, float alphaC, Vector4 color)
    {
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f) return;
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        int x1 = Math.Min(width, (int)MathF.Ceiling(max.X)), y1 = Math.Min(height, (int)MathF.Ceiling(max.Y));
        float inv = 1f / area;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = ((b.X - p.X) * (c.Y - p.Y) - (b.Y - p.Y) * (c.X - p.X)) * inv;
                float wb = ((c.X - p.X) * (a.Y - p.Y) - (c.Y - p.Y) * (a.X - p.X)) * inv;
                float wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                float alpha = wa * alphaA + wb * alphaB + wc * alphaC;
                if (alpha > 0f) Over(y * width + x, color * alpha);
            }
        }
    }

    // The pixels a box of sprite units covers once mapped, clipped to the canvas.
    (int X0, int Y0, int X1, int Y1) PixelBox(Vector2 min, Vector2 max, Matrix3x2 m)
    {
        var p0 = Vector2.Transform(min, m);
        var p1 = Vector2.Transform(max, m);
        var p2 = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var p3 = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var lo = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var hi = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        return (Math.Max(0, (int)MathF.Floor(lo.X)), Math.Max(0, (int)MathF.Floor(lo.Y)),
            Math.Min(width, (int)MathF.Ceiling(hi.X)), Math.Min(height, (int)MathF.Ceiling(hi.Y)));
    }

    void Over(int i, Vector4 src) => canvas[i] = src + canvas[i] * (1f - src.W);

    static Vector4 Premultiplied(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
}
