namespace Tovik.Game.Art;

/// <summary>The deadly liquids: glowing lava, or a water-like pool.</summary>
public enum LiquidKind
{
    Lava,
    Water,
}
