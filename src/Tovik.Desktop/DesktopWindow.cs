using Raylib_cs;

namespace Tovik.Desktop;

/// <summary>Opens and closes the game's one window, sized to the monitor it opens on.</summary>
public static class DesktopWindow
{
    /// <summary>
    /// Opens the window hidden, sizes it to fit the monitor (see <see cref="WindowSize"/>), centres
    /// it and shows it. False when no window could be made (no reachable display).
    /// </summary>
    public static bool Open(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No vsync: the host paces frames itself and reads input while it waits (see FramePacer).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowSize.DefaultWidth, WindowSize.DefaultHeight, title);
        if (!Raylib.IsWindowReady()) return false;

        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowSize.Fit(mw, mh);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((int)at.X + (mw - w) / 2, (int)at.Y + (mh - h) / 2);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (pause / back), never quits
        Opened = $"Window: {w} x {h} on a {mw} x {mh} monitor";
        return true;
    }

    /// <summary>The size the window opened at, for the log once it is open.</summary>
    public static string Opened { get; private set; } = "";

    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
