namespace Tovik.Game.Session;

/// <summary>
/// Where the round on screen stands. Only the session controller moves it (GameManager.Phase);
/// everything else reads it. A pause is not a phase: play can stand still in any phase and goes
/// on in the same one.
/// </summary>
public enum RoundPhase
{
    /// <summary>No level to play: before the first load, while one loads, a missing level, or the level was cleared.</summary>
    Loading,

    /// <summary>The level is on screen and the player draws its line.</summary>
    Drawing,

    /// <summary>The line is down: the bees fly and the countdown runs.</summary>
    Playing,

    /// <summary>The countdown ended with the hero alive; the round's stars and coins are not credited yet.</summary>
    Won,

    /// <summary>The won (or skipped) round is credited; nothing more is paid for it.</summary>
    HandedOver,

    /// <summary>The hero died; the round pays nothing.</summary>
    Lost,
}
