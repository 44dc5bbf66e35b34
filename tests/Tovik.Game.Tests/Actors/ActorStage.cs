using System.Globalization;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Physics;
using Tovik.Game.Actors;
using Tovik.Game.Art;

namespace Tovik.Game.Tests.Actors;

/// <summary>
/// Small levels built from the real pieces, and helpers to stage touches: an object is moved onto
/// another, the physics step reports the touch, and it is moved off again.
/// </summary>
internal static class ActorStage
{
    /// <summary>Ground across the whole view, its top at y = -6.</summary>
    public static readonly string Ground = Piece("Ground", 0f, -8.4f, set: "\"TerrainPiece\": { \"width\": 10.8, \"height\": 4.8 }");

    /// <summary>The hero's y when he stands on <see cref="Ground"/>.</summary>
    public const float StandY = -5.55f;

    /// <summary>A short stroke low on the far left: it starts the round and falls onto the ground.</summary>
    public static readonly Vector2[] LeftStroke = [new(-5.0f, -5.75f), new(-4.6f, -5.75f), new(-4.2f, -5.75f)];

    /// <summary>Where a loose bee waits between touches: high up, clear of everything.</summary>
    public static readonly Vector2 Aside = new(0f, 8.5f);

    /// <summary>A level must have a hive: this one, high above the stage, sends no bee.</summary>
    public static readonly string QuietHive = Hive(0f, 14f, 0, name: "Quiet hive");

    public static string Level(params string[] pieces) =>
        "{ \"components\": [{ \"type\": \"LevelManager\", \"maxLength\": 8, \"maxPercent3Star\": 35 }], \"children\": [\n"
        + string.Join(",\n", [.. pieces, QuietHive]) + "\n] }";

    /// <summary>One piece of resources/Pieces at (x, y); set is the body of its "set" object.</summary>
    public static string Piece(string template, float x, float y, string? name = null, string? set = null, float scaleX = 1f, float rotation = 0f)
    {
        var parts = new List<string> { $"\"template\": \"Pieces/{template}\"", $"\"position\": [{F(x)}, {F(y)}]" };
        if (name != null) parts.Add($"\"name\": \"{name}\"");
        if (scaleX != 1f) parts.Add($"\"scale\": [{F(scaleX)}, 1]");
        if (rotation != 0f) parts.Add($"\"rotation\": {F(rotation)}");
        if (set != null) parts.Add($"\"set\": {{ {set} }}");
        return "{ " + string.Join(", ", parts) + " }";
    }

    public static string Hero(float x, float y = StandY, string? name = null) => Piece("Hero", x, y, name);

    public static string Hive(float x, float y, int bees, float scaleX = 1f, float rotation = 0f, string? name = null) =>
        Piece("Hive", x, y, name, $"\"EnemiesSpawn\": {{ \"numberOfEnemies\": {bees} }}", scaleX, rotation);

    public static string Block(string template, float x, float y, float width, float height, string? name = null) =>
        Piece(template, x, y, name, $"\"TerrainPiece\": {{ \"width\": {F(width)}, \"height\": {F(height)} }}");

    /// <summary>Walls and a roof around a hero standing at x on the ground: nothing outside can reach him.</summary>
    public static string[] BoxedHero(float x, string name = "Boxed") =>
    [
        Hero(x, name: name),
        Block("Wall", x - 1.4f, -4.5f, 0.4f, 3f),
        Block("Wall", x + 1.4f, -4.5f, 0.4f, 3f),
        Block("Platform", x, -2.8f, 3.2f, 0.4f),
    ];

    /// <summary>Starts the round with a short stroke.</summary>
    public static void StartRound(this GameWorld game, IReadOnlyList<Vector2>? stroke = null)
    {
        game.Draw(stroke ?? LeftStroke);
        Assert.True(game.Game.IsStartGame(), "the stroke did not start the round");
    }

    /// <summary>Moves an object (still) to a point and steps until the physics has reported what it touches there.</summary>
    public static void MoveTo(this GameWorld game, GameObject mover, Vector2 at, int frames = 2)
    {
        mover.Transform.Position = at;
        if (mover.GetComponent<RigidBody>() is { Type: RigidBodyType.Dynamic } body) body.Velocity = Vector2.Zero;
        game.Step(frames);
    }

    /// <summary>One touch: onto the point and back to where the object was.</summary>
    public static void Touch(this GameWorld game, GameObject mover, Vector2 onto, int frames = 2)
    {
        var from = mover.Transform.Position;
        game.MoveTo(mover, onto, frames);
        game.MoveTo(mover, from, frames);
    }

    /// <summary>A bee of the pool that no hive launched: active, dynamic, not in play.</summary>
    public static GameObject LooseBee(this GameWorld game)
    {
        var bee = PoolingSystem.Instance!.SpawnBee().GameObject;
        bee.SetActive(true);
        game.MoveTo(bee, Aside);
        return bee;
    }

    public static GameObject Named(this GameWorld game, string name) =>
        FindUnder(game.Level.GameObject, name) ?? throw new InvalidOperationException($"no {name} in the level");

    /// <summary>One-shots of a clip on the gameplay effects channel.</summary>
    public static int Played(this GameWorld game, string clip) => game.Heard.Count(AudioEventKind.OneShot, "sfxGameplay", clip);

    public static int Sent(this GameWorld game, string analyticsEvent) => game.Events.Count(e => e == analyticsEvent);

    public static int LoggedCount(this GameWorld game, string line) => game.World.LogLines.Count(l => l.Message == line);

    public static List<SmokeBurst> Smoke(this GameWorld game) => game.World.FindAllActive<SmokeBurst>();

    static GameObject? FindUnder(GameObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Transform.Children)
            if (FindUnder(child.GameObject, name) is { } found) return found;
        return null;
    }

    static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
