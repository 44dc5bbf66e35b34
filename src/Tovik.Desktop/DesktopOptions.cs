using System.Globalization;
using Tovik.Game.Boot;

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

    /// <summary>Open the game at this level.</summary>
    public int? Level { get; private set; }

    /// <summary>Play this level file in the level-editor mode.</summary>
    public string? LevelFile { get; private set; }

    /// <summary>Trailer recording mode.</summary>
    public bool Trailer { get; private set; }

    /// <summary>Keep saves and logs here instead of the user's data folder.</summary>
    public string? DataDir { get; private set; }

    /// <summary>A stroke to draw, "x1,y1;x2,y2;…" in world units (from --draw or --draw-file).</summary>
    public IReadOnlyList<System.Numerics.Vector2>? Stroke { get; private set; }

    /// <summary>Strokes to play one after another without a window, one result line each (from --draw-batch).</summary>
    public IReadOnlyList<IReadOnlyList<System.Numerics.Vector2>>? Batch { get; private set; }

    /// <summary>Run without a window, as fast as possible (with --draw).</summary>
    public bool Headless { get; private set; }

    /// <summary>Play the level's hint line for this many frames flat out and print the frame times (--bench-window N).</summary>
    public int? BenchWindow { get; private set; }

    /// <summary>Show the toolkit gallery instead of the game.</summary>
    public bool Gallery { get; private set; }

    /// <summary>Write this level's preview picture (--preview N PATH) and quit; no window is opened.</summary>
    public int? PreviewLevel { get; private set; }

    /// <summary>Where --preview writes its PNG.</summary>
    public string? PreviewPath { get; private set; }

    public const string Usage =
        """
        Usage: Tovik.Desktop [options]
          --level N            open the game at level N (1-300)
          --level-file PATH    play one level file in the level-editor mode
          --draw "x,y;x,y;…"   draw this stroke (world units, one point per frame), print the
                               round's result line and quit
          --draw-file PATH     like --draw, the stroke read from a file (newlines separate points too)
          --draw-batch PATH    without a window, play one round per line of the file (a stroke in
                               the form of --draw) and print one result line each, in order
          --headless           with --draw: no window, as fast as the machine allows
          --data-dir PATH      keep saves and logs in PATH
          --trailer            trailer recording mode (unlimited ink, HUD switchable)
          --gallery            show the toolkit gallery
          --frames N           quit after N frames
          --bench-window N     draw the level's hint line, run N frames flat out (the game steps
                               1/60 s a frame) and print the median and 99th-percentile frame
                               times, the frames a second, what the frames drew and the time to
                               the first frame
          --screenshot PATH    write the last frame as a PNG before quitting
          --preview N PATH     write level N's preview picture as a PNG and quit (no window)
          --help               show this text
        """;

    /// <summary>The highest level --level accepts.</summary>
    public const int LevelCount = Tovik.Game.Progress.GameConfig.TOTAL_LEVEL;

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
        ("--bench-window", true, static (o, v) =>
        {
            if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                return $"--bench-window needs a positive whole number, not '{v}'";
            o.BenchWindow = n;
            return null;
        }),
        ("--screenshot", true, static (o, v) => { o.ScreenshotPath = v; return null; }),
        ("--level", true, static (o, v) =>
        {
            if (!decimal.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out decimal n) || n <= 0)
                return $"--level needs a positive whole number, not '{v}'";
            if (n > LevelCount) return $"--level must be between 1 and {LevelCount}, not {v}";
            o.Level = (int)n;
            return null;
        }),
        ("--level-file", true, static (o, v) => { o.LevelFile = v; return null; }),
        ("--trailer", false, static (o, _) => { o.Trailer = true; return null; }),
        ("--data-dir", true, static (o, v) =>
        {
            // An empty path would quietly fall back to the player's real data folder.
            if (string.IsNullOrWhiteSpace(v)) return "--data-dir needs a folder, not an empty path";
            o.DataDir = v;
            return null;
        }),
        ("--draw", true, static (o, v) =>
        {
            if (o.Stroke != null || o.Batch != null) return "give one stroke: --draw or --draw-file, once";
            o.Stroke = Tovik.Game.Boot.ScriptedPlay.ParseStroke(v, out var problem);
            return problem == null ? null : $"--draw: {problem}";
        }),
        ("--draw-file", true, static (o, v) =>
        {
            if (o.Stroke != null || o.Batch != null) return "give one stroke: --draw or --draw-file, once";
            o.Stroke = Tovik.Game.Boot.ScriptedPlay.ReadStrokeFile(v, out var problem);
            return problem == null ? null : $"--draw-file: {problem}";
        }),
        ("--draw-batch", true, static (o, v) =>
        {
            if (o.Stroke != null || o.Batch != null) return "give one stroke or one batch: --draw, --draw-file or --draw-batch, once";
            o.Batch = Tovik.Game.Boot.ScriptedPlay.ReadStrokeBatch(v, out var problem);
            o.Headless = true;
            return problem == null ? null : $"--draw-batch: {problem}";
        }),
        ("--headless", false, static (o, _) => { o.Headless = true; return null; }),
        ("--gallery", false, static (o, _) => { o.Gallery = true; return null; }),
        ("--help", false, static (o, _) => { o.Help = true; return null; }),
    ];

    // --preview takes two values: the level and the picture's path.
    static string? ReadPreview(DesktopOptions options, IReadOnlyList<string> args, ref int i)
    {
        if (i + 2 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 2].StartsWith("--", StringComparison.Ordinal))
            return "--preview needs a level and a picture path";
        string level = args[i + 1];
        if (!decimal.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out decimal n) || n <= 0 || n > LevelCount)
            return $"--preview needs a level between 1 and {LevelCount}, not '{level}'";
        if (string.IsNullOrWhiteSpace(args[i + 2])) return "--preview needs a picture path, not an empty one";
        options.PreviewLevel = (int)n;
        options.PreviewPath = args[i + 2];
        i += 2;
        return null;
    }

    /// <summary>Reads the arguments; on a mistake returns null with error saying what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg == "--preview")
            {
                error = ReadPreview(options, args, ref i);
                if (error != null) return null;
                continue;
            }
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
        if (options.Headless && options.Stroke == null && options.Batch == null)
        {
            error = "--headless needs a stroke to draw (--draw or --draw-file)";
            return null;
        }
        error = null;
        return options;
    }
}
