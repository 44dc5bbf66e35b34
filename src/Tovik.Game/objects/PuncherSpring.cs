using Tovik.Engine;

namespace Tovik.Game.Objects;

/// <summary>The puncher's spring picture: it stretches to scale times its height, bouncing, when the glove punches.</summary>
public sealed class PuncherSpring : Component
{
    public float scale = 2f;
    public float duration = 0.2f;

    /// <summary>Starts the stretch (game time).</summary>
    public void StartSpring()
    {
        Transform.KillTweens();
        Transform.TweenScaleY(scale, duration).SetEase(Ease.OutBounce);
    }
}
