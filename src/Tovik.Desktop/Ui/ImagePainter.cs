using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Desktop.Ui;

/// <summary>
/// Draws images: the soft drop shadow, then the art — a sprite when the texture cache can give
/// one, otherwise a flat rounded rectangle with its outline — cut to the fill and greyed as asked.
/// Inside BlendMode.AlphaPremultiply.
/// </summary>
internal sealed class ImagePainter
{
    // Shadow below panels and buttons, in reference units.
    const float ShadowDrop = 12f, ShadowSoftness = 18f, ShadowAlpha = 0.2f;
    const int CornerSegments = 8;

    readonly UiShapes shapes = new();
    readonly List<Vector2> outline = new(), inner = new(), clipped = new(), fan = new();

    /// <summary>Draws one image; toWindow maps its local space to window pixels, unitsToPixels is the canvas scale.</summary>
    public void Draw(Image image, in Matrix3x2 toWindow, float alpha, float unitsToPixels)
    {
        var rect = image.DrawRect();
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var color = image.DrawColor;
        color = Grey(color, image.Greyscale) with { A = color.A * alpha };
        float feather = 1f;

        if (image.DropShadow) DrawShadow(image, rect, toWindow, color.A, unitsToPixels);

        if (image.ActiveSprite != null && UiSprites.TryDraw(image, rect, toWindow, color)) return;

        float radius = image.CornerRadius;
        float border = MathF.Min(image.OutlineWidth, MathF.Min(rect.Width, rect.Height) * 0.5f);
        FillGeometry.RoundedRect(rect, radius, radius > 0f ? CornerSegments : 0, outline);
        if (border <= 0f)
        {
            DrawPart(image, outline, rect, toWindow, color, feather);
            return;
        }

        var line = Grey(image.OutlineColor, image.Greyscale);
        line = line with { A = line.A * alpha * image.DrawColor.A };
        var innerRect = new UiRect(rect.X + border, rect.Y + border, rect.Width - 2f * border, rect.Height - 2f * border);
        // Same point count inside and out, so the band can be drawn as a ring without overlap.
        FillGeometry.RoundedRect(innerRect, MathF.Max(radius - border, 1e-3f), radius > 0f ? CornerSegments : 0, inner);
        if (image.FillMethod == FillMethod.None && inner.Count == outline.Count)
        {
            shapes.FillRing(outline, inner, toWindow, line, feather);
            shapes.FillConvex(inner, toWindow, color, 0f);
            return;
        }
        DrawPart(image, outline, rect, toWindow, line, feather);
        DrawPart(image, inner, rect, toWindow, color, feather);
    }

    // One convex shape, cut by the image's fill.
    void DrawPart(Image image, List<Vector2> shape, UiRect rect, in Matrix3x2 toWindow, Color color, float feather)
    {
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                if (image.FillAmount <= 0f) return;
                var band = FillGeometry.Horizontal(rect, image.FillAmount, image.FillOrigin);
                bool fromRight = image.FillOrigin == FillOrigin.Right;
                FillGeometry.ClipX(shape, fromRight ? band.X : band.X + band.Width, !fromRight, clipped);
                shapes.FillConvex(clipped, toWindow, color, feather);
                break;
            case FillMethod.Radial360:
                FillGeometry.Radial(CollectionsMarshalSpan(shape), rect.Center, image.FillAmount, image.FillOrigin, image.FillClockwise, fan);
                shapes.FillFan(fan, toWindow, color, feather);
                break;
            default:
                shapes.FillConvex(shape, toWindow, color, feather);
                break;
        }
    }

    void DrawShadow(Image image, UiRect rect, in Matrix3x2 toWindow, float alpha, float unitsToPixels)
    {
        var shadow = new Color(0f, 0f, 0f, ShadowAlpha * alpha);
        var offset = Matrix3x2.CreateTranslation(0f, -ShadowDrop) * toWindow;
        if (image.ActiveSprite != null && UiSprites.TryDrawSilhouette(image, rect, offset, shadow)) return;
        // The soft rim straddles the edge: shrink by half of it so the shadow is as big as the shape.
        float half = ShadowSoftness * 0.5f;
        var r = new UiRect(rect.X + half, rect.Y + half, MathF.Max(rect.Width - 2f * half, 1f), MathF.Max(rect.Height - 2f * half, 1f));
        FillGeometry.RoundedRect(r, MathF.Max(image.CornerRadius - half, 0f), CornerSegments, outline);
        shapes.FillConvex(outline, offset, shadow, ShadowSoftness * unitsToPixels);
    }

    static Color Grey(Color c, float amount)
    {
        if (amount <= 0f) return c;
        float l = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(c.R + (l - c.R) * amount, c.G + (l - c.G) * amount, c.B + (l - c.B) * amount, c.A);
    }

    static ReadOnlySpan<Vector2> CollectionsMarshalSpan(List<Vector2> list) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
}
