namespace Tovik.Game.Session;

/// <summary>Why the hero died; the numbers are part of the die analytics event, so they are fixed.</summary>
public enum DieReason
{
    BEE = 1,
    UPDIE = 2,
    DOWNDIE = 3,
    PIKE = 4,
    LIQUID = 5,
    BOMB = 6,
    LASER = 7,
    STONE = 8,
}
