namespace Tovik.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux and the BSDs a window needs an X or Wayland
/// display named in the environment; without one the windowing library crashes the process
/// instead of failing, so the host asks first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>The words the host prints (and exits with status 1) when there is no display.</summary>
    public const string NoDisplay = "no display";

    /// <summary>Null when a window can be tried; otherwise what is missing. The environment is injectable for tests.</summary>
    public static string? Problem(Func<string, string?>? environment = null, bool? needsDisplayVariable = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        // Windows and macOS always have a desktop to open a window on.
        bool needs = needsDisplayVariable ?? !(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());
        if (!needs) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return $"{NoDisplay} (neither DISPLAY nor WAYLAND_DISPLAY is set; --headless with --draw runs without one)";
    }
}
