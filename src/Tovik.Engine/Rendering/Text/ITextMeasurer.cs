using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Measures text set in the game's font. Size is the font size (the height of one line, from
/// the highest ascender to the lowest descender) in any unit; results are in the same unit.
/// The desktop host installs one backed by the real font; headless code gets an approximation.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width of the widest line and height of all lines (see <see cref="TextMetrics.LineSpacing"/>).</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float size);
}
