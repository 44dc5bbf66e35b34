using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Desktop.Rendering;

/// <summary>Draws a particle system's live particles as soft dots or as its sprite, through any mapping to window pixels.</summary>
public static class ParticleDrawer
{
    static Sprite? dot;

    /// <summary>The soft round dot a particle without a sprite is drawn with (rasterised about 64 pixels across).</summary>
    public static Sprite Dot => dot ??= new Sprite("particle dot", new Vector2(64f), units: SpriteUnits.Reference, art: DotArt()) { RasterScale = 2f };

    static VectorArt DotArt()
    {
        var art = new VectorArt();
        art.Circle(Vector2.Zero, 32f).Fill(Paint.Radial(Vector2.Zero, 32f, Engine.Color.White.WithAlpha(0.9f), Engine.Color.White.WithAlpha(0f)));
        art.Circle(Vector2.Zero, 20f).Fill(Engine.Color.White);
        return art;
    }

    /// <summary>Draws inside the premultiplied blend; toWindow maps the system's space (world or interface) to window pixels.</summary>
    public static void Draw(ParticleSystem ps, SpriteCache cache, Matrix3x2 toWindow)
    {
        var particles = ps.Particles;
        if (particles.IsEmpty) return;
        var sprite = ps.Sprite ?? Dot;
        var cached = cache.Get(sprite);
        if (!cached.IsValid) return;
        float across = MathF.Max(sprite.Size.X, sprite.Size.Y);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float size = ps.SizeOf(p);
            if (size <= 0f) continue;
            var color = ps.ColorOf(p);
            if (color.A <= 0f) continue;
            var m = Matrix3x2.CreateScale(size / across) * Matrix3x2.CreateRotation(p.Rotation * Engine.Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(ps.PositionOf(p)) * toWindow;
            SpriteDrawer.Draw(cached, m, Gfx.Premultiplied(color));
        }
    }
}
