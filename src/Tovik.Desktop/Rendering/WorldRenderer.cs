using System.Numerics;
using Raylib_cs;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// Draws a world through its main camera into the letterboxed view: the camera's background,
/// then every renderer in sorting order (sprites, shapes, polylines, world-space particles,
/// text). Nothing is allocated per frame once the textures are cached.
/// </summary>
public sealed class WorldRenderer
{
    readonly SpriteCache sprites;
    readonly FontService fonts;
    readonly PolylineGeometry polyline = new();
    readonly List<Vector2> linePoints = new();
    Matrix3x2 worldToWindow;
    float ppu;

    public WorldRenderer(SpriteCache sprites, FontService fonts)
    {
        this.sprites = sprites;
        this.fonts = fonts;
    }

    /// <summary>Renderers drawn in the last frame (for the debug view).</summary>
    public int DrawnCount { get; private set; }

    /// <summary>World units to window pixels for the last frame drawn.</summary>
    public Matrix3x2 WorldToWindow => worldToWindow;

    /// <summary>Window pixels per world unit for a camera in a view.</summary>
    public static Matrix3x2 Mapping(Camera camera, Letterbox view)
    {
        float k = view.Height / (2f * camera.OrthographicSize);
        var c = camera.Transform.Position;
        return Matrix3x2.CreateTranslation(-c) * Matrix3x2.CreateScale(k, -k)
               * Matrix3x2.CreateTranslation(view.X + view.Width * 0.5f, view.Y + view.Height * 0.5f);
    }

    static readonly EngineColor skyTop = EngineColor.FromHex("#8FD3FF"), skyBottom = EngineColor.FromHex("#E3F6FF");

    /// <summary>Draws the world inside the view rectangle (called inside the frame, clipped to the view).</summary>
    public void Draw(World world, Letterbox view)
    {
        DrawnCount = 0;
        var camera = Camera.Main;
        Gfx.Gradient(view.X, view.Y, view.Width, view.Height,
            Gfx.Premultiplied(camera?.BackgroundTop ?? skyTop), Gfx.Premultiplied(camera?.BackgroundBottom ?? skyBottom));
        if (camera == null) return;

        worldToWindow = Mapping(camera, view);
        ppu = view.Height / (2f * camera.OrthographicSize);
        var list = RenderRegistry.Of(world).Sorted;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.Color.A <= 0f) continue;
            switch (r)
            {
                case SpriteRenderer s when s.Sprite != null:
                    DrawSprite(s.Sprite, s.Transform.LocalToWorld, s.DrawSize / s.Sprite.Size, s.FlipX, s.FlipY, s.Color);
                    break;
                case ShapeRenderer shape:
                    DrawSprite(shape.GetSprite(), shape.Transform.LocalToWorld, Vector2.One, false, false, shape.Color);
                    break;
                case PolylineRenderer line:
                    DrawPolyline(line);
                    break;
                case ParticleSystem ps when ps.Space == RenderSpace.World:
                    ParticleDrawer.Draw(ps, sprites, worldToWindow);
                    break;
                case TextRenderer text:
                    DrawText(text);
                    break;
                default:
                    continue;
            }
            DrawnCount++;
        }
    }

    /// <summary>Draws a sprite placed by a local-to-world matrix, scaled per axis around its pivot.</summary>
    void DrawSprite(Sprite sprite, Matrix3x2 localToWorld, Vector2 scale, bool flipX, bool flipY, EngineColor tint)
    {
        var cached = sprites.Get(sprite);
        if (!cached.IsValid) return;
        var m = Matrix3x2.CreateScale(flipX ? -scale.X : scale.X, flipY ? -scale.Y : scale.Y) * localToWorld * worldToWindow;
        SpriteDrawer.Draw(cached, m, Gfx.Premultiplied(tint));
    }

    void DrawPolyline(PolylineRenderer line)
    {
        int n = line.PositionCount;
        if (n == 0) return;
        linePoints.Clear();
        for (int i = 0; i < n; i++) linePoints.Add(line.WorldPoint(i));
        polyline.Build(linePoints, line.StartWidth, line.EndWidth, line.RoundCaps, 0.25f / ppu, feather: 1.2f / ppu);
        Gfx.Triangles(polyline.Triangles, polyline.Alphas, worldToWindow, line.Color);
    }

    void DrawText(TextRenderer text)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        var t = text.Transform;
        float scale = MathF.Abs(t.LossyScale.Y);
        fonts.Draw(text.Text, Vector2.Transform(t.Position, worldToWindow), text.FontSize * scale * ppu, text.Color,
            text.Alignment, text.OutlineWidth * scale * ppu, text.OutlineColor, -t.Rotation, middle: true);
    }
}
