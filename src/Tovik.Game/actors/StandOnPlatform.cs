using Tovik.Engine;

namespace Tovik.Game.Actors;

/// <summary>Remembers the parent its object had when it first became active.</summary>
public sealed class StandOnPlatform : Component
{
    public Transform? oldParent { get; private set; }

    protected override void Awake() => oldParent = Transform.Parent;
}
