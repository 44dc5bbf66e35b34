using Tovik.Engine;

namespace Tovik.Game.Tests.Actors;

/// <summary>
/// A small level of our own, loaded by number the way shipped levels are (the level-editor mode
/// plays a live copy instead). The level file is offered only while the stage is open.
/// </summary>
internal sealed class Stage : IDisposable
{
    /// <summary>A number no round test plays and low enough that the die events are still sent.</summary>
    public const int Number = 27;

    readonly IDisposable registration;

    Stage(IDisposable registration, GameWorld game)
    {
        this.registration = registration;
        Game = game;
    }

    public GameWorld Game { get; }

    public static Stage Start(string levelJson, int seed = 20261222)
    {
        var registration = Resources.Register(new OneLevel($"Level/Level {Number}.json", levelJson));
        try
        {
            return new Stage(registration, GameWorld.Start(Number, seed));
        }
        catch
        {
            registration.Dispose();
            throw;
        }
    }

    /// <summary>One scripted round of the level, headless, as the command line plays it: its result line.</summary>
    public static string Round(string levelJson, IReadOnlyList<System.Numerics.Vector2> stroke)
    {
        using var registration = Resources.Register(new OneLevel($"Level/Level {Number}.json", levelJson));
        return Tovik.Game.Boot.HeadlessRound.Run(new Tovik.Game.Boot.GameLaunch { Level = Number, Stroke = stroke });
    }

    public void Dispose()
    {
        Game.Dispose();
        registration.Dispose();
    }

    sealed class OneLevel(string path, string text) : IResourceProvider
    {
        public string Description => "staged " + path;

        public bool TryReadText(string relativePath, out string found)
        {
            found = relativePath == path ? text : "";
            return relativePath == path;
        }

        public bool Contains(string relativePath) => relativePath == path;

        // Not listed: a test that walks the shipped levels must not meet it.
        public IEnumerable<string> List(string folder) => [];
    }
}
