using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Ui;

/// <summary>An idle decoration that swells a little and back for as long as it is shown.</summary>
public sealed class Breathe : Component
{
    public float scale = 1.05f;
    public float seconds = 0.9f;
    public float delay;

    Vector2 rest = Vector2.One;
    Tween? breath; // built once, restarted on every showing

    protected override void Awake() => rest = Transform.LocalScale;

    protected override void OnEnable()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = rest;
        if (breath != null) { breath.Restart(); return; }
        breath = Transform.TweenScale(rest * scale, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .SetDelay(delay).SetRealtime().SetLink(GameObject);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = rest;
    }
}
