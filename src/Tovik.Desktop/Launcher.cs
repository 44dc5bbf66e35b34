using Tovik.Game.Boot;
using Tovik.Game.Gallery;
using Tovik.Game.Services;

namespace Tovik.Desktop;

/// <summary>The command line: usage and help, a headless scripted round, the gallery, or the game in a window.</summary>
public static class Launcher
{
    /// <summary>Runs what the arguments ask for; returns the process exit code (2 for a bad command line).</summary>
    public static int Run(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Tovik: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.PreviewLevel is int previewLevel) return WritePreview(previewLevel, options.PreviewPath!);
        if (options.LevelFile != null && LevelFileCheck.Problem(options.LevelFile) is { } refused)
        {
            Console.Error.WriteLine($"Tovik: {refused}");
            return 2;
        }
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"Tovik: {noDisplay}");
            return DesktopHost.NoDisplayExitCode;
        }

        var dataFolder = DataFolder.Resolve(options.DataDir);
        using var logTail = new LogTail();
        // A worker thread's error ends the process whatever is done here; it still leaves a report.
        UnhandledExceptionEventHandler lastWords = (_, e) =>
            Guarded(() => throw e.ExceptionObject as Exception ?? new InvalidOperationException($"{e.ExceptionObject}"), dataFolder, logTail, args);
        AppDomain.CurrentDomain.UnhandledException += lastWords;
        try
        {
            return Guarded(() => options.Headless ? RunHeadless(options) : RunWindow(options, dataFolder, logTail), dataFolder, logTail, args);
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= lastWords;
        }
    }

    /// <summary>
    /// Runs body; an exception it lets out becomes a crash report in dataFolder, a message on the
    /// console (or errors) saying where the report is, and <see cref="CrashReport.ExitCode"/>.
    /// </summary>
    public static int Guarded(Func<int> body, string dataFolder, LogTail logTail, IReadOnlyList<string> args, TextWriter? errors = null)
    {
        try
        {
            return body();
        }
        catch (Exception e)
        {
            errors ??= Console.Error;
            var report = CrashReport.Write(e, dataFolder, logTail.Lines(), args);
            errors.WriteLine($"Tovik: {CrashReport.Message(e, report)}");
            if (report == null) errors.WriteLine(e);
            return CrashReport.ExitCode;
        }
    }

    // Warnings and errors go to stderr, so stdout holds the result line alone.
    static Action WarningsToStderr() => Tovik.Engine.Log.AddSink(static (level, message) =>
    {
        if (level != Tovik.Engine.LogLevel.Info) Console.Error.WriteLine($"{level}: {message}");
    });

    // Needs no display: the picture is drawn without the window.
    static int WritePreview(int level, string path)
    {
        var removeSink = WarningsToStderr();
        try
        {
            if (LevelPictureMaker.WriteLevel(level, path) is { } problem)
            {
                Console.Error.WriteLine($"Tovik: {problem}");
                return 1;
            }
            Console.WriteLine("Saved file to: " + Path.GetFullPath(path));
            return 0;
        }
        finally
        {
            removeSink();
        }
    }

    static int RunHeadless(DesktopOptions options)
    {
        var quiet = LaunchFor(options, interactive: false);
        var removeSink = WarningsToStderr();
        try
        {
            if (options.Batch != null) HeadlessRound.RunBatch(quiet, options.Batch, Console.Out);
            else Console.WriteLine(HeadlessRound.Run(quiet));
        }
        finally
        {
            removeSink();
        }
        return 0;
    }

    static int RunWindow(DesktopOptions options, string dataFolder, LogTail logTail)
    {
        var launch = LaunchFor(options, interactive: true);
        var script = options.Stroke != null ? new ScriptedPlay(options.Stroke) : null;
        return DesktopHost.Run(options, dataFolder, logTail, world =>
        {
            if (options.Gallery)
            {
                world.Scenes.Register(0, "Gallery", GalleryScene.Build);
                world.Scenes.LoadSceneNow(0);
                return null;
            }
            return GameSession.Start(world, launch);
        }, script);
    }

    /// <summary>
    /// The game's start as the options ask for it. Saves and logs live in the data folder, except
    /// for a headless round or a level file played without --data-dir: those keep everything in
    /// memory, so tools, tests and level editing never touch the player's progress.
    /// </summary>
    public static GameLaunch LaunchFor(DesktopOptions options, bool interactive)
    {
        bool keepsSaves = options.DataDir != null || (interactive && options.LevelFile == null);
        return new GameLaunch
        {
            Level = options.Level,
            LevelFile = options.LevelFile,
            Trailer = options.Trailer,
            DataFolder = keepsSaves ? DataFolder.Resolve(options.DataDir) : null,
            Stroke = options.Stroke,
            Interactive = interactive,
            Audible = interactive, // only a window has a loudspeaker
            // Only a plain start shows the loading screen and home; an asked-for level or stroke goes straight in.
            Loading = interactive && options.Level == null && options.LevelFile == null && options.Stroke == null && options.BenchWindow == null,
        };
    }
}
