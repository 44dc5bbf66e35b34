using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Tovik.Desktop;

/// <summary>
/// What the game leaves behind when something unexpected stops it: a crash-YYYYMMDD-HHMMSS.txt in
/// the data folder with the error and the last log lines, and a message saying where it is.
/// </summary>
public static class CrashReport
{
    /// <summary>The exit status after an unexpected error.</summary>
    public const int ExitCode = 3;

    /// <summary>Writes the report into folder (the system's temporary folder if that fails); returns its path, or null if nothing could be written.</summary>
    public static string? Write(Exception error, string folder, IReadOnlyList<string> logTail, IReadOnlyList<string>? arguments = null, DateTime? now = null)
    {
        var time = now ?? DateTime.Now;
        var text = Compose(error, logTail, arguments, time);
        foreach (var dir in new[] { folder, Path.GetTempPath() })
        {
            try
            {
                Directory.CreateDirectory(dir);
                var path = FreeName(dir, $"crash-{time:yyyyMMdd-HHmmss}");
                File.WriteAllText(path, text);
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // The data folder is not writable: try the next place.
            }
        }
        return null;
    }

    /// <summary>The line shown to the player: what happened and where the report is.</summary>
    public static string Message(Exception error, string? reportPath) =>
        $"Save the Tovik stopped because of an unexpected error ({error.GetType().Name}: {error.Message}). " +
        (reportPath != null ? $"A report was written to {reportPath}" : "No report could be written; the error follows.");

    static string Compose(Exception error, IReadOnlyList<string> logTail, IReadOnlyList<string>? arguments, DateTime time)
    {
        var version = typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        var text = new StringBuilder();
        text.AppendLine("Save the Tovik stopped because of an unexpected error.");
        text.AppendLine($"Time: {time:yyyy-MM-dd HH:mm:ss}");
        text.AppendLine($"Version: {version}");
        text.AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.ProcessArchitecture}), .NET {Environment.Version}");
        if (arguments != null) text.AppendLine($"Command line: {string.Join(' ', arguments)}");
        text.AppendLine();
        text.AppendLine("Error:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine($"Last {logTail.Count} log lines:");
        foreach (var line in logTail) text.AppendLine(line);
        return text.ToString();
    }

    // Two crashes in one second keep both reports.
    static string FreeName(string dir, string stem)
    {
        var path = Path.Combine(dir, stem + ".txt");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(dir, $"{stem}-{n}.txt");
        return path;
    }
}
