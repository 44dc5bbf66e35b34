using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// Grows the smoke burst with its object's scale (the effect is spawned at scale 1 for a bee, 3 for
/// the hero): puffs and their spread grow with the scale, their speed only with its square root, so
/// a big burst stays a thick cloud instead of a thin ring. A burst played again is sized afresh
/// from the template's own values.
/// </summary>
public sealed class SmokeBurst : Component
{
    ParticleSystem? ps;
    FloatRange baseSize, baseSpeed;
    float baseRadius;
    System.Numerics.Vector2 baseGravity;
    bool started;

    protected override void Start()
    {
        ps = GetComponent<ParticleSystem>();
        if (ps == null) return;
        (baseSize, baseSpeed, baseRadius, baseGravity) = (ps.StartSize, ps.StartSpeed, ps.EmitRadius, ps.Gravity);
        started = true;
        Apply();
    }

    protected override void OnEnable()
    {
        if (started) Apply();
    }

    protected override void OnDisable() => ps?.Clear();

    void Apply()
    {
        var l = Transform.LossyScale;
        float s = MathF.Max(MathF.Abs(l.X), MathF.Abs(l.Y));
        if (s <= 0f || MathF.Abs(s - 1f) < 1e-4f) s = 1f;
        float k = MathF.Sqrt(s);
        ps!.StartSize = new FloatRange(baseSize.Min * s, baseSize.Max * s);
        ps.StartSpeed = new FloatRange(baseSpeed.Min * k, baseSpeed.Max * k);
        ps.EmitRadius = baseRadius * s;
        ps.Gravity = baseGravity * k;
    }
}
