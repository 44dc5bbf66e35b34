using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Keeps its label's rectangle as tall as the label's text wrapped at its width, between
/// minHeight and maxHeight, so the column it stands in grows with the text. Past maxHeight the
/// label's best fit shrinks the text instead. It measures again only when the text, the font
/// size, the width or the text measurer changed, so an unchanged label costs a few comparisons.
/// </summary>
public sealed class TextHeightFit : Component
{
    public float minHeight;
    public float maxHeight = float.MaxValue;

    readonly List<string> lines = new();
    Label? label;
    string? fittedText;
    float fittedFont, fittedWidth, fittedMin, fittedMax;
    ITextMeasurer? fittedMeasurer;

    // The text of a box is set just before it is shown: fit it before the first walk lays the box out.
    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Sets the rectangle's height for the label's text now (when anything it depends on changed).</summary>
    public void Fit()
    {
        label ??= GetComponent<Label>();
        if (label == null) return;
        var rect = label.Rect;
        float width = rect.SizeDelta.X, font = label.FontSize;
        var measurer = TextMetrics.Measurer;
        if (string.Equals(fittedText, label.Text, StringComparison.Ordinal) && font == fittedFont && width == fittedWidth &&
            minHeight == fittedMin && maxHeight == fittedMax && measurer == fittedMeasurer)
            return;
        fittedText = label.Text;
        fittedFont = font;
        fittedWidth = width;
        fittedMin = minHeight;
        fittedMax = maxHeight;
        fittedMeasurer = measurer;

        lines.Clear();
        if (label.Text.Length > 0) TextMetrics.Wrap(label.Text, font, label.Wrap ? width : float.MaxValue, lines);
        float height = Math.Clamp(TextMetrics.Height(lines.Count, font), minHeight, MathF.Max(minHeight, maxHeight));
        rect.SizeDelta = new Vector2(width, height);
    }
}
