using Tovik.Game.Session;
namespace Tovik.Game.Actors;

/// <summary>Everything that can be killed reacts to its death in its own way.</summary>
public interface IDead
{
    void DeadAction(DieReason reason);
}
