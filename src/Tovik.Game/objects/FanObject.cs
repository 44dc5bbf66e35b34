using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Objects;

/// <summary>A fan: its wind (an area effector among its children) blows loose bodies in its area from the round's start, and keeps blowing after it.</summary>
public sealed class FanObject : ObjectBase
{
    public AreaEffector? effector;

    /// <summary>True while the wind blows.</summary>
    public bool IsBlowing => effector is { IsActiveAndEnabled: true };

    public override void Prepare()
    {
        if (effector != null) effector.Enabled = false;
    }

    public override void StartGame()
    {
        if (effector != null) effector.Enabled = true;
    }

    public override void EndGame() { }
}
