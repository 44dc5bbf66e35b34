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
            // Tools and tests replay strokes here: the player's saves are only touched when asked for.
            var quiet = new GameLaunch
            {
                Level = options.Level,
                LevelFile = options.LevelFile,
                Trailer = options.Trailer,
                DataFolder = options.DataDir != null ? DataFolder.Resolve(options.DataDir) : null,
                Stroke = options.Stroke,
            };
            // Warnings and errors go to stderr, so stdout holds the result line alone.
            var removeSink = Tovik.Engine.Log.AddSink(static (level, message) =>
            {
                if (level != Tovik.Engine.LogLevel.Info) Console.Error.WriteLine($"{level}: {message}");
            });
            Console.WriteLine(HeadlessRound.Run(quiet));
            removeSink();
            return 0;
        }

        var launch = new GameLaunch
        {
            Level = options.Level,
            LevelFile = options.LevelFile,
            Trailer = options.Trailer,
            DataFolder = DataFolder.Resolve(options.DataDir),
            Stroke = options.Stroke,
            Interactive = true,
        };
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
}
