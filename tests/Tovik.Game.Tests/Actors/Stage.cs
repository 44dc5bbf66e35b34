using Tovik.Engine;

namespace Tovik.Game.Tests.Actors;

/// <summary>
/// A small level of our own, loaded by number the way shipped levels are (the level-editor mode
/// plays a live copy instead). The level file is offered only while the stage is open.
/// </summary>
internal sealed class Stage : IDisposable
{
    /// <summary>Low enough that the die events are still sent; the staged file shadows the shipped level of this number in its own world only.</summary>
    public const int Number = 27;

    Stage(GameWorld game) => Game = game;

    public GameWorld Game { get; }

    public static Stage Start(string levelJson, int seed = 20261222)
    {
        var level = new OneLevel($"Level/Level {Number}.json", levelJson);
        return new Stage(GameWorld.Start(Number, seed, beforeStart: w => w.Resources.Register(level)));
    }

    /// <summary>One scripted round of the level, headless, as the command line plays it: its result line.</summary>
    public static string Round(string levelJson, IReadOnlyList<System.Numerics.Vector2> stroke)
    {
        var level = new OneLevel($"Level/Level {Number}.json", levelJson);
        return Tovik.Game.Boot.HeadlessRound.Run(new Tovik.Game.Boot.GameLaunch { Level = Number, Stroke = stroke },
            prepare: w => w.Resources.Register(level));
    }

    public void Dispose()
    {
        Game.Dispose();
    }

    // The staged level brings its own ink data, so a shipped level of the same number lends it nothing.
    sealed class OneLevel(string path, string text) : IResourceProvider
    {
        const string InkData = "{ \"ThreeStarLength\": 8, \"PercentThreeStarLength\": 35 }";
        readonly string inkPath = path.Replace("Level/", "DrawData/", StringComparison.Ordinal);

        public string Description => "staged " + path;

        public bool TryReadText(string relativePath, out string found)
        {
            found = relativePath == path ? text : relativePath == inkPath ? InkData : "";
            return Contains(relativePath);
        }

        public bool Contains(string relativePath) => relativePath == path || relativePath == inkPath;

        // Not listed: a test that walks the shipped levels must not meet it.
        public IEnumerable<string> List(string folder) => [];
    }
}
