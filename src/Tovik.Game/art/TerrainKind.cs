namespace Tovik.Game.Art;

/// <summary>What a terrain piece is made of, which decides its look.</summary>
public enum TerrainKind
{
    Ground,
    Wall,
    Platform,
    Stone,
    Wood,
}
