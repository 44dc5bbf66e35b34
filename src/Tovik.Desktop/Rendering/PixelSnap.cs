using System.Numerics;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// Puts textures drawn one texel to one window pixel on whole pixels, so sampling lands on texel
/// centres and nothing is blurred between two pixels.
/// </summary>
public static class PixelSnap
{
    // How far from one texel per pixel a map may be and still count as one to one.
    const float OneToOne = 0.01f;

    /// <summary>The map moved by under half a pixel so the texture's corner sits on a whole pixel; unchanged unless it is upright and one to one.</summary>
    public static Matrix3x2 Snap(CachedSprite sprite, Matrix3x2 spriteToWindow)
    {
        if (!sprite.IsValid || MathF.Abs(spriteToWindow.M12) > 1e-4f || MathF.Abs(spriteToWindow.M21) > 1e-4f) return spriteToWindow;
        var texel = (sprite.ArtMax - sprite.ArtMin) / new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        if (MathF.Abs(MathF.Abs(spriteToWindow.M11) * texel.X - 1f) > OneToOne ||
            MathF.Abs(MathF.Abs(spriteToWindow.M22) * texel.Y - 1f) > OneToOne) return spriteToWindow;
        var a = Vector2.Transform(sprite.ArtMin, spriteToWindow);
        var b = Vector2.Transform(sprite.ArtMax, spriteToWindow);
        var corner = Vector2.Min(a, b);
        var shift = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)) - corner;
        return spriteToWindow * Matrix3x2.CreateTranslation(shift);
    }

    /// <summary>A window rectangle from its edges, each on the nearest whole pixel.</summary>
    public static Raylib_cs.Rectangle Rectangle(float left, float top, float right, float bottom)
    {
        float x0 = MathF.Round(left), y0 = MathF.Round(top);
        return new Raylib_cs.Rectangle(x0, y0, MathF.Round(right) - x0, MathF.Round(bottom) - y0);
    }
}
