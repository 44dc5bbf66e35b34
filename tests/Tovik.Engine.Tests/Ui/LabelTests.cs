/*
 * Checks how a label breaks its text into lines, places them in its rectangle and keeps them
 * current. No frame is run here: the tests change a property and read Lines, which must already
 * reflect the change. The last test also measures the memory that this takes.
 */
using System.Numerics;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

[Collection(QuietCollection.Name)]
public class LabelTests
{
    const string Sentence = "Draw one line to protect the dog from the bees";

    [Theory]
    [InlineData(TextAnchor.UpperLeft, false)]
    [InlineData(TextAnchor.MiddleCenter, false)]
    [InlineData(TextAnchor.LowerRight, false)]
    [InlineData(TextAnchor.MiddleCenter, true)]
    public void Lines_wrap_inside_the_rectangle_and_align_as_asked(TextAnchor alignment, bool bestFit)
    {
        using var ui = new UiScene();
        // At size 60 the wrapped sentence is too tall for a height of 100, so the best-fit case
        // has to shrink its font.
        var label = ui.Rect("text", Vector2.Zero, new Vector2(500, bestFit ? 100 : 400)).GameObject.AddComponent<Label>();
        label.Text = Sentence;
        label.FontSize = 60;
        label.Alignment = alignment;
        label.BestFit = bestFit;
        var r = label.Rect.LocalRect;
        var lines = label.Lines;

        Assert.True(lines.Count > 1);
        // The space at a break belongs to neither line, so joining with single spaces restores the
        // sentence.
        Assert.Equal(Sentence, string.Join(" ", lines.Select(l => l.Text)));
        float size = label.EffectiveFontSize;
        Assert.Equal(bestFit, size < 60);
        // Local y points up, so the last line's bottom is its top minus the font size.
        float blockTop = lines[0].TopLeft.Y, blockBottom = lines[^1].TopLeft.Y - size;
        Assert.InRange(blockTop - blockBottom, 0f, r.Height + 0.01f);
        foreach (var line in lines)
        {
            Assert.InRange(line.Width, 1f, r.Width);
            Assert.Equal(TextMetrics.Measure(line.Text, size).X, line.Width, 3);
            float left = line.TopLeft.X, right = left + line.Width;
            // The remainder by 3 picks left, centre or right, and the quotient below picks upper,
            // middle or lower. This relies on TextAnchor numbering its values row by row. Centred
            // text is compared with 0 because the rectangle is centred on its pivot.
            switch ((int)alignment % 3)
            {
                case 0: Assert.Equal(r.X, left, 3); break;
                case 1: Assert.Equal(0f, (left + right) / 2, 3); break;
                case 2: Assert.Equal(r.X + r.Width, right, 3); break;
            }
        }
        switch ((int)alignment / 3)
        {
            case 0: Assert.Equal(r.Y + r.Height, blockTop, 3); break;
            case 1: Assert.Equal(0f, (blockTop + blockBottom) / 2, 3); break;
            case 2: Assert.Equal(r.Y, blockBottom, 3); break;
        }
        if (bestFit) Assert.True(blockTop - blockBottom > r.Height * 0.6f);   // shrunk no further than needed
    }

    [Fact]
    public void Lines_follow_text_and_rectangle_changes()
    {
        using var ui = new UiScene();
        var label = ui.Rect("text", Vector2.Zero, new Vector2(2000, 100)).GameObject.AddComponent<Label>();
        label.Text = Sentence;
        Assert.Single(label.Lines);
        label.Rect.SizeDelta = new Vector2(300, 100);
        Assert.True(label.Lines.Count > 2);
        label.Text = "6";
        Assert.Equal("6", Assert.Single(label.Lines).Text);
    }

    [Fact]
    public void A_counter_without_wrapping_lays_out_each_new_value_without_allocating()
    {
        using var ui = new UiScene();
        var label = ui.Rect("counter", Vector2.Zero, new Vector2(300, 100)).GameObject.AddComponent<Label>();
        label.Wrap = false;
        string[] values = ["1%", "2%", "3%"];
        // Lays out each value once beforehand, so that first-use allocations stay out of the
        // measurement.
        foreach (var v in values) { label.Text = v; _ = label.Lines; }
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Neighbouring values differ, also across the two loops, so each turn sets a new text.
        for (int i = 0; i < 30; i++) { label.Text = values[i % 3]; _ = label.Lines; }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // With wrapping off, an explicit line break still starts a new line.
        label.Text = "one\ntwo";
        Assert.Equal(2, label.Lines.Count);
    }
}
