/*
 * Draws solve records as a two-panel chart and returns it as PNG bytes. Render sorts the records
 * by level and gives them slots of equal width, so a missing level leaves no gap. The two panel
 * drawers share the same slot-centre function, which keeps a level's bar, ink marks and number in
 * one column. Painting goes to a single Raster where later pixels replace earlier ones, so the
 * order of calls matters: grid first, then bars, marks and base line, then chapter separators.
 */
using System.Globalization;
using Tovik.Engine.Rendering;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Solving;

namespace Tovik.LevelLab.Report;

/// <summary>
/// The report's picture: difficulty over level number, chapter by chapter (above), and each
/// level's ink (below): the best stable stroke, the hint line, the three-star length now and as
/// suggested, and the most ink that still earns three stars.
/// </summary>
public static class DifficultyChart
{
    public const int Width = 1000;
    public const int Height = 660;

    /// <summary>
    /// Panel edges in pixels. y grows downward, so a Bottom is the larger number and bars are
    /// measured up from it. Left leaves room for the axis values, and the rows under InkBottom hold
    /// the level numbers and the legend.
    /// </summary>
    const int Left = 70, Right = 20;
    const int DifficultyTop = 70, DifficultyBottom = 320;
    const int InkTop = 370, InkBottom = 580;

    /// <summary>
    /// Colours as 0xRRGGBB, the form Raster.Set takes apart. Unknown and ThreeStarInk are colours
    /// here; the verdict and the ink value with those names are reached through SolveRecord and
    /// Stars.
    /// </summary>
    const uint Paper = 0xFFFFFF, Ink = 0x222222, Grid = 0xE2E2E2, Muted = 0x777777;
    const uint ChapterA = 0x4C8BD6, ChapterB = 0x57B86B, Unknown = 0xD64C4C, Trivial = 0xE0A030;
    const uint Best = 0x9DB7D3, ThreeStarNow = 0x1F3F8F, Suggested = 0xF07820, HintMark = 0x2E9E4F, ThreeStarInk = 0x8E44AD;

    public static byte[] Render(IReadOnlyList<SolveRecord> records)
    {
        var r = new Raster(Width, Height, Paper);
        r.Text(Left, 16, "DIFFICULTY AND INK BY LEVEL", Ink, 2);
        var levels = records.OrderBy(x => x.Level).ToList();
        // Must come before the scaling below: the slot width divides by the count, and Max in
        // DrawDifficulty throws on an empty list.
        if (levels.Count == 0)
        {
            r.Text(Left, DifficultyTop, "NO RECORDS", Muted, 2);
            return PngCodec.EncodeRgb(Width, Height, r.Pixels);
        }
        int plotWidth = Width - Left - Right;
        float slot = plotWidth / (float)levels.Count;
        // The centre of slot i. With 20 levels the plot is 910 wide and a slot 45.5, so X(0) = 70
        // + 22 = 92.
        int X(int i) => Left + (int)(slot * (i + 0.5f));

        DrawDifficulty(r, levels, slot, X);
        DrawInk(r, levels, slot, X);
        DrawChapters(r, levels, slot);
        for (int i = 0; i < levels.Count; i++)
        {
            string n = levels[i].Level.ToString(CultureInfo.InvariantCulture);
            r.Text(X(i) - Raster.TextWidth(n) / 2, InkBottom + 6, n, Ink);
        }
        r.Text(Left + plotWidth / 2 - Raster.TextWidth("LEVEL") / 2, InkBottom + 18, "LEVEL", Muted);
        DrawLegend(r);
        return PngCodec.EncodeRgb(Width, Height, r.Pixels);
    }

    static void DrawDifficulty(Raster r, List<SolveRecord> levels, float slot, Func<int, int> x)
    {
        // A whole number of at least 2 that leaves a quarter unit or more above the tallest bar: a
        // maximum of 2.7 gives 3, while 2.8 gives 4.
        double top = Math.Max(2.0, Math.Ceiling(levels.Max(l => l.Difficulty) + 0.25));
        // Maps a difficulty to a pixel row, clamped at the panel's top. With top = 4, a difficulty
        // of 1 lies 62 pixels above the bottom, at row 258.
        int Y(double d) => DifficultyBottom - (int)((DifficultyBottom - DifficultyTop) * Math.Min(d, top) / top);
        Axis(r, (int)top, 1, d => Y(d), DifficultyTop, "DIFFICULTY -LOG10(RANDOM WIN RATE)");
        int barWidth = Math.Max(2, (int)(slot * 0.6f));
        for (int i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            int chapter = ChapterCheck.ChapterOf(l.Level);
            // The missing win takes precedence over the chapter's colour; otherwise odd and even
            // chapters alternate, so neighbouring chapters differ.
            uint colour = l.Verdict == SolveRecord.Unknown ? Unknown : chapter % 2 == 1 ? ChapterA : ChapterB;
            int y = Y(l.Difficulty);
            r.Fill(x(i) - barWidth / 2, y, barWidth, DifficultyBottom - y, colour);
            if (l.DifficultyIsLowerBound) r.Text(x(i) - 2, y - 10, "+", Unknown);
        }
        // Below a difficulty of 1 a tenth of random strokes win: the level is trivial.
        r.Line(Left, Y(1), Width - Right, Y(1), Trivial, 1, 6);
        const string trivial = "TRIVIAL BELOW";
        int labelX = Width - Right - Raster.TextWidth(trivial) - 4;
        // Blanks the grid and bars behind the label, so it has to run after the bars and before
        // the text.
        r.Fill(labelX - 2, Y(1) - 11, Raster.TextWidth(trivial) + 4, 10, Paper);
        r.Text(labelX, Y(1) - 10, trivial, Trivial);
        // Covers the grey grid line that Axis drew at zero.
        r.Line(Left, DifficultyBottom, Width - Right, DifficultyBottom, Ink);
    }

    static void DrawInk(Raster r, List<SolveRecord> levels, float slot, Func<int, int> x)
    {
        // Starting at 1 keeps the scale above zero when no level has any ink. ThreeStarInk is left
        // out of the maximum, so it can exceed the scale; the loop below marks that case.
        float top = 1f;
        foreach (var l in levels)
            top = Math.Max(top, Math.Max(Math.Max(l.BestInk ?? 0f, l.Hint?.Ink ?? 0f),
                Math.Max(l.Stars.ThreeStarLength, l.Stars.SuggestedThreeStarLength ?? 0f)));
        top = MathF.Ceiling(top * 1.25f);
        int Y(float ink) => InkBottom - (int)((InkBottom - InkTop) * Math.Min(ink, top) / top);
        // Widens the grid spacing as the scale grows. A largest ink of 5 gives top = 7 and step 2,
        // so the lines stand at 0, 2, 4 and 6.
        int step = top > 12 ? 4 : top > 6 ? 2 : 1;
        Axis(r, (int)top, step, v => Y(v), InkTop, "INK (WORLD UNITS)");
        int half = Math.Max(3, (int)(slot * 0.3f));
        for (int i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            int cx = x(i);
            // The bar goes first, since the lines and the dot would vanish under it. A level
            // without a stable solution gets no bar.
            if (l.BestInk is float best) r.Fill(cx - half, Y(best), 2 * half, InkBottom - Y(best), Best);
            int threeStar = Y(l.Stars.ThreeStarInk);
            r.Line(cx - half - 3, threeStar, cx + half + 3, threeStar, ThreeStarInk, 2, 3);
            // Y has clamped this line to the panel's top edge, so the star tells the reader that
            // the real value is higher.
            if (l.Stars.ThreeStarInk > top) r.Text(cx - 2, InkTop - 9, "*", ThreeStarInk);
            r.Line(cx - half - 3, Y(l.Stars.ThreeStarLength), cx + half + 3, Y(l.Stars.ThreeStarLength), ThreeStarNow, 3);
            if (l.Stars.SuggestedThreeStarLength is float suggested)
                r.Line(cx - half - 3, Y(suggested), cx + half + 3, Y(suggested), Suggested, 3);
            if (l.Hint != null) r.Dot(cx, Y(l.Hint.Ink), 4, HintMark);
        }
        r.Line(Left, InkBottom, Width - Right, InkBottom, Ink);
    }

    /// <summary>Grid lines with their values from 0 to max, and the panel's title above it.</summary>
    static void Axis(Raster r, int max, int step, Func<int, int> y, int panelTop, string title)
    {
        // Works in the panel's own units and leaves the scaling to y, so max must be the top that
        // y was built with.
        for (int v = 0; v <= max; v += step)
        {
            string label = v.ToString(CultureInfo.InvariantCulture);
            r.Line(Left, y(v), Width - Right, y(v), Grid);
            r.Text(Left - 6 - Raster.TextWidth(label), y(v) - 3, label, Muted);
        }
        r.Text(8, panelTop - 14, title, Muted);
    }

    /// <summary>
    /// Finds runs of neighbouring levels in the same chapter, which relies on the list being sorted
    /// by level. The loop goes one past the end to close the last run: chapters 1, 1, 2 close at i
    /// = 2 and i = 3.
    /// </summary>
    static void DrawChapters(Raster r, List<SolveRecord> levels, float slot)
    {
        int start = 0;
        for (int i = 1; i <= levels.Count; i++)
        {
            // The count is tested first, so levels[i] is not read when i is one past the end.
            if (i < levels.Count && ChapterCheck.ChapterOf(levels[i].Level) == ChapterCheck.ChapterOf(levels[start].Level)) continue;
            int x0 = Left + (int)(slot * start), x1 = Left + (int)(slot * i);
            string label = "CHAPTER " + ChapterCheck.ChapterOf(levels[start].Level).ToString(CultureInfo.InvariantCulture);
            // A label wider than its chapter's run is dropped rather than spilled over the
            // neighbours.
            if (Raster.TextWidth(label) < x1 - x0) r.Text((x0 + x1 - Raster.TextWidth(label)) / 2, DifficultyTop - 2, label, Muted);
            if (i < levels.Count)
            {
                r.Line(x1, DifficultyTop - 4, x1, DifficultyBottom, Muted, 1, 4);
                r.Line(x1, InkTop, x1, InkBottom, Muted, 1, 4);
            }
            start = i;
        }
    }

    static void DrawLegend(Raster r)
    {
        int x = Left, y = Height - 34;
        // Draws one entry at the shared x and moves x past it, so the calls below set the order
        // from left to right. A new row needs x set back to Left.
        void Key(uint colour, string label, bool dot = false)
        {
            if (dot) r.Dot(x + 5, y + 3, 4, colour);
            else r.Fill(x, y, 12, 7, colour);
            x += 18;
            x += r.Text(x, y, label, Ink) + 16;
        }
        Key(ChapterA, "DIFFICULTY");
        Key(Unknown, "NO WIN FOUND (+ LOWER BOUND)");
        Key(Best, "BEST STABLE INK");
        Key(HintMark, "HINT INK", dot: true);
        x = Left;
        y += 14;
        Key(ThreeStarNow, "THREE-STAR LENGTH NOW");
        Key(Suggested, "SUGGESTED");
        Key(ThreeStarInk, "MOST INK FOR 3 STARS (* ABOVE)");
    }
}
