/*
 * Synthesises the one-shot sounds of play from code, with no audio files behind them. Each method
 * opens a SynthBuffer of a fixed length in seconds, layers tones and noise into it at chosen start
 * times, and ends with Finish, which takes the clip's name from ClipNames and a level and returns
 * the AudioClip. Finish therefore comes last, after every layer is in. The methods share no
 * mutable state, so they can run in any order; Teleport also borrows the bell from
 * InterfaceSounds.
 */
using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>Recipes of the sounds of play: the hero, the bees, explosions and the level pieces.</summary>
internal static class ActionSounds
{
    /// <summary>
    /// Level in dB given to Finish by every recipe here but LineThud. The Gain values inside a
    /// recipe set the balance between its layers, so loudness against other clips is changed here
    /// and not there.
    /// </summary>
    const float Loud = -3.2f;

    public static AudioClip BugCollision()
    {
        // A rubbery bonk with a startled buzz.
        var b = new SynthBuffer(0.2f);
        // The envelope needs 0.002 s of attack plus 0.1 s of decay, so the 0.11 s duration lets
        // the fall reach silence before the 5 ms release starts. Shortening the duration alone
        // would cut the fall off early.
        b.Add(0f, new Tone { Frequency = 560f, FrequencyEnd = 170f, Duration = 0.11f, Envelope = Envelope.Pluck(0.1f), Gain = 0.9f });
        b.Add(0.01f, new Tone { Wave = Waveform.Saw, Frequency = 260f, Phase = 0.5f, Duration = 0.12f, Envelope = new Envelope(0.01f, 0.05f, 0.5f, 0.04f), Gain = 0.3f, VibratoRate = 30f, VibratoDepth = 1f, LowPass = 2200f });
        // Here the release overlaps the decay: the gate closes at 0.012 - 0.005 = 0.007 s, when
        // the level is near 0.12, and the release takes that down to zero.
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.012f, Envelope = Envelope.Pluck(0.01f), Gain = 0.4f, HighPass = 2000f, Seed = 61 });
        return b.Finish(ClipNames.BugCollision, Loud);
    }

    /// <summary>
    /// The buzz swells and fades rather than striking: it climbs for 0.2 s, settles to 0.8 by 0.3
    /// s, and its release starts at 0.45 s to end exactly with the 0.7 s buffer. The fast tremolo
    /// gives the flutter of wings.
    /// </summary>
    public static AudioClip BugFly()
    {
        var b = new SynthBuffer(0.7f);
        b.Add(0f, new Tone { Wave = Waveform.Saw, Frequency = 190f, FrequencyEnd = 250f, Phase = 0.5f, Duration = 0.7f, Envelope = new Envelope(0.2f, 0.1f, 0.8f, 0.25f), Gain = 0.6f, VibratoRate = 9f, VibratoDepth = 0.5f, TremoloRate = 28f, TremoloDepth = 0.3f, LowPass = 1800f });
        return b.Finish(ClipNames.BugFly, Loud);
    }

    public static AudioClip TovikHurt()
    {
        // A cartoon yelp: a quick rise and a whimpering fall, bright through a formant bump.
        var b = new SynthBuffer(0.42f);
        // The release starts at 0.06 - 0.015 = 0.045 s, just when the falling voice below enters
        // at the same 900 Hz, so the rise hands over to the fall without a gap. Change these times
        // together.
        b.Add(0f, new Tone { Wave = Waveform.Saw, Frequency = 480f, FrequencyEnd = 900f, Duration = 0.06f, Envelope = Envelope.Hold(0.006f, 0.015f), Gain = 0.5f, LowPass = 2600f, Resonance = 2.5f });
        b.Add(0.045f, new Tone { Wave = Waveform.Saw, Frequency = 900f, FrequencyEnd = 430f, Duration = 0.33f, Envelope = new Envelope(0.012f, 0.12f, 0.6f, 0.12f), Gain = 0.5f, LowPass = 2600f, Resonance = 2.5f, VibratoRate = 16f, VibratoDepth = 0.6f });
        // Runs an octave below the voice above, 450 to 215 Hz against 900 to 430, and starts with
        // it, so it thickens the yelp without being heard as a second note.
        b.Add(0.045f, new Tone { Wave = Waveform.Square, Frequency = 450f, FrequencyEnd = 215f, Duration = 0.3f, Envelope = new Envelope(0.012f, 0.1f, 0.5f, 0.1f), Gain = 0.12f, LowPass = 1500f });
        return b.Finish(ClipNames.TovikHurt, Loud);
    }

    public static AudioClip DogTrollLaugh()
    {
        // "Heh-heh-heh-heh-heh": voiced syllables stepping down, each with a breathy edge.
        var b = new SynthBuffer(0.95f);
        for (int i = 0; i < 5; i++)
        {
            // Syllables start 0.165 s apart and last 0.12 s, which leaves 0.045 s of silence
            // between them. Pitches step 640, 608, 576, 544, 512 Hz, and the last one ends at 0.78
            // s, inside the buffer.
            float at = i * 0.165f, hz = 640f - i * 32f;
            b.Add(at, new Tone { Wave = Waveform.Saw, Frequency = hz, FrequencyEnd = hz * 0.86f, Duration = 0.12f, Envelope = Envelope.Hold(0.008f, 0.035f), Gain = 0.45f, LowPass = 2100f, Resonance = 3f, VibratoRate = 22f, VibratoDepth = 0.4f });
            // The seed moves with the syllable, 70 to 74, so the breaths do not repeat the same
            // noise.
            b.Add(at, new Tone { Wave = Waveform.Noise, Duration = 0.05f, Envelope = Envelope.Pluck(0.045f), Gain = 0.12f, LowPass = 2500f, HighPass = 900f, Seed = 70u + (uint)i });
        }
        return b.Finish(ClipNames.DogTrollLaugh, Loud);
    }

    public static AudioClip ExplosionDeath()
    {
        // A soft "poof": a noise burst closing down, a thump under it, a little "pew" on top.
        var b = new SynthBuffer(0.6f);
        // The cutoff falls from 4000 to 350 Hz while the level decays, so the burst gets duller as
        // well as quieter.
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.55f, Envelope = Envelope.Pluck(0.5f, 0.003f), Gain = 0.8f, LowPass = 4000f, LowPassEnd = 350f, Seed = 81 });
        b.Add(0f, new Tone { Frequency = 170f, FrequencyEnd = 50f, Duration = 0.26f, Envelope = Envelope.Pluck(0.25f), Gain = 0.8f });
        b.Add(0f, new Tone { Wave = Waveform.Triangle, Frequency = 1500f, FrequencyEnd = 600f, Duration = 0.1f, Envelope = Envelope.Pluck(0.09f), Gain = 0.2f });
        return b.Finish(ClipNames.ExplosionDeath, Loud);
    }

    public static AudioClip ExplosionBomb()
    {
        var b = new SynthBuffer(1.35f);
        // The same closing burst as in ExplosionDeath, but brighter at the start, darker at the
        // end and more than twice as long, which makes the blast bigger.
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 1.3f, Envelope = Envelope.Pluck(1.25f, 0.002f), Gain = 0.9f, LowPass = 6000f, LowPassEnd = 150f, Seed = 91 });
        b.Add(0f, new Tone { Frequency = 110f, FrequencyEnd = 30f, Duration = 0.6f, Envelope = Envelope.Pluck(0.58f), Gain = 1f });
        // One seeded source supplies both the position and the gain of each crackle, in that
        // order. Adding, removing or reordering a draw shifts the values of all later crackles.
        var crackle = new NoiseSource(92);
        for (int i = 0; i < 14; i++)
            b.Add(crackle.Range(0.02f, 0.55f), new Tone { Wave = Waveform.Noise, Duration = 0.012f, Envelope = Envelope.Pluck(0.011f, 0.001f), Gain = crackle.Range(0.15f, 0.35f), HighPass = 2000f, Seed = 93u + (uint)i });
        return b.Finish(ClipNames.ExplosionBomb, Loud);
    }

    public static AudioClip Teleport()
    {
        // A rising, wobbling whoop with an echo and a sparkle at the top.
        var b = new SynthBuffer(0.6f);
        for (int echo = 0; echo < 2; echo++)
        {
            // The first pass is the whoop itself at gain 0.5; the second is its echo, 0.12 s later
            // at 0.2.
            float at = echo * 0.12f, gain = echo == 0 ? 0.5f : 0.2f;
            b.Add(at, new Tone { Wave = Waveform.Triangle, Frequency = 300f, FrequencyEnd = 1800f, Duration = 0.35f, Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.1f), Gain = gain, VibratoRate = 14f, VibratoDepth = 1.5f });
            // Both ends of the sweep are 1.5 times those of the triangle, with the same vibrato,
            // so the two glide in parallel a fifth apart.
            b.Add(at, new Tone { Frequency = 450f, FrequencyEnd = 2700f, Duration = 0.35f, Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.1f), Gain = gain * 0.5f, VibratoRate = 14f, VibratoDepth = 1.5f });
        }
        // Enters just before the first whoop ends at 0.35 s. A bell rings for its decay plus 3 ms,
        // so it stops at 0.553 s, within the 0.6 s buffer.
        InterfaceSounds.Bell(b, 0.33f, 2400f, 0.22f, 0.25f);
        return b.Finish(ClipNames.TeleportSound, Loud);
    }

    public static AudioClip CannonShot()
    {
        var b = new SynthBuffer(0.65f);
        b.Add(0f, new Tone { Frequency = 140f, FrequencyEnd = 45f, Duration = 0.32f, Envelope = Envelope.Pluck(0.3f), Gain = 1f });
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.4f, Envelope = Envelope.Pluck(0.38f, 0.002f), Gain = 0.7f, LowPass = 2500f, LowPassEnd = 300f, Seed = 101 });
        // A short band of noise between 300 and 1200 Hz adds the punch of the muzzle. Its seed
        // differs from the longer blast's, so the two layers are not copies of one noise.
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.09f, Envelope = Envelope.Pluck(0.085f), Gain = 0.5f, LowPass = 1200f, HighPass = 300f, Seed = 102 });
        return b.Finish(ClipNames.CannonShot, Loud);
    }

    public static AudioClip Pop()
    {
        var b = new SynthBuffer(0.13f);
        // The envelope raises the 0.5 ms attack to its 1 ms minimum, so asking for a still shorter
        // one changes nothing.
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.008f, Envelope = Envelope.Pluck(0.007f, 0.0005f), Gain = 0.8f, HighPass = 1500f, Seed = 111 });
        b.Add(0f, new Tone { Frequency = 950f, FrequencyEnd = 260f, Duration = 0.06f, Envelope = Envelope.Pluck(0.055f), Gain = 0.8f });
        return b.Finish(ClipNames.Pop, Loud);
    }

    public static AudioClip DoorSlide()
    {
        // A gritty slide with a wobble, a rumble under it and a clunk where it stops.
        var b = new SynthBuffer(0.8f);
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.6f, Envelope = Envelope.Hold(0.06f, 0.08f), Gain = 0.5f, LowPass = 900f, HighPass = 250f, TremoloRate = 11f, TremoloDepth = 0.35f, Seed = 121 });
        b.Add(0f, new Tone { Wave = Waveform.Saw, Frequency = 55f, FrequencyEnd = 60f, Duration = 0.6f, Envelope = Envelope.Hold(0.06f, 0.08f), Gain = 0.35f, LowPass = 300f });
        // The slide and the rumble finish their releases at 0.6 s, and the clunk starts there. If
        // the length of the slide changes, both 0.6 s starts must follow.
        b.Add(0.6f, new Tone { Frequency = 120f, FrequencyEnd = 60f, Duration = 0.15f, Envelope = Envelope.Pluck(0.14f), Gain = 0.9f });
        b.Add(0.6f, new Tone { Wave = Waveform.Noise, Duration = 0.04f, Envelope = Envelope.Pluck(0.038f), Gain = 0.5f, LowPass = 800f, Seed = 122 });
        return b.Finish(ClipNames.DoorSlide, Loud);
    }

    public static AudioClip Spring()
    {
        // Boing: a wobbling pitch that climbs as it rings out.
        var b = new SynthBuffer(0.6f);
        b.Add(0f, new Tone { Wave = Waveform.Triangle, Frequency = 160f, FrequencyEnd = 330f, Duration = 0.58f, Envelope = Envelope.Pluck(0.56f, 0.003f), Gain = 0.8f, VibratoRate = 16f, VibratoDepth = 4f });
        // An octave above the main tone with the same vibrato, so they wobble as one; it ends at
        // 0.4 s and leaves the low tone to ring on alone.
        b.Add(0f, new Tone { Frequency = 320f, FrequencyEnd = 660f, Duration = 0.4f, Envelope = Envelope.Pluck(0.38f, 0.003f), Gain = 0.25f, VibratoRate = 16f, VibratoDepth = 4f });
        return b.Finish(ClipNames.Spring, Loud);
    }

    public static AudioClip Crack()
    {
        var b = new SynthBuffer(0.36f);
        // Start times of three snaps, paired by index with the gains below. The uneven gaps, 35
        // and then 55 ms, keep it from sounding like a steady rattle. The loop runs over this
        // list, so a shorter gain list would throw.
        ReadOnlySpan<float> at = [0f, 0.035f, 0.09f];
        ReadOnlySpan<float> gain = [1f, 0.6f, 0.8f];
        for (int i = 0; i < at.Length; i++)
            b.Add(at[i], new Tone { Wave = Waveform.Noise, Duration = 0.014f, Envelope = Envelope.Pluck(0.013f, 0.0005f), Gain = gain[i], HighPass = 1200f, Seed = 131u + (uint)i });
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.12f, Envelope = Envelope.Pluck(0.11f), Gain = 0.6f, LowPass = 400f, Seed = 135 });
        b.Add(0.02f, new Tone { Wave = Waveform.Saw, Frequency = 90f, FrequencyEnd = 60f, Phase = 0.5f, Duration = 0.16f, Envelope = Envelope.Pluck(0.15f), Gain = 0.25f, LowPass = 900f });
        return b.Finish(ClipNames.Crack, Loud);
    }

    public static AudioClip LineThud()
    {
        // A soft, low thump of a stick landing on earth: felt more than heard, quieter than the rest.
        var b = new SynthBuffer(0.22f);
        b.Add(0f, new Tone { Frequency = 140f, FrequencyEnd = 55f, Duration = 0.16f, Envelope = Envelope.Pluck(0.15f), Gain = 0.9f });
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.06f, Envelope = Envelope.Pluck(0.055f), Gain = 0.35f, LowPass = 900f, Seed = 131 });
        // 5.8 dB under Loud, which is about half the amplitude.
        return b.Finish(ClipNames.LineThud, -9f);
    }
}
