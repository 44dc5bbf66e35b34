/*
 * Adds the hero's scared, kicking, hurt and death animations to a rig, two variants of each. Add
 * is the only entry point; it takes the animation and part names from HeroRig and describes each
 * movement as timed keys per part. The looping ones end in the pose they began with, so they
 * repeat without a jump, while the deaths end in a different pose and rely on a long hold.
 */
using Tovik.Engine;
using Tovik.Engine.Animation;
using static Tovik.Game.Art.HeroRig;
using static Tovik.Game.Art.RigKeys;

namespace Tovik.Game.Art;

/// <summary>
/// The hero's loops when bees come: scared (shivering, cowering), kicking at a bee, hurt, and the
/// two deaths, which fall once and then hold for a minute so their loop never shows.
/// </summary>
internal static class HeroAlarmAnimations
{
    /// <summary>
    /// Length in seconds of both death animations. Their last keys fall at 0.55 and 0.6, so the
    /// final pose stands for over 59 seconds; a hero left dead for longer than the full length
    /// would get up and fall again.
    /// </summary>
    const float Held = 60f;

    /// <summary>
    /// The name arrays are read at indexes 0 and 1, so each needs at least two entries or this
    /// throws. An animation's length is repeated in its Swing, Wobble and Pulse calls; change them
    /// together, or the repeated motion no longer fits the loop. Left and right parts take opposite
    /// signs for a mirrored pose, such as -24 and 24 for the ears.
    /// </summary>
    public static void Add(RigData data)
    {
        // Shivering: the root shakes sideways by 0.018 while the head sways at half that count.
        // Parts with a single key at time 0, such as the ears and paws, simply keep that pose for
        // the whole loop.
        data.Animation(ScareAnims[0], 0.64f, a => a
            .Part(Root, p => p.Wobble(0.64f, 8, V(-0.018f, 0f), V(0.018f, 0f)))
            .Part(Body, p => p.Scale(0f, V(1.03f, 0.95f)))
            .Part(Head, p => p.Move(0f, 0f, -0.05f).Swing(0.64f, 4, -2.5f, 2.5f))
            .Part(EarR, p => p.Rotate(0f, -24f))
            .Part(EarL, p => p.Rotate(0f, 24f))
            .Part(Tail, p => p.Swing(0.64f, 8, 32f, 38f).Scale(0f, 0.8f))
            .Part(PawR, p => p.Rotate(0f, -6f))
            .Part(PawL, p => p.Rotate(0f, 6f)));

        // Cowering: the root stays squashed to about 0.9 of its height and the body trembles. The
        // head looks one way from 0.15 to 0.45, the other way from 0.6 to 0.9, and is back at 0 by
        // 1.0 so the loop closes; the paired keys with equal angles are what make it pause on each
        // side.
        data.Animation(ScareAnims[1], 1.0f, a => a
            .Part(Root, p => p.Pulse(1.0f, 5, V(1.05f, 0.9f), V(1.06f, 0.88f)))
            .Part(Body, p => p.Swing(1.0f, 10, -1.5f, 1.5f))
            .Part(Head, p => p.Move(0f, 0f, -0.07f)
                .Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.15f, 7f).Rotate(0.45f, 7f, KeyEase.Smooth).Rotate(0.6f, -7f).Rotate(0.9f, -7f, KeyEase.Smooth).Rotate(1.0f, 0f))
            .Part(EarR, p => p.Rotate(0f, -32f))
            .Part(EarL, p => p.Rotate(0f, 32f))
            .Part(Tail, p => p.Rotate(0f, 45f).Scale(0f, 0.7f))
            .Part(PawR, p => p.Rotate(0f, -10f))
            .Part(PawL, p => p.Rotate(0f, 10f)));

        // One quick swipe with the right paw, a second smaller one, a pause.
        data.Animation(KickAnims[0], 0.6f, a => a
            .Part(PawR, p => p.Rotate(0f, 0f).Rotate(0.08f, 115f, KeyEase.Smooth).Rotate(0.2f, 70f).Rotate(0.28f, 110f, KeyEase.Smooth)
                .Rotate(0.45f, 0f).Rotate(0.6f, 0f))
            .Part(Head, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.1f, 10f).Rotate(0.4f, 10f, KeyEase.Smooth).Rotate(0.6f, 0f))
            .Part(Body, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.1f, -5f).Rotate(0.4f, -5f, KeyEase.Smooth).Rotate(0.6f, 0f))
            .Part(Root, p => p.Move(0f, 0f, 0f, KeyEase.Smooth).Move(0.1f, -0.04f, 0f).Move(0.4f, -0.04f, 0f, KeyEase.Smooth).Move(0.6f, 0f, 0f))
            .Part(EarR, p => p.Swing(0.6f, 2, 0f, 22f))
            .Part(EarL, p => p.Swing(0.6f, 2, 0f, -14f))
            .Part(Tail, p => p.Swing(0.6f, 3, -10f, 20f)));

        // Swatting left and right with both paws.
        data.Animation(KickAnims[1], 0.7f, a => a
            .Part(PawL, p => p.Rotate(0f, 0f).Rotate(0.1f, -120f, KeyEase.Smooth).Rotate(0.28f, 0f).Rotate(0.7f, 0f))
            .Part(PawR, p => p.Rotate(0f, 0f).Rotate(0.35f, 0f).Rotate(0.45f, 120f, KeyEase.Smooth).Rotate(0.63f, 0f).Rotate(0.7f, 0f))
            .Part(Head, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.12f, -9f, KeyEase.Smooth).Rotate(0.47f, 9f, KeyEase.Smooth).Rotate(0.7f, 0f))
            .Part(Root, p => p.Wobble(0.7f, 2, V(0f, 0f), V(0f, 0.05f)))
            .Part(EarR, p => p.Swing(0.7f, 2, 0f, 18f))
            .Part(EarL, p => p.Swing(0.7f, 2, 0f, -18f))
            .Part(Tail, p => p.Swing(0.7f, 2, -15f, 15f)));

        // A pale red made by lowering green and blue; white is the normal look that the tint
        // returns to.
        var sore = new Color(1f, 0.82f, 0.78f);
        // The flash starts at full strength at time 0, is gone by 0.12 and returns with every
        // half-second loop. Head and body carry identical tint keys so that they flash as one;
        // edit both together. The other parts get no tint here.
        data.Animation(HurtAnims[0], 0.5f, a => a
            .Part(Root, p => p.Wobble(0.5f, 5, V(-0.035f, 0f), V(0.035f, -0.01f)).Scale(0f, V(1.04f, 0.94f)))
            .Part(Head, p => p.Swing(0.5f, 2, -8f, 8f).Tint(0f, sore).Tint(0.12f, Color.White, KeyEase.Smooth).Tint(0.5f, Color.White))
            .Part(Body, p => p.Tint(0f, sore).Tint(0.12f, Color.White, KeyEase.Smooth).Tint(0.5f, Color.White))
            .Part(EarR, p => p.Rotate(0f, -30f))
            .Part(EarL, p => p.Rotate(0f, 30f))
            .Part(Tail, p => p.Rotate(0f, 35f).Scale(0f, 0.8f))
            .Part(PawR, p => p.Swing(0.5f, 2, 10f, 40f))
            .Part(PawL, p => p.Swing(0.5f, 2, -40f, -10f)));

        // Sobbing: the head thrown back, shoulders heaving in short pulses.
        data.Animation(HurtAnims[1], 0.9f, a => a
            .Part(Root, p => p.Pulse(0.9f, 3, V(1f, 1f), V(1.05f, 0.93f)))
            .Part(Head, p => p.Move(0f, 0f, 0.02f).Swing(0.9f, 3, 12f, 16f))
            .Part(EarR, p => p.Swing(0.9f, 3, -28f, -36f))
            .Part(EarL, p => p.Swing(0.9f, 3, 28f, 36f))
            .Part(Tail, p => p.Rotate(0f, 40f).Scale(0f, 0.75f))
            .Part(PawR, p => p.Rotate(0f, 25f))
            .Part(PawL, p => p.Rotate(0f, -25f)));

        // Topples onto his side, legs out, and stays there.
        data.Animation(DeathAnims[0], Held, a => a
            .Part(Root, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.35f, -84f).Rotate(0.45f, -78f, KeyEase.Smooth).Rotate(0.55f, -84f)
                .Move(0f, 0f, 0f, KeyEase.Smooth).Move(0.35f, -0.45f, 0.3f))
            .Part(Head, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.4f, 18f))
            .Part(PawR, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.4f, 60f))
            .Part(PawL, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.4f, -40f))
            .Part(LegR, p => p.Rotate(0f, 0f, KeyEase.Smooth).Rotate(0.4f, 30f))
            .Part(EarR, p => p.Hold(-40f, 0.4f))
            .Part(EarL, p => p.Hold(50f, 0.4f))
            .Part(Tail, p => p.Hold(25f, 0.5f)));

        // Flattens like a pancake, limbs splayed.
        data.Animation(DeathAnims[1], Held, a => a
            .Part(Root, p => p.Scale(0f, V(1f, 1f), KeyEase.Smooth).Scale(0.12f, V(0.9f, 1.1f), KeyEase.Smooth).Scale(0.4f, V(1.22f, 0.62f))
                .Scale(0.5f, V(1.16f, 0.68f), KeyEase.Smooth).Scale(0.6f, V(1.2f, 0.64f)))
            .Part(Head, p => p.Hold(-14f, 0.4f))
            .Part(PawR, p => p.Hold(75f, 0.4f))
            .Part(PawL, p => p.Hold(-75f, 0.4f))
            .Part(EarR, p => p.Hold(45f, 0.4f))
            .Part(EarL, p => p.Hold(-45f, 0.4f))
            .Part(Tail, p => p.Hold(-85f, 0.4f)));
    }
}
