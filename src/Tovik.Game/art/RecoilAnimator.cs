using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Art;

/// <summary>
/// A cannon barrel's animation controller: the trigger "shoot" kicks the barrel back along its
/// own axis with a squash, and it eases forward again. Runs on game time and allocates nothing.
/// </summary>
public sealed class RecoilAnimator : Component
{
    public float kick = 0.2f;
    public float duration = 0.3f;

    Vector2 restPosition, restScale;
    float clock = -1f;

    /// <summary>True while the kick plays.</summary>
    public bool IsPlaying => clock >= 0f;

    protected override void Awake()
    {
        restPosition = Transform.LocalPosition;
        restScale = Transform.LocalScale;
    }

    public void SetTrigger(string trigger)
    {
        if (trigger == "shoot") clock = 0f;
    }

    protected override void Update()
    {
        if (clock < 0f) return;
        clock += Time.DeltaTime;
        float t = clock / MathF.Max(0.01f, duration);
        if (t >= 1f)
        {
            clock = -1f;
            Transform.LocalPosition = restPosition;
            Transform.LocalScale = restScale;
            return;
        }
        // Back fast (the first sixth), forward slowly.
        float back = t < 1f / 6f ? t * 6f : 1f - (t - 1f / 6f) / (5f / 6f);
        back = back * back * (3f - 2f * back);
        var axis = Mathf.Direction(Transform.LocalRotation + 90f);
        Transform.LocalPosition = restPosition - axis * (kick * back);
        Transform.LocalScale = new Vector2(restScale.X * (1f + 0.12f * back), restScale.Y * (1f - 0.1f * back));
    }
}
