using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// Grows the smoke burst with its object's scale (the effect is spawned at scale 1 for a bee, 3 for
/// the hero): puffs and their spread grow with the scale, their speed only with its square root, so
/// a big burst stays a thick cloud instead of a thin ring.
/// </summary>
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
        float k = MathF.Sqrt(s);
        ps.StartSpeed = new FloatRange(ps.StartSpeed.Min * k, ps.StartSpeed.Max * k);
        ps.EmitRadius *= s;
        ps.Gravity *= k;
    }
}
