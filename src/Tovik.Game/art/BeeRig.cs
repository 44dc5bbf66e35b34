/*
 * Builds the bee's two looping motions as rig data, addressing the moving parts by the name
 * constants declared here, so those must match the names of the animated objects.
 */
using Tovik.Engine.Animation;
using static Tovik.Game.Art.RigKeys;

namespace Tovik.Game.Art;

/// <summary>The "bee" rig: wings that flap (fast in flight, lazily while waiting) and a bobbing body.</summary>
public static class BeeRig
{
    public const string Name = "bee";
    public const string Root = "Root", WingBack = "WingBack", Body = "Body", WingFront = "WingFront";
    public const string Fly = "fly", Idle = "idle";

    internal static RigData Build()
    {
        var data = new RigData();
        // The wings take their two scales in opposite order, so one is spread while the other is
        // squashed. Ten pulses in 0.8 s make 12.5 a second, against 5 in Idle.
        data.Animation(Fly, 0.8f, a => a
            .Part(WingFront, p => p.Pulse(0.8f, 10, V(1f, 1f), V(0.85f, 0.3f)))
            .Part(WingBack, p => p.Pulse(0.8f, 10, V(0.85f, 0.35f), V(1f, 1f)))
            .Part(Root, p => p.Wobble(0.8f, 1, V(0f, -0.025f), V(0f, 0.025f)).Swing(0.8f, 1, -4f, 4f)));
        data.Animation(Idle, 1.2f, a => a
            .Part(WingFront, p => p.Pulse(1.2f, 6, V(1f, 1f), V(0.9f, 0.45f)))
            .Part(WingBack, p => p.Pulse(1.2f, 6, V(0.9f, 0.5f), V(1f, 1f)))
            .Part(Root, p => p.Wobble(1.2f, 1, V(0f, -0.04f), V(0f, 0.04f)))
            .Part(Body, p => p.Swing(1.2f, 1, -3f, 3f)));
        return data;
    }
}
