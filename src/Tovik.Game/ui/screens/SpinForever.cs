using Tovik.Engine;

namespace Tovik.Game.Ui;

/// <summary>Turns its object round and round for as long as it is shown (real time), like rays behind a prize.</summary>
public sealed class SpinForever : Component
{
    /// <summary>Seconds per turn; negative turns clockwise.</summary>
    public float secondsPerTurn = 12f;

    protected override void OnEnable()
    {
        Tweens.Kill(Transform);
        float turn = secondsPerTurn < 0f ? -360f : 360f;
        Transform.TweenRotateBy(turn, MathF.Abs(secondsPerTurn)).SetEase(Ease.Linear).SetLoops(-1).SetRealtime().SetLink(GameObject);
    }

    protected override void OnDisable() => Tweens.Kill(Transform);
}
