using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Text measuring of the current world (<see cref="World.TextMeasurer"/>): the desktop host
/// installs the real font's into its world; until then, headless and without a world it is
/// <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public static class TextMetrics
{
    /// <summary>Distance between the tops of two lines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.1f;

    /// <summary>
    /// The current world's measurer; setting null restores the approximation. Installing one
    /// needs a world on this thread; restoring without one does nothing.
    /// </summary>
    [AllowNull]
    public static ITextMeasurer Measurer
    {
        get => World.CurrentOrNull?.TextMeasurer ?? ApproximateTextMeasurer.Instance;
        set
        {
            if (World.CurrentOrNull is { } world) world.TextMeasurer = value;
            else if (value != null) throw new InvalidOperationException("A text measurer is installed into a world, and none is running on this thread");
        }
    }

    /// <summary>Width of the widest line and height of all lines, in the unit of size.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float size) => Measurer.Measure(text, size);

    /// <summary>Height of a block of lines at a font size.</summary>
    public static float Height(int lines, float size) => lines <= 0 ? 0f : size + (lines - 1) * size * LineSpacing;

    /// <summary>
    /// Breaks text into lines no wider than maxWidth at spaces (explicit newlines kept; a single
    /// word wider than the limit gets a line of its own). Appends to lines; allocates the strings.
    /// </summary>
    public static void Wrap(string text, float size, float maxWidth, List<string> lines)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            int lineStart = 0, lastBreak = -1;
            for (int i = 0; i <= paragraph.Length; i++)
            {
                if (i < paragraph.Length && paragraph[i] != ' ') continue;
                var candidate = paragraph.AsSpan(lineStart, i - lineStart);
                if (Measure(candidate, size).X > maxWidth && lastBreak > lineStart)
                {
                    lines.Add(paragraph[lineStart..lastBreak]);
                    lineStart = lastBreak + 1;
                }
                lastBreak = i;
            }
            lines.Add(paragraph[lineStart..]);
        }
    }
}
