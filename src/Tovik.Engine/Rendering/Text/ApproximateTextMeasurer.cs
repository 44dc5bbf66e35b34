using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Text measuring without a font file: advances of the game's bold sans font for printable
/// ASCII, an average for anything else. Close enough for layout in headless tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    // Advance widths per em of DejaVu Sans Bold, codepoints 32..126.
    static readonly float[] ascii =
    [
        0.348f, 0.456f, 0.521f, 0.838f, 0.696f, 1.002f, 0.872f, 0.306f, 0.457f, 0.457f, 0.523f, 0.838f, 0.38f, 0.415f, 0.38f, 0.365f,
        0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.4f, 0.4f, 0.838f, 0.838f, 0.838f, 0.58f,
        1.0f, 0.774f, 0.762f, 0.734f, 0.83f, 0.683f, 0.683f, 0.821f, 0.837f, 0.372f, 0.372f, 0.775f, 0.637f, 0.995f, 0.837f, 0.85f,
        0.733f, 0.85f, 0.77f, 0.72f, 0.682f, 0.812f, 0.774f, 1.103f, 0.771f, 0.724f, 0.725f, 0.457f, 0.365f, 0.457f, 0.838f, 0.5f,
        0.5f, 0.675f, 0.716f, 0.593f, 0.716f, 0.678f, 0.435f, 0.716f, 0.712f, 0.343f, 0.343f, 0.665f, 0.343f, 1.042f, 0.712f, 0.687f,
        0.716f, 0.716f, 0.493f, 0.595f, 0.478f, 0.712f, 0.652f, 0.924f, 0.645f, 0.652f, 0.582f, 0.712f, 0.365f, 0.712f, 0.838f,
    ];

    // The font's line (ascender to descender) is 2384 of its 2048 units per em.
    const float EmPerLine = 2048f / 2384f;
    const float OtherAdvance = 0.72f;

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty) return Vector2.Zero;
        float widest = 0f, line = 0f;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            line += (c >= 32 && c <= 126 ? ascii[c - 32] : OtherAdvance) * EmPerLine * size;
        }
        return new Vector2(MathF.Max(widest, line), TextMetrics.Height(lines, size));
    }
}
