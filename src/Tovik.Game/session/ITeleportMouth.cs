using Tovik.Engine;

namespace Tovik.Game.Session;

/// <summary>A teleport mouth; bees that cannot reach a hero head for one they can reach.</summary>
public interface ITeleportMouth
{
    Transform Transform { get; }

    bool IsDestroyed { get; }
}
