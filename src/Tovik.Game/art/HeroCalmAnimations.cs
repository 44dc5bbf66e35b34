/*
 * Registers four of the hero's animations in the rig data that HeroRig.Build fills, after the
 * skins are in and before HeroAlarmAnimations adds its own. Each call takes its name from
 * HeroRig's lists, sets a length and then keys the rig part by part, using the part names imported
 * from HeroRig. Tracks keyed by hand end on the value they start with, so the pose doesn't jump
 * when a loop repeats. Face gets no track, because the hero swaps that sprite per state.
 */
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.HeroRig;
using static Tovik.Game.Art.RigKeys;

namespace Tovik.Game.Art;

/// <summary>The hero's happy loops: two idles (breathing, wagging, blinking, looking about) and two wins (a jump, a dance).</summary>
internal static class HeroCalmAnimations
{
    /// <summary>
    /// Given to Flash for the blinks of both idles. The latest blink starts at 2.9 in a loop of
    /// 3.2, which leaves 0.3 before the end, well above this value.
    /// </summary>
    const float Blink = 0.13f;

    /// <summary>
    /// Tracks of one animation are tied only by their times, so move matching keys together. In the
    /// hop the root peaks at 0.38, where the shadow is smallest, and lands at 0.64, just before the
    /// squash at 0.7.
    /// </summary>
    public static void Add(RigData data, Sprite eyelids)
    {
        // The length 2.4 is repeated in every Swing, Pulse and Wobble below; change them together
        // or the parts drift out of step with the loop.
        data.Animation(IdleAnims[0], 2.4f, a => a
            .Part(Body, p => p.Pulse(2.4f, 1, V(1f, 1f), V(0.985f, 1.045f)))
            .Part(Head, p => p.Wobble(2.4f, 1, V(0f, 0f), V(0f, 0.02f)).Swing(2.4f, 1, 0f, 2f))
            .Part(Tail, p => p.Swing(2.4f, 4, -10f, 14f))
            .Part(EarL, p => p.Swing(2.4f, 1, 0f, -3f))
            .Part(EarR, p => p.Swing(2.4f, 1, 0f, 3f))
            .Part(Eyelids, p => p.Flash(eyelids, Blink, 1.7f)));

        // Two equal keys in a row make a hold: the head stays at 9 from 0.4 to 1.2, turns, then
        // stays at -9 from 1.6 to 2.4. The ears flick during the two turns after those holds, and
        // the paw lifts by 0.05 while the head rests on the second side.
        data.Animation(IdleAnims[1], 3.2f, a => a
            .Part(Body, p => p.Pulse(3.2f, 2, V(1f, 1f), V(0.99f, 1.04f)))
            .Part(Head, p => p
                .Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.4f, 9f).Rotate(1.2f, 9f, KeyEase.Smooth)
                .Rotate(1.6f, -9f).Rotate(2.4f, -9f, KeyEase.Smooth).Rotate(2.8f, 0f))
            .Part(EarR, p => p.Rotate(0f, 0f).Rotate(1.3f, 0f, KeyEase.Smooth).Rotate(1.4f, 14f, KeyEase.Smooth).Rotate(1.6f, 0f))
            .Part(EarL, p => p.Rotate(0f, 0f).Rotate(2.5f, 0f, KeyEase.Smooth).Rotate(2.6f, -14f, KeyEase.Smooth).Rotate(2.8f, 0f))
            .Part(Tail, p => p.Swing(3.2f, 8, -14f, 18f))
            .Part(PawR, p => p.Move(0f, 0f, 0f).Move(2.0f, 0f, 0f, KeyEase.Smooth).Move(2.15f, 0f, 0.05f, KeyEase.Smooth).Move(2.3f, 0f, 0f))
            .Part(Eyelids, p => p.Flash(eyelids, Blink, 0.9f, 2.9f)));

        // A hop: crouch, spring up with paws in the air, land with a squash.
        data.Animation(WinAnims[0], 0.8f, a => a
            .Part(Root, p => p
                .Move(0f, 0f, 0f, KeyEase.Smooth).Move(0.12f, 0f, 0f, KeyEase.Smooth).Move(0.38f, 0f, 0.42f, KeyEase.Smooth)
                .Move(0.64f, 0f, 0f).Move(0.8f, 0f, 0f)
                .Scale(0f, V(1f, 1f), KeyEase.Smooth).Scale(0.12f, V(1.1f, 0.88f)).Scale(0.22f, V(0.94f, 1.08f), KeyEase.Smooth)
                .Scale(0.5f, V(1f, 1f)).Scale(0.64f, V(1f, 1f)).Scale(0.7f, V(1.1f, 0.9f), KeyEase.Smooth).Scale(0.8f, V(1f, 1f)))
            .Part(Shadow, p => p.Scale(0f, 1f, KeyEase.Smooth).Scale(0.12f, 1.08f, KeyEase.Smooth).Scale(0.38f, 0.6f, KeyEase.Smooth).Scale(0.64f, 1f).Scale(0.8f, 1f))
            .Part(PawR, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.2f, 125f).Rotate(0.55f, 125f, KeyEase.Smooth).Rotate(0.7f, 0f).Rotate(0.8f, 0f))
            .Part(PawL, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.2f, -125f).Rotate(0.55f, -125f, KeyEase.Smooth).Rotate(0.7f, 0f).Rotate(0.8f, 0f))
            .Part(EarR, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.3f, -25f, KeyEase.Smooth).Rotate(0.66f, 30f, KeyEase.Smooth).Rotate(0.8f, 0f))
            .Part(EarL, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.3f, 25f, KeyEase.Smooth).Rotate(0.66f, -30f, KeyEase.Smooth).Rotate(0.8f, 0f))
            .Part(LegR, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.35f, 20f, KeyEase.Smooth).Rotate(0.64f, 0f))
            .Part(LegL, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.35f, -20f, KeyEase.Smooth).Rotate(0.64f, 0f))
            .Part(Tail, p => p.Swing(0.8f, 4, -20f, 25f)));

        // A side-to-side dance waving one paw, then the other.
        data.Animation(WinAnims[1], 1.2f, a => a
            .Part(Root, p => p.Swing(1.2f, 1, -7f, 7f).Wobble(1.2f, 2, V(0f, 0f), V(0f, 0.08f)))
            .Part(Head, p => p.Swing(1.2f, 1, 10f, -10f))
            .Part(PawR, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.2f, 140f, KeyEase.Smooth).Rotate(0.3f, 120f, KeyEase.Smooth)
                .Rotate(0.4f, 140f, KeyEase.Smooth).Rotate(0.6f, 0f).Rotate(1.2f, 0f))
            .Part(PawL, p => p.Rotate(0f, 0f).Rotate(0.6f, 0f, KeyEase.Smooth).Rotate(0.8f, -140f, KeyEase.Smooth).Rotate(0.9f, -120f, KeyEase.Smooth)
                .Rotate(1.0f, -140f, KeyEase.Smooth).Rotate(1.2f, 0f))
            .Part(EarR, p => p.Swing(1.2f, 2, 0f, 20f))
            .Part(EarL, p => p.Swing(1.2f, 2, 0f, -20f))
            .Part(Tail, p => p.Swing(1.2f, 6, -22f, 26f)));
    }
}
