/*
 * Checks the geometry of the portrait view inside a window: Letterbox.Fit against worked sizes,
 * and Ring by counting each pixel of its four rectangles.
 */
namespace Tovik.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// At 1000 x 700 the height limits the view: 700 * 9 / 16 = 393.75, rounded to 394, and (1000 -
    /// 394) / 2 = 303 is the left bar.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the opening size fits exactly
    [InlineData(1000, 700, 303, 0, 394, 700)]   // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // tall: bars above and below
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1, 1, 0, 0, 1, 1)]              // never empty
    public void TheViewIsTheLargestCentredPortraitRectangle(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new Letterbox(x, y, vw, vh), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(1000, 700, 18)]
    [InlineData(540, 1200, 3)]
    [InlineData(540, 960, 18)]   // the view fills the window: the ring lies outside it
    public void TheRingAroundTheViewIsCoveredOnceAndNeverOverTheView(int w, int h, int grow)
    {
        var view = Letterbox.Fit(w, h);
        Span<Letterbox> parts = stackalloc Letterbox[4];
        view.Ring(grow, parts);
        var counts = new Dictionary<(int, int), int>();
        foreach (var p in parts)
            for (int x = p.X; x < p.X + p.Width; x++)
                for (int y = p.Y; y < p.Y + p.Height; y++)
                    counts[(x, y)] = counts.GetValueOrDefault((x, y)) + 1;
        bool InView(int x, int y) => x >= view.X && x < view.X + view.Width && y >= view.Y && y < view.Y + view.Height;
        Assert.All(counts, c => Assert.Equal(1, c.Value));
        Assert.DoesNotContain(counts.Keys, k => InView(k.Item1, k.Item2));
        // The total must be the grown rectangle less the view: at 540 x 960 and grow 18, 576 * 996
        // - 540 * 960 = 55296.
        Assert.Equal((view.Width + 2 * grow) * (view.Height + 2 * grow) - view.Width * view.Height, counts.Count);
    }
}
