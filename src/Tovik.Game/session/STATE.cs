namespace Tovik.Game.Session;

/// <summary>Whether the round on screen is still being played.</summary>
public enum STATE
{
    /// <summary>A level is loaded and its round has not ended.</summary>
    INGAME = 0,

    /// <summary>The round is over, won or lost, until the next load.</summary>
    ENDGAME = 1,
}
