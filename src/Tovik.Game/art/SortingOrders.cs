namespace Tovik.Game.Art;

/// <summary>
/// Draw order of everything in a level, back to front: backdrop, liquids (framed by the terrain
/// in front of them), terrain, spikes, hives (0, raised to 2 once their bees are out), the hint,
/// the drawn line, bees, the hero, effects.
/// </summary>
public static class SortingOrders
{
    /// <summary>The sky's layers, back to front: sun, far clouds, far hills, near hills, near clouds.</summary>
    public const int Backdrop = -100;
    public const int FarClouds = -99;
    public const int FarHills = -98;
    public const int NearHills = -97;
    public const int NearClouds = -96;
    public const int Liquid = -24;
    public const int LiquidSurface = -23;
    public const int Terrain = -20;
    public const int Hazard = -15;
    public const int HazardSurface = -14;

    /// <summary>Level pieces (blocks, stones, bombs, cannons, lasers), their details just over them, then laser beams.</summary>
    public const int Piece = -10;
    public const int PieceDetail = -9;
    public const int Beam = -8;
    public const int HiveBranch = -1;
    public const int Hive = 0;
    public const int HiveReleased = 2;
    public const int Hint = 4;
    public const int Line = 5;
    public const int WrongSegment = 6;
    public const int Bee = 10;

    /// <summary>The hero's parts take Hero .. Hero + 9.</summary>
    public const int Hero = 20;

    public const int Effects = 40;
    public const int TutorialHand = 50;
}
