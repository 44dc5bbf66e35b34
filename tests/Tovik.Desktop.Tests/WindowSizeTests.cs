namespace Tovik.Desktop.Tests;

public class WindowSizeTests
{
    [Theory]
    [InlineData(1366, 768, 387, 688)]     // the laptop screen that shrank the old 540 x 960 window
    [InlineData(1280, 1024, 513, 912)]
    [InlineData(1920, 1080, 540, 960)]     // the common desktop: the size the game was laid out at
    [InlineData(3840, 2160, 1089, 1936)]
    [InlineData(1080, 1920, 972, 1728)]   // a portrait monitor: the width does not limit it
    [InlineData(600, 2000, 540, 960)]     // a narrow one: the width does
    [InlineData(0, 0, 540, 960)]          // the monitor is unknown
    public void TheWindowIsTheLargestPortraitSizeThatLeavesRoomOnTheMonitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), WindowSize.Fit(mw, mh));
        Assert.Equal(9 * h, 16 * w);
        if (mw > 0) Assert.True(h <= mh * 0.9 && w <= mw * 0.9);
        // The view then fills the window exactly.
        Assert.Equal(new Letterbox(0, 0, w, h), Letterbox.Fit(w, h));
    }
}
