namespace Tovik.Game.Services;

/// <summary>
/// Where the game keeps the player's saves, statistics and logs: $XDG_DATA_HOME/tovik or
/// ~/.local/share/tovik on Linux and macOS, %APPDATA%\Tovik on Windows, or a folder given on the
/// command line.
/// </summary>
public static class DataFolder
{
    public const string PreferencesFileName = "preferences.json";
    public const string LogFileName = "tovik.log";
    public const string AnalyticsFileName = "events.jsonl";

    /// <summary>The folder to use; override wins; environment lookups are injectable for tests.</summary>
    public static string Resolve(string? overridePath = null, Func<string, string?>? environment = null, bool? isWindows = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        environment ??= Environment.GetEnvironmentVariable;
        if (isWindows ?? OperatingSystem.IsWindows())
        {
            var appData = environment("APPDATA");
            if (!string.IsNullOrEmpty(appData)) return Path.Combine(appData, "Tovik");
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tovik");
        }
        var xdg = environment("XDG_DATA_HOME");
        // The XDG base-directory rules call a relative path invalid: it must be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tovik");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tovik");
    }
}
