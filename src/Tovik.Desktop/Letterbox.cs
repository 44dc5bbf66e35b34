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

    /// <summary>
    /// The ring of width grow around the view as four rectangles (above, below, left, right) that
    /// neither overlap each other nor the view: what a frame drawn around the view needs to paint.
    /// </summary>
    public void Ring(int grow, Span<Letterbox> parts)
    {
        parts[0] = new Letterbox(X - grow, Y - grow, Width + 2 * grow, grow);
        parts[1] = new Letterbox(X - grow, Y + Height, Width + 2 * grow, grow);
        parts[2] = new Letterbox(X - grow, Y, grow, Height);
        parts[3] = new Letterbox(X + Width, Y, grow, Height);
    }
}
