namespace Tovik.Game.Session;

/// <summary>The level-design group that made a level; no effect on play.</summary>
public enum SupportLevel
{
    Ostrel = 0,
    Pimbly = 1,
    Quorra = 2,
    Restle = 3,
}
