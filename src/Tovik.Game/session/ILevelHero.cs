using Tovik.Engine;

namespace Tovik.Game.Session;

/// <summary>A hero of the level, as the level root drives it through a round.</summary>
public interface ILevelHero
{
    Transform Transform { get; }

    /// <summary>The round starts: the hero's body comes alive.</summary>
    void Active();

    /// <summary>The round is over: the hero stops.</summary>
    void DeActive();

    void Win();

    void Scare();

    void Idle();
}
