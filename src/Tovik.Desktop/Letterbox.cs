namespace Tovik.Desktop;

/// <summary>The portrait 9:16 view inside a window: the largest such rectangle, centred, in whole pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9, AspectHeight = 16;

    /// <summary>The view for a window of this size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int h = Math.Min(windowHeight, (int)((long)windowWidth * AspectHeight / AspectWidth));
        int w = Math.Max(1, (int)Math.Round(h * (double)AspectWidth / AspectHeight));
        h = Math.Max(1, h);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}
