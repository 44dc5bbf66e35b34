using System.Numerics;
using Raylib_cs;
using Tovik.Engine.Rendering;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// What the interface painter and other desktop drawing code share with the world renderer:
/// the font, the sprite texture cache, where the view sits in the window, and sprite drawing
/// in window pixels. Set by the host once the window is open; valid until it closes. Everything
/// here draws inside the frame's premultiplied blend (see <see cref="Gfx"/>).
/// </summary>
public static class DesktopGraphics
{
    /// <summary>The reference canvas the interface is laid out on.</summary>
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    public static FontService Fonts { get; internal set; } = null!;

    public static SpriteCache Sprites { get; internal set; } = null!;

    /// <summary>The letterboxed portrait view, in window pixels.</summary>
    public static Letterbox View { get; internal set; }

    /// <summary>Window pixels per reference pixel.</summary>
    public static float ReferenceScale => View.Height / ReferenceSize.Y;

    /// <summary>Reference-canvas pixels (top-left origin, y down) to window pixels.</summary>
    public static Matrix3x2 ReferenceToWindow =>
        Matrix3x2.CreateScale(ReferenceScale) * Matrix3x2.CreateTranslation(View.X, View.Y);

    /// <summary>
    /// Draws a sprite filling a window rectangle (x, y top-left), tinted by a straight-alpha
    /// colour. A sprite with nine-slice borders keeps its corners at the interface's scale.
    /// </summary>
    public static void DrawSprite(Sprite sprite, Rectangle dest, EngineColor tint)
    {
        if (tint.A <= 0f || dest.Width == 0f || dest.Height == 0f) return;
        var cached = Sprites.Get(sprite);
        if (!cached.IsValid) return;
        if (sprite.Border != Vector4.Zero)
        {
            float scale = sprite.Units == SpriteUnits.Reference ? ReferenceScale : dest.Height / sprite.Size.Y;
            SpriteDrawer.DrawSliced(cached, sprite.Border, sprite.Min, sprite.Max, dest, scale, Gfx.Premultiplied(tint));
        }
        else
        {
            var m = Matrix3x2.CreateTranslation(-sprite.Min)
                    * Matrix3x2.CreateScale(dest.Width / sprite.Size.X, -dest.Height / sprite.Size.Y)
                    * Matrix3x2.CreateTranslation(dest.X, dest.Y + dest.Height);
            SpriteDrawer.Draw(cached, m, Gfx.Premultiplied(tint));
        }
    }

    /// <summary>Draws a sprite through any map from its units (y up, pivot at 0,0) to window pixels (rotated, mirrored...).</summary>
    public static void DrawSprite(Sprite sprite, Matrix3x2 spriteToWindow, EngineColor tint)
    {
        if (tint.A <= 0f) return;
        var cached = Sprites.Get(sprite);
        if (!cached.IsValid) return;
        SpriteDrawer.Draw(cached, spriteToWindow, Gfx.Premultiplied(tint));
    }

    /// <summary>Draws an interface-space particle system; toWindow maps its units (reference pixels as the interface places them) to the window.</summary>
    public static void DrawParticles(ParticleSystem particles, Matrix3x2 toWindow) =>
        ParticleDrawer.Draw(particles, Sprites, toWindow);
}
