using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Session;

/// <summary>
/// The game's physics layers and which of them block what: the drawing, the bees' paths and
/// the collision pairs. Set once when the game scene is built.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Map = 8;         // ground, walls, platforms
    public const int Line = 9;        // the drawn line and its end caps
    public const int Bee = 10;
    public const int Hero = 11;
    public const int Hazard = 12;     // spikes, saws, deadly liquids
    public const int Hive = 13;
    public const int Piece = 14;      // stones, crates, planks and the other level pieces
    public const int Sensor = 15;     // the hero's scare area and other pure triggers

    /// <summary>Where a line may not be drawn: solid scenery, pieces, heroes, hives and hazards.</summary>
    public static int DrawingObstacles => Bit(Map) | Bit(Piece) | Bit(Hero) | Bit(Hive) | Bit(Hazard);

    /// <summary>What the bees' navigation treats as walls: scenery, pieces and the drawn line.</summary>
    public static int NavigationObstacles => Bit(Map) | Bit(Piece) | Bit(Line);

    public static int Bit(int layer) => 1 << layer;

    /// <summary>Names the layers and sets the collision pairs of a world.</summary>
    public static void Setup(World world)
    {
        Layers.Define(Map, "Map");
        Layers.Define(Line, "Line");
        Layers.Define(Bee, "Bee");
        Layers.Define(Hero, "Hero");
        Layers.Define(Hazard, "Hazard");
        Layers.Define(Hive, "Hive");
        Layers.Define(Piece, "Piece");
        Layers.Define(Sensor, "Sensor");
        var physics = PhysicsWorld.Of(world);
        // Bees leave from inside their hive.
        physics.SetLayerCollision(Bee, Hive, false);
        // Sensors only listen for bees.
        for (int layer = 0; layer < 32; layer++)
            if (layer != Bee) physics.SetLayerCollision(Sensor, layer, false);
    }
}
