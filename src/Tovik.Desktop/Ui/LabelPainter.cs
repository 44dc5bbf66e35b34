using System.Numerics;
using Raylib_cs;
using Tovik.Desktop.Rendering;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Ui;

/// <summary>
/// Draws labels line by line where the engine laid them out, with the outline and the caret of
/// a focused text field, through the host's font service (Raylib's built-in font when there is
/// none, as in tools that draw without the host). Inside the frame's premultiplied blend.
/// </summary>
internal static class LabelPainter
{
    const float CaretWidth = 5f;   // reference units

    /// <summary>Draws one label; toWindow maps its local space to window pixels.</summary>
    public static void Draw(Label label, in Matrix3x2 toWindow, float alpha)
    {
        var color = label.DrawColor;
        color = color with { A = color.A * alpha };
        if (color.A <= 0f) return;

        // Font size in window pixels follows the vertical scale; rotation follows the x axis.
        var xAxis = new Vector2(toWindow.M11, toWindow.M12);
        var yAxis = new Vector2(toWindow.M21, toWindow.M22);
        float pixelsPerUnit = yAxis.Length();
        float rotation = MathF.Atan2(xAxis.Y, xAxis.X) * Tovik.Engine.Mathf.Rad2Deg;
        float size = label.EffectiveFontSize * pixelsPerUnit;
        var outline = label.OutlineColor;   // the font service multiplies it by the text's alpha
        float outlineWidth = label.OutlineWidth * pixelsPerUnit;

        var lines = label.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var topLeft = Vector2.Transform(line.TopLeft, toWindow);
            DrawLine(line.Text, topLeft, size, color, outlineWidth, outline, rotation);
        }

        if (label.ShowCaret)
        {
            var (bottom, height) = label.CaretPlace();
            var a = Vector2.Transform(bottom + new Vector2(CaretWidth * 0.5f, 0f), toWindow);
            var b = Vector2.Transform(bottom + new Vector2(CaretWidth * 0.5f, height), toWindow);
            Gfx.Bar(a, b, MathF.Max(1f, CaretWidth * pixelsPerUnit), Gfx.Premultiplied(color));
        }
    }

    static void DrawLine(string text, Vector2 topLeft, float size, EngineColor color, float outlineWidth, EngineColor outline, float rotation)
    {
        var fonts = DesktopGraphics.Fonts;
        if (fonts != null)
        {
            fonts.Draw(text, topLeft, size, color, TextAlignment.Left, outlineWidth, outline, rotation);
            return;
        }
        outline = outline with { A = outline.A * color.A };
        var font = Raylib.GetFontDefault();
        float spacing = size / 10f;
        if (outlineWidth > 0f && outline.A > 0f)
        {
            var c = Gfx.Premultiplied(outline);
            for (int k = 0; k < 8; k++)
            {
                float a = MathF.PI * 0.25f * k;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * outlineWidth;
                Raylib.DrawTextPro(font, text, topLeft + d, Vector2.Zero, rotation, size, spacing, c);
            }
        }
        // The built-in font's pixels are fully on or off, so premultiplied colours suit it as they are.
        Raylib.DrawTextPro(font, text, topLeft, Vector2.Zero, rotation, size, spacing, Gfx.Premultiplied(color));
    }
}
