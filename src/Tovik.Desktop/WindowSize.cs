namespace Tovik.Desktop;

/// <summary>The size the window opens at: the largest portrait 9:16 window that leaves room on the monitor.</summary>
public static class WindowSize
{
    /// <summary>The size used when the monitor's is unknown.</summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>Share of the monitor's height (and width) the window may take, leaving room for panels and the title bar.</summary>
    public const double MonitorShare = 0.9;

    /// <summary>
    /// The window for a monitor of this size in pixels: 9:16 with a height in whole 16ths, so the
    /// view fills it exactly, at most 90 % of the monitor's height and width.
    /// </summary>
    public static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        int byHeight = (int)(monitorHeight * MonitorShare) / Letterbox.AspectHeight;
        int byWidth = (int)(monitorWidth * MonitorShare) / Letterbox.AspectWidth;
        int units = Math.Max(1, Math.Min(byHeight, byWidth));
        return (units * Letterbox.AspectWidth, units * Letterbox.AspectHeight);
    }
}
