namespace Tovik.Engine;

/// <summary>
/// The portrait view the game is shown in: its size in pixels (the letterboxed area of a window)
/// and whether the window has the keyboard focus. The host keeps both current.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    /// <summary>Bumped on every size change so that size-dependent caches can refresh.</summary>
    public int Version { get; private set; }

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>True while the window has the focus (always true headless unless a test says otherwise).</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>
    /// Raised with the new value when the window gains or loses the focus, before the frame runs.
    /// Subscribers that live shorter than the world unsubscribe when they are destroyed.
    /// </summary>
    public event Action<bool>? FocusChanged;

    bool? fullScreenRequest;

    /// <summary>True while the window covers the whole monitor (the host keeps it current; headless, what was last asked).</summary>
    public bool FullScreen { get; private set; }

    /// <summary>Asks for full screen or a window (a settings switch); the host applies it before the next frame.</summary>
    public void RequestFullScreen(bool on)
    {
        FullScreen = on;
        fullScreenRequest = on;
    }

    /// <summary>Called by the host each frame: the state asked for since the last call, or null.</summary>
    public bool? TakeFullScreenRequest()
    {
        var asked = fullScreenRequest;
        fullScreenRequest = null;
        return asked;
    }

    /// <summary>Called by the host with the window's real state.</summary>
    public void SetFullScreen(bool on) => FullScreen = on;

    /// <summary>Called by the host when the view changes size.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Version++;
    }

    /// <summary>Called by the host (or a test) with the window's focus; raises FocusChanged on a change only.</summary>
    public void SetFocused(bool focused)
    {
        if (focused == Focused) return;
        Focused = focused;
        FocusChanged?.Invoke(focused);
    }
}
