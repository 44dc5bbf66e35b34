namespace Tovik.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux and the BSDs the windowing library draws
/// through X11 (Wayland desktops provide it as XWayland), and without a reachable X display it
/// crashes the process instead of failing, so the host asks first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>The words the host prints (and exits with status 1) when there is no display.</summary>
    public const string NoDisplay = "no display";

    /// <summary>
    /// Null when a window can be tried; otherwise what is missing. The environment, the platform
    /// and the connection attempt are injectable for tests.
    /// </summary>
    public static string? Problem(Func<string, string?>? environment = null, bool? needsX11 = null, Func<bool?>? canConnect = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        // Windows and macOS always have a desktop to open a window on.
        if (!(needsX11 ?? !(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()))) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? $"{NoDisplay} (DISPLAY is not set; --headless with --draw runs without one)"
                : $"{NoDisplay} (only a Wayland display is set; the game needs X11, which XWayland provides as DISPLAY)";
        }
        return (canConnect ?? X11Probe.CanConnect)() switch
        {
            false => $"{NoDisplay} (the X display '{display}' does not answer)",
            null => $"{NoDisplay} (the X11 library libX11.so.6 is not installed)",
            _ => null,
        };
    }
}
