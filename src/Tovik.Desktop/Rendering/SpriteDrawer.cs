using System.Numerics;
using Raylib_cs;

namespace Tovik.Desktop.Rendering;

/// <summary>Draws a cached sprite through any affine map from sprite units to window pixels, whole or nine-sliced.</summary>
public static class SpriteDrawer
{
    /// <summary>The whole picture, mapped by spriteToWindow; color is premultiplied.</summary>
    public static void Draw(CachedSprite sprite, Matrix3x2 spriteToWindow, Raylib_cs.Color color)
    {
        var min = sprite.ArtMin;
        var max = sprite.ArtMax;
        Gfx.Quad(sprite.Texture,
            Vector2.Transform(new Vector2(min.X, max.Y), spriteToWindow),
            Vector2.Transform(min, spriteToWindow),
            Vector2.Transform(new Vector2(max.X, min.Y), spriteToWindow),
            Vector2.Transform(max, spriteToWindow),
            0f, 0f, 1f, 1f, color);
    }

    /// <summary>
    /// Fills an axis-aligned window rectangle (x, y top-left, y down) with a sprite whose borders
    /// (left, bottom, right, top, sprite units) keep their size at scale pixels per unit; the middle stretches.
    /// </summary>
    public static void DrawSliced(CachedSprite sprite, Vector4 border, Vector2 spriteMin, Vector2 spriteMax,
        Rectangle dest, float scale, Raylib_cs.Color color)
    {
        // Columns and rows in sprite units (x right, y up) and in window pixels (x right, y down).
        Span<float> ax = [sprite.ArtMin.X, spriteMin.X + border.X, spriteMax.X - border.Z, sprite.ArtMax.X];
        Span<float> ay = [sprite.ArtMax.Y, spriteMax.Y - border.W, spriteMin.Y + border.Y, sprite.ArtMin.Y];
        float padL = (spriteMin.X - sprite.ArtMin.X) * scale, padR = (sprite.ArtMax.X - spriteMax.X) * scale;
        float padT = (sprite.ArtMax.Y - spriteMax.Y) * scale, padB = (spriteMin.Y - sprite.ArtMin.Y) * scale;
        Span<float> px = [dest.X - padL, dest.X + border.X * scale, dest.X + dest.Width - border.Z * scale, dest.X + dest.Width + padR];
        Span<float> py = [dest.Y - padT, dest.Y + border.W * scale, dest.Y + dest.Height - border.Y * scale, dest.Y + dest.Height + padB];
        for (int r = 0; r < 3; r++)
        {
            for (int c = 0; c < 3; c++)
            {
                if (px[c + 1] <= px[c] || py[r + 1] <= py[r]) continue;
                var uv0 = sprite.UvOf(new Vector2(ax[c], ay[r]));
                var uv1 = sprite.UvOf(new Vector2(ax[c + 1], ay[r + 1]));
                Gfx.Quad(sprite.Texture,
                    new Vector2(px[c], py[r]), new Vector2(px[c], py[r + 1]),
                    new Vector2(px[c + 1], py[r + 1]), new Vector2(px[c + 1], py[r]),
                    uv0.X, uv0.Y, uv1.X, uv1.Y, color);
            }
        }
    }
}
