using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Ui;

/// <summary>
/// Text in a rectangle: font size in reference units (the height of one line), colour, 9-way
/// alignment, an optional outline, wrapping at spaces within the rectangle's width and an
/// optional best fit that shrinks the size (down to <see cref="MinFontSize"/>) until the text
/// fits. Lines are laid out with the installed text measurer and cached until something changes.
/// Labels do not take pointer events unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    readonly List<string> wrapped = new();
    readonly List<LabelLine> lines = new();
    string text = "";
    float fontSize = 44f, minFontSize = 20f, laidFontSize;
    bool layoutValid;
    // What the cached lines were made from.
    string? laidText;
    Vector2 laidSize;
    float laidRequestedSize, laidMinSize;
    bool laidWrap, laidBestFit;
    TextAnchor laidAlignment;
    ITextMeasurer? laidMeasurer;

    /// <summary>Creates a label that lets the pointer through (labels rarely take presses).</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text; null becomes empty. Newlines break lines.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Line height in reference units (titles 90, buttons 60, labels 44).</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>Where the block of lines sits in the rectangle, and how each line aligns.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at spaces to stay within the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font size until the text fits the rectangle (never below <see cref="MinFontSize"/>).</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size a best fit may shrink to, in reference units.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => minFontSize = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>Colour of the outline drawn around every glyph.</summary>
    public Color OutlineColor { get; set; } = Color.FromHex("#3E2723");

    /// <summary>Outline thickness in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Set by a focused text field: the painter draws a caret after the last line.</summary>
    public bool ShowCaret { get; internal set; }

    /// <summary>The font size the lines were laid out with (smaller than FontSize after a best fit).</summary>
    public float EffectiveFontSize { get { EnsureLines(); return laidFontSize; } }

    /// <summary>The laid-out lines; owned by the label and replaced when the text or rectangle changes.</summary>
    public IReadOnlyList<LabelLine> Lines { get { EnsureLines(); return lines; } }

    /// <summary>Where a caret after the text stands: the bottom of the last line's right end, in local space, and its height.</summary>
    public (Vector2 Bottom, float Height) CaretPlace()
    {
        EnsureLines();
        float size = laidFontSize;
        if (lines.Count == 0)
        {
            var r = Rect.LocalRect;
            float x = Column switch { 0 => r.X, 1 => r.Center.X, _ => r.X + r.Width };
            float top = BlockTop(r, TextMetrics.Height(1, size));
            return (new Vector2(x, top - size), size);
        }
        var last = lines[^1];
        return (new Vector2(last.TopLeft.X + last.Width, last.TopLeft.Y - size), size);
    }

    void EnsureLines()
    {
        var r = Rect.LocalRect;
        var measurer = TextMetrics.Measurer;
        if (layoutValid && string.Equals(laidText, text, StringComparison.Ordinal) && laidSize == r.Size && laidRequestedSize == fontSize &&
            laidMinSize == minFontSize && laidWrap == Wrap && laidBestFit == BestFit && laidAlignment == Alignment && laidMeasurer == measurer)
            return;
        layoutValid = true;
        laidText = text;
        laidSize = r.Size;
        laidRequestedSize = fontSize;
        laidMinSize = minFontSize;
        laidWrap = Wrap;
        laidBestFit = BestFit;
        laidAlignment = Alignment;
        laidMeasurer = measurer;

        float size = fontSize;
        Break(size, r.Width);
        if (BestFit && !Fits(size, r) && minFontSize < fontSize)
        {
            // Largest size that fits, by bisection (the fit only gets easier as the size shrinks).
            float lo = minFontSize, hi = fontSize;
            for (int i = 0; i < 10 && hi - lo > 0.5f; i++)
            {
                float mid = (lo + hi) * 0.5f;
                Break(mid, r.Width);
                if (Fits(mid, r)) lo = mid; else hi = mid;
            }
            size = lo;
            Break(size, r.Width);
        }
        laidFontSize = size;

        lines.Clear();
        float top = BlockTop(r, TextMetrics.Height(wrapped.Count, size));
        int column = Column;
        for (int i = 0; i < wrapped.Count; i++)
        {
            string line = wrapped[i];
            float w = TextMetrics.Measure(line, size).X;
            float x = column switch { 0 => r.X, 1 => r.Center.X - w * 0.5f, _ => r.X + r.Width - w };
            lines.Add(new LabelLine(line, new Vector2(x, top - i * size * TextMetrics.LineSpacing), w));
        }
    }

    void Break(float size, float width)
    {
        wrapped.Clear();
        if (text.Length == 0) return;
        if (Wrap) TextMetrics.Wrap(text, size, MathF.Max(width, 0f), wrapped);
        else if (text.Contains('\n')) wrapped.AddRange(text.Split('\n'));
        else wrapped.Add(text); // a counter changing every frame lays out without allocating
    }

    bool Fits(float size, UiRect r)
    {
        if (TextMetrics.Height(wrapped.Count, size) > r.Height + 1e-3f) return false;
        for (int i = 0; i < wrapped.Count; i++)
            if (TextMetrics.Measure(wrapped[i], size).X > r.Width + 1e-3f) return false;
        return true;
    }

    int Column => (int)Alignment % 3;

    float BlockTop(UiRect r, float blockHeight) => ((int)Alignment / 3) switch
    {
        0 => r.Y + r.Height,
        1 => r.Center.Y + blockHeight * 0.5f,
        _ => r.Y + blockHeight,
    };
}
