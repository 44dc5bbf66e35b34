using Tovik.Engine;

namespace Tovik.Game.Tests.Levels;

/// <summary>A level piece whose set-up always fails.</summary>
public sealed class FailsToWake : Component
{
    protected override void Awake() => throw new InvalidOperationException("no set-up today");
}
