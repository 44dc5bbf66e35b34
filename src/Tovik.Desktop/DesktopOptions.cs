using System.Globalization;

namespace Tovik.Desktop;

/// <summary>
/// The command line of the desktop game. Parse returns null and an error for anything it does
/// not know; the host then prints <see cref="Usage"/> and exits with status 2.
/// </summary>
public sealed class DesktopOptions
{
    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    /// <summary>Write the last frame as a PNG here before quitting.</summary>
    public string? ScreenshotPath { get; private set; }

    public const string Usage =
        """
        Usage: Tovik.Desktop [options]
          --frames N           quit after N frames
          --screenshot PATH    write the last frame as a PNG before quitting
          --help               show this text
        """;

    /// <summary>True when --help was given (the host prints the usage and exits 0).</summary>
    public bool Help { get; private set; }

    // Each option: its name, whether it takes a value, and what it sets.
    static readonly (string Name, bool HasValue, Func<DesktopOptions, string, string?> Apply)[] table =
    [
        ("--frames", true, static (o, v) =>
        {
            if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                return $"--frames needs a positive whole number, not '{v}'";
            o.Frames = n;
            return null;
        }),
        ("--screenshot", true, static (o, v) => { o.ScreenshotPath = v; return null; }),
        ("--help", false, static (o, _) => { o.Help = true; return null; }),
    ];

    /// <summary>Reads the arguments; on a mistake returns null with error saying what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            int match = Array.FindIndex(table, t => t.Name == arg);
            if (match < 0)
            {
                error = $"unknown option '{arg}'";
                return null;
            }
            var (name, hasValue, apply) = table[match];
            string value = "";
            if (hasValue)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value";
                    return null;
                }
                value = args[++i];
            }
            error = apply(options, value);
            if (error != null) return null;
        }
        error = null;
        return options;
    }
}
