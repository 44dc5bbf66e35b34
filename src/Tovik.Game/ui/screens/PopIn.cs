using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Ui;

/// <summary>Pops its object in from a smaller size each time it is shown (OutBack, real time, so it works while paused).</summary>
public sealed class PopIn : Component
{
    public float from = 0.6f;
    public float seconds = 0.3f;

    protected override void OnEnable()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = new Vector2(from);
        Transform.TweenScale(1f, seconds).SetEase(Ease.OutBack).SetRealtime().SetLink(GameObject);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector2.One;
    }
}
