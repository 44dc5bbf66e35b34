using Tovik.Game.Art;
using Tovik.Game.Session;
namespace Tovik.Game.Tests.Drawing;

/// <summary>Small level files for the level-editor mode: flat ground, the hero, and what a test needs.</summary>
internal static class EditorLevels
{
    const string Ground = """{ "template": "Pieces/Ground", "name": "Ground", "position": [0, -8.4], "set": { "TerrainPiece": { "width": 10.8, "height": 4.8 } } }""";
    const string Hero = """{ "template": "Pieces/Hero", "position": [3.5, -5.55] }""";

    // A level must have a hive: this one, high above the stage, sends no bee.
    const string QuietHive = """{ "template": "Pieces/Hive", "name": "Quiet hive", "position": [0, 14], "set": { "EnemiesSpawn": { "numberOfEnemies": 0 } } }""";

    /// <summary>No bee: a round in which nothing happens.</summary>
    public static string Quiet => Level(QuietHive);

    /// <summary>A 0.8 × 5 wall standing at the origin (x −0.4 … 0.4, y −2.5 … 2.5).</summary>
    public static string Wall => Level("""{ "template": "Pieces/Wall", "name": "Wall", "position": [0, 0] }""", QuietHive);

    /// <summary>One piece template placed at the origin.</summary>
    public static string With(string template) => Level($$"""{ "template": "{{template}}", "position": [0, 0] }""", QuietHive);

    /// <summary>Two hives of four bees each, high up at both sides.</summary>
    public static string TwoHives => Level(
        """{ "template": "Pieces/Hive", "name": "Hive A", "position": [-3, 5] }""",
        """{ "template": "Pieces/Hive", "name": "Hive B", "position": [3, 5], "scale": [-1, 1] }""");

    static string Level(params string[] pieces) =>
        $$"""
        {
          "components": [{ "type": "LevelManager", "maxLength": 30, "maxPercent3Star": 30 }],
          "children": [{{string.Join(",\n", [Ground, Hero, .. pieces])}}]
        }
        """;
}
