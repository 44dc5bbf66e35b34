using System.Numerics;
using Raylib_cs;
using Tovik.Desktop.Rendering;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using EngineColor = Tovik.Engine.Color;
using Image = Tovik.Engine.Ui.Image;

namespace Tovik.Desktop.Ui;

/// <summary>
/// Sprite art of interface images through the host's texture cache: stretched over the image's
/// rectangle (nine-sliced when the sprite has borders), cut to a horizontal band or a radial fan
/// for fills, greyed by a shader. Textures are premultiplied: inside BlendMode.AlphaPremultiply.
/// </summary>
internal static class UiSprites
{
    static readonly List<Vector2> fan = new();

    /// <summary>Draws the image's sprite; false when there is no texture cache (the caller draws the flat shape instead).</summary>
    public static bool TryDraw(Image image, UiRect rect, in Matrix3x2 toWindow, EngineColor color)
    {
        if (DesktopGraphics.Sprites == null) return false;
        if (!TryGet(image, rect, toWindow, out var sprite, out var cached, out var spriteToWindow)) return true;
        Gfx.Grey(image.Greyscale);
        Paint(image, sprite, cached, rect, toWindow, spriteToWindow, Gfx.Premultiplied(color));
        Gfx.Grey(0f);
        return true;
    }

    /// <summary>Draws the sprite's shape in one colour, softened by a few offset copies (its shadow).</summary>
    public static bool TryDrawSilhouette(Image image, UiRect rect, in Matrix3x2 toWindow, EngineColor color)
    {
        if (DesktopGraphics.Sprites == null) return false;
        if (!TryGet(image, rect, toWindow, out var sprite, out var cached, out _)) return true;
        // Four copies whose alphas add up to the asked one where they overlap.
        float each = 1f - MathF.Pow(1f - Math.Clamp(color.A, 0f, 1f), 0.25f);
        var c = Gfx.Premultiplied(color with { A = each });
        float d = 5f;
        for (int i = 0; i < 4; i++)
        {
            var offset = Matrix3x2.CreateTranslation(new Vector2(i % 2 == 0 ? -d : d, i < 2 ? -d : d)) * toWindow;
            Paint(image, sprite, cached, rect, offset, SpriteToWindow(sprite, rect, offset), c);
        }
        return true;
    }

    // The texture for the scale the image is drawn at, so its texels meet the window's pixels one to
    // one. A sprite whose art gives no texture draws nothing rather than a flat box.
    static bool TryGet(Image image, UiRect rect, in Matrix3x2 toWindow, out Sprite found, out CachedSprite cached, out Matrix3x2 spriteToWindow)
    {
        var sprite = image.ActiveSprite;
        found = sprite!;
        cached = default;
        spriteToWindow = default;
        if (sprite == null) return false;
        spriteToWindow = SpriteToWindow(sprite, rect, toWindow);
        cached = DesktopGraphics.Sprites.GetExact(sprite, PixelsPerUnit(image, sprite, toWindow, spriteToWindow));
        return cached.IsValid;
    }

    // Sprite units (pivot at the origin, y up) onto the image's draw rectangle.
    static Matrix3x2 SpriteToWindow(Sprite sprite, UiRect rect, in Matrix3x2 toWindow) =>
        Matrix3x2.CreateTranslation(-sprite.Min) * Matrix3x2.CreateScale(rect.Size / sprite.Size) * Matrix3x2.CreateTranslation(rect.Min) * toWindow;

    // A nine-sliced sprite keeps its borders at the interface's scale; any other is stretched over its rectangle.
    static float PixelsPerUnit(Image image, Sprite sprite, in Matrix3x2 toWindow, in Matrix3x2 spriteToWindow)
    {
        if (sprite.Border != Vector4.Zero && image.FillMethod == FillMethod.None)
            return Sliceable(toWindow) ? BorderScale(sprite, toWindow) : MathF.Abs(spriteToWindow.M22);
        return MathF.Max(new Vector2(spriteToWindow.M11, spriteToWindow.M12).Length(), new Vector2(spriteToWindow.M21, spriteToWindow.M22).Length());
    }

    static bool Sliceable(in Matrix3x2 toWindow) => MathF.Abs(toWindow.M12) < 1e-4f && MathF.Abs(toWindow.M21) < 1e-4f;

    static float BorderScale(Sprite sprite, in Matrix3x2 toWindow) =>
        MathF.Abs(toWindow.M22) * (sprite.Units == SpriteUnits.World ? Image.ReferenceUnitsPerWorldUnit : 1f);

    static void Paint(Image image, Sprite sprite, CachedSprite cached, UiRect rect, in Matrix3x2 toWindow, Matrix3x2 spriteToWindow,
        Raylib_cs.Color color)
    {
        spriteToWindow = PixelSnap.Snap(cached, spriteToWindow);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                if (image.FillAmount <= 0f) return;
                bool fromRight = image.FillOrigin == FillOrigin.Right;
                float cut = fromRight ? sprite.Max.X - image.FillAmount * sprite.Size.X : sprite.Min.X + image.FillAmount * sprite.Size.X;
                if (image.FillAmount >= 1f) cut = fromRight ? cached.ArtMin.X : cached.ArtMax.X;
                float x0 = fromRight ? cut : cached.ArtMin.X, x1 = fromRight ? cached.ArtMax.X : cut;
                Band(cached, x0, x1, spriteToWindow, color);
                return;
            case FillMethod.Radial360:
                Span<Vector2> box =
                [
                    cached.ArtMin, new(cached.ArtMax.X, cached.ArtMin.Y), cached.ArtMax, new(cached.ArtMin.X, cached.ArtMax.Y),
                ];
                FillGeometry.Radial(box, (sprite.Min + sprite.Max) * 0.5f, image.FillAmount, image.FillOrigin, image.FillClockwise, fan);
                Fan(cached, spriteToWindow, color);
                return;
        }

        var border = sprite.Border;
        if (border != Vector4.Zero && Sliceable(toWindow))
        {
            // Nine-slice needs an upright rectangle; rotated panels stretch instead. Whole pixels keep its edges crisp.
            var a = Vector2.Transform(rect.Min, toWindow);
            var b = Vector2.Transform(rect.Max, toWindow);
            var dest = PixelSnap.Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            SpriteDrawer.DrawSliced(cached, border, sprite.Min, sprite.Max, dest, BorderScale(sprite, toWindow), color);
            return;
        }
        SpriteDrawer.Draw(cached, spriteToWindow, color);
    }

    static void Band(CachedSprite cached, float x0, float x1, in Matrix3x2 spriteToWindow, Raylib_cs.Color color)
    {
        if (x1 <= x0) return;
        float y0 = cached.ArtMin.Y, y1 = cached.ArtMax.Y;
        var uvTopLeft = cached.UvOf(new Vector2(x0, y1));
        var uvBottomRight = cached.UvOf(new Vector2(x1, y0));
        Gfx.Quad(cached.Texture,
            Vector2.Transform(new Vector2(x0, y1), spriteToWindow), Vector2.Transform(new Vector2(x0, y0), spriteToWindow),
            Vector2.Transform(new Vector2(x1, y0), spriteToWindow), Vector2.Transform(new Vector2(x1, y1), spriteToWindow),
            uvTopLeft.X, uvTopLeft.Y, uvBottomRight.X, uvBottomRight.Y, color);
    }

    // Triangles as degenerate quads: a new rlgl mode would drop the texture, and quads batch with the other art.
    static void Fan(CachedSprite cached, in Matrix3x2 spriteToWindow, Raylib_cs.Color color)
    {
        if (fan.Count < 3) return;
        var centre = fan[0];
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            Gfx.TexturedTriangle(cached.Texture,
                Vector2.Transform(centre, spriteToWindow), Vector2.Transform(fan[i], spriteToWindow), Vector2.Transform(fan[i + 1], spriteToWindow),
                cached.UvOf(centre), cached.UvOf(fan[i]), cached.UvOf(fan[i + 1]), color);
        }
    }
}
