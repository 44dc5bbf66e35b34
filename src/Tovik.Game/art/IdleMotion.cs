using System.Numerics;
using Tovik.Engine;

namespace Tovik.Game.Art;

/// <summary>
/// A decoration's idle life: it breathes (scale up to 1 + breathe) and sways (± sway degrees)
/// over one period, on game time, starting from its pose at wake-up. Its phase comes from its
/// position, so neighbours move out of step without touching the game's random numbers.
/// </summary>
public sealed class IdleMotion : Component
{
    public float breathe = 0.04f;
    public float sway = 2.5f;
    public float period = 2.6f;

    Vector2 baseScale = Vector2.One;
    float baseRotation, phase, clock;

    protected override void Awake()
    {
        baseScale = Transform.LocalScale;
        baseRotation = Transform.LocalRotation;
        var p = Transform.Position;
        phase = MathF.Abs(p.X * 1.37f + p.Y * 0.71f) % 1f;
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        float a = (clock / MathF.Max(0.1f, period) + phase) * MathF.PI * 2f;
        float b = 0.5f - 0.5f * MathF.Cos(a);
        Transform.LocalScale = new Vector2(baseScale.X * (1f + breathe * 0.5f * b), baseScale.Y * (1f + breathe * b));
        Transform.LocalRotation = baseRotation + sway * MathF.Sin(a * 0.5f);
    }
}
