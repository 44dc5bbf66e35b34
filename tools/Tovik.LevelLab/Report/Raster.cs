/*
 * Holds a picture as one byte array, three bytes a pixel, rows top to bottom, and draws into it.
 * Shapes and text all end in Set, which drops pixels outside the picture, so callers may let them
 * overlap the edges. There is no blending: whatever is drawn last stays.
 */
namespace Tovik.LevelLab.Report;

/// <summary>An RGB picture to draw charts into: filled rectangles, lines, dots and text in the pixel font.</summary>
public sealed class Raster
{
    readonly byte[] rgb;

    public Raster(int width, int height, uint background)
    {
        Width = width;
        Height = height;
        rgb = new byte[width * height * 3];
        Fill(0, 0, width, height, background);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// A view of the live buffer, not a copy.
    /// </summary>
    public ReadOnlySpan<byte> Pixels => rgb;

    /// <summary>Colours are 0xRRGGBB; pixels outside the picture are ignored.</summary>
    public void Set(int x, int y, uint colour)
    {
        // The cast turns a negative number into a huge one, so one comparison covers both ends.
        // Without the check, x = Width would land on the next row.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 3;
        rgb[i] = (byte)(colour >> 16);
        rgb[i + 1] = (byte)(colour >> 8);
        rgb[i + 2] = (byte)colour;
    }

    /// <summary>
    /// Needs a point inside the picture; unlike Set, it does not check.
    /// </summary>
    public uint Get(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return (uint)(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
    }

    public void Fill(int x, int y, int w, int h, uint colour)
    {
        for (int j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
            for (int i = Math.Max(0, x); i < Math.Min(Width, x + w); i++) Set(i, j, colour);
    }

    /// <summary>A line of the given thickness; dash > 0 draws dashes of that many pixels.</summary>
    public void Line(int x0, int y0, int x1, int y1, uint colour, int thickness = 1, int dash = 0)
    {
        // One step per pixel along the longer axis leaves no gaps. Equal end points give zero
        // steps and a single stamp, with t fixed at 0 to avoid dividing by zero.
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int s = 0; s <= steps; s++)
        {
            // With dash = 4, steps 0–3 are drawn and 4–7 skipped.
            if (dash > 0 && s / dash % 2 == 1) continue;
            float t = steps == 0 ? 0f : s / (float)steps;
            int x = (int)MathF.Round(x0 + (x1 - x0) * t), y = (int)MathF.Round(y0 + (y1 - y0) * t);
            Fill(x - thickness / 2, y - thickness / 2, thickness, thickness, colour);
        }
    }

    public void Dot(int cx, int cy, int radius, uint colour)
    {
        for (int y = -radius; y <= radius; y++)
            for (int x = -radius; x <= radius; x++)
                if (x * x + y * y <= radius * radius) Set(cx + x, cy + y, colour);
    }

    public void Frame(int x, int y, int w, int h, uint colour)
    {
        // The −1 keeps the border inside the w × h area.
        Line(x, y, x + w - 1, y, colour);
        Line(x, y + h - 1, x + w - 1, y + h - 1, colour);
        Line(x, y, x, y + h - 1, colour);
        Line(x + w - 1, y, x + w - 1, y + h - 1, colour);
    }

    /// <summary>Text in the pixel font with its top-left corner at (x, y); answers its width in pixels.</summary>
    public int Text(int x, int y, string text, uint colour, int scale = 1)
    {
        int at = x;
        foreach (char ch in text.ToUpperInvariant())
        {
            var rows = PixelFont.Glyph(ch);
            for (int r = 0; r < rows.Length; r++)
                for (int c = 0; c < rows[r].Length; c++)
                    if (rows[r][c] == '#') Fill(at + c * scale, y + r * scale, scale, scale, colour);
            // Advances by the glyph width plus a one-column gap, after the last character too;
            // TextWidth must use the same sum or centred labels shift.
            at += (PixelFont.Width + 1) * scale;
        }
        return at - x;
    }

    public static int TextWidth(string text, int scale = 1) => text.Length * (PixelFont.Width + 1) * scale;
}
