using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game;

/// <summary>Grows the smoke burst's puffs with its object's scale (the effect is spawned at scale 1 for a bee, 3 for the hero).</summary>
public sealed class SmokeBurst : Component
{
    protected override void Start()
    {
        var ps = GetComponent<ParticleSystem>();
        if (ps == null) return;
        var l = Transform.LossyScale;
        float s = MathF.Max(MathF.Abs(l.X), MathF.Abs(l.Y));
        if (s <= 0f || MathF.Abs(s - 1f) < 1e-4f) return;
        ps.StartSize = new FloatRange(ps.StartSize.Min * s, ps.StartSize.Max * s);
        ps.StartSpeed = new FloatRange(ps.StartSpeed.Min * s, ps.StartSpeed.Max * s);
        ps.EmitRadius *= s;
        ps.Gravity *= s;
    }
}
