using Tovik.Game;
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

        if (options.Headless)
        {
            var quiet = LaunchFor(options, interactive: false);
            // Warnings and errors go to stderr, so stdout holds the result line alone.
            var removeSink = Tovik.Engine.Log.AddSink(static (level, message) =>
            {
                if (level != Tovik.Engine.LogLevel.Info) Console.Error.WriteLine($"{level}: {message}");
            });
            Console.WriteLine(HeadlessRound.Run(quiet));
            removeSink();
            return 0;
        }

        var launch = LaunchFor(options, interactive: true);
        var script = options.Stroke != null ? new ScriptedPlay(options.Stroke) : null;
        return DesktopHost.Run(options, world =>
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
        };
    }
}
