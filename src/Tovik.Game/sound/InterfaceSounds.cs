/*
 * Synthesises the sounds of buttons, popups, coins, hints and the win and lose screens. Each
 * public method fills a new SynthBuffer with layers and closes it with Finish, which turns it into
 * a clip under its ClipNames key. Bell, Coin and TaDa are building blocks that only add layers to
 * the caller's buffer, so the caller must make it long enough for their tails and call Finish
 * afterwards. Pitches come from shared note constants, which keeps the melodic sounds largely in C
 * major.
 */
using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>Recipes of the interface, reward and outcome sounds: short, bright, cartoonish.</summary>
internal static class InterfaceSounds
{
    const float Loud = -3.2f;      // effects sit just under the −3 dBFS ceiling
    const float Soft = -6f;        // pressed often, so a step quieter

    /// <summary>
    /// Frequencies in Hz worked out once from MIDI note numbers, where 12 steps make an octave: C5
    /// is 72, C6 is 84 and C7 is 96.
    /// </summary>
    static readonly float C5 = Notes.Hz(72), E5 = Notes.Hz(76), G5 = Notes.Hz(79), B5 = Notes.Hz(83);
    static readonly float C6 = Notes.Hz(84), D6 = Notes.Hz(86), E6 = Notes.Hz(88), G6 = Notes.Hz(91), A6 = Notes.Hz(93), C7 = Notes.Hz(96);

    /// <summary>A struck bell: a few inharmonic partials, the higher ones dying sooner.</summary>
    internal static void Bell(SynthBuffer b, float start, float hz, float decay, float gain)
    {
        // The three lists are read by the same index: frequency ratio, loudness and lifetime of
        // each partial. The ratios 2.76 and 5.4 are not whole multiples, and that gives the
        // metallic colour.
        ReadOnlySpan<float> ratio = [1f, 2f, 2.76f, 5.4f];
        ReadOnlySpan<float> level = [1f, 0.35f, 0.3f, 0.12f];
        ReadOnlySpan<float> life = [1f, 0.6f, 0.45f, 0.25f];
        for (int k = 0; k < ratio.Length; k++)
        {
            // For a decay of 0.4 s the partials last 0.4, 0.24, 0.18 and 0.1 s. The 3 ms added to
            // the duration leaves room for the 1 ms attack, so the fall is all but silent when the
            // release begins. The whole bell ends at start + decay + 0.003.
            float d = decay * life[k];
            b.Add(start, new Tone { Frequency = hz * ratio[k], Duration = d + 0.003f, Envelope = Envelope.Pluck(d, 0.001f), Gain = gain * level[k] });
        }
    }

    /// <summary>The two-step coin blip: a short low note, then a ringing high one.</summary>
    static void Coin(SynthBuffer b, float start, float low, float high, float gain)
    {
        // The release runs from 0.05 to 0.06 s and the high note enters at 0.055 s, so the two
        // steps overlap slightly and join without a hole.
        b.Add(start, new Tone { Wave = Waveform.Square, Frequency = low, Duration = 0.06f, Envelope = Envelope.Hold(0.002f, 0.01f), Gain = 0.35f * gain, LowPass = 6000f });
        b.Add(start + 0.055f, new Tone { Wave = Waveform.Square, Frequency = high, Duration = 0.28f, Envelope = Envelope.Pluck(0.27f), Gain = 0.35f * gain, LowPass = 7000f });
        // The bell on the high note is the longest layer and ends 0.358 s after start, so a
        // caller's buffer of 0.36 s only just holds a coin that starts at 0.
        Bell(b, start + 0.055f, high, 0.3f, 0.4f * gain);
    }

    /// <summary>
    /// An upward glide reads as opening; ButtonClose runs the same glide downwards.
    /// </summary>
    public static AudioClip ButtonOpen()
    {
        var b = new SynthBuffer(0.12f);
        b.Add(0f, new Tone { Frequency = 700f, FrequencyEnd = 1300f, Duration = 0.09f, Envelope = Envelope.Pluck(0.085f), Gain = 0.9f });
        b.Add(0f, new Tone { Wave = Waveform.Triangle, Frequency = 1400f, FrequencyEnd = 2600f, Duration = 0.05f, Envelope = Envelope.Pluck(0.045f), Gain = 0.3f });
        // A tick of high noise lasting 12 ms gives the press a hard edge that the smooth glides
        // lack.
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.012f, Envelope = Envelope.Pluck(0.01f), Gain = 0.25f, HighPass = 3000f, Seed = 11 });
        return b.Finish(ClipNames.ButtonOpenSound, Soft);
    }

    /// <summary>
    /// Without the triangle layer of ButtonOpen it is duller as well as falling, so the pair can be
    /// told apart.
    /// </summary>
    public static AudioClip ButtonClose()
    {
        var b = new SynthBuffer(0.12f);
        b.Add(0f, new Tone { Frequency = 1300f, FrequencyEnd = 700f, Duration = 0.09f, Envelope = Envelope.Pluck(0.085f), Gain = 0.9f });
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.012f, Envelope = Envelope.Pluck(0.01f), Gain = 0.25f, HighPass = 3000f, Seed = 12 });
        return b.Finish(ClipNames.ButtonCloseSound, Soft);
    }

    public static AudioClip PopupOpen()
    {
        var b = new SynthBuffer(0.32f);
        b.Add(0f, new Tone { Frequency = 350f, FrequencyEnd = 950f, Duration = 0.16f, Envelope = new Envelope(0.004f, 0.1f, 0.3f, 0.05f), Gain = 0.8f });
        // This is the Pluck voice, not Envelope.Pluck: it takes a brightness and a decay time in
        // place of a wave and an envelope. It starts at 0.06 s and ends at 0.32 s, exactly the
        // length of the buffer.
        b.Add(0.06f, new Pluck { Frequency = C6, Duration = 0.26f, Gain = 0.35f, Brightness = 0.8f, DecaySeconds = 0.5f, Seed = 21 });
        return b.Finish(ClipNames.PopupOpenSound, Soft);
    }

    /// <summary>
    /// The glide of PopupOpen reversed, 950 down to 350 Hz, and with no plucked note at the end.
    /// </summary>
    public static AudioClip PopupClose()
    {
        var b = new SynthBuffer(0.25f);
        b.Add(0f, new Tone { Frequency = 950f, FrequencyEnd = 350f, Duration = 0.18f, Envelope = new Envelope(0.004f, 0.1f, 0.3f, 0.06f), Gain = 0.8f });
        return b.Finish(ClipNames.PopupCloseSound, Soft);
    }

    /// <summary>
    /// The three coin sounds use the same leap of five semitones, each from a higher start: B5 to
    /// E6 here, E6 to A6 for the claim button and G6 to C7 for the next one. That makes them a
    /// rising family, so move them together.
    /// </summary>
    public static AudioClip CoinFly()
    {
        var b = new SynthBuffer(0.36f);
        Coin(b, 0f, B5, E6, 1f);
        return b.Finish(ClipNames.CoinFly, Loud);
    }

    public static AudioClip ClaimCoinButton()
    {
        var b = new SynthBuffer(0.36f);
        Coin(b, 0f, E6, A6, 1f);
        return b.Finish(ClipNames.ClaimCoinBtn, Loud);
    }

    public static AudioClip ClaimCoinButtonNext()
    {
        var b = new SynthBuffer(0.36f);
        Coin(b, 0f, G6, C7, 1f);
        return b.Finish(ClipNames.ClaimCoinBtnNext, Loud);
    }

    public static AudioClip ClaimCoinEffect()
    {
        // A shower of coins landing, then a bright chord.
        var b = new SynthBuffer(1.0f);
        // Landing times in seconds, matched by index with the pitches below. The slightly uneven
        // spacing makes the coins sound scattered; the last bell still rings when the chord enters
        // at 0.5 s.
        ReadOnlySpan<float> at = [0f, 0.07f, 0.15f, 0.22f, 0.31f, 0.4f];
        ReadOnlySpan<float> pitch = [G6, E6, C7, G6, A6, C7];
        for (int i = 0; i < at.Length; i++) Bell(b, at[i], pitch[i], 0.22f, 0.5f);
        // The frequency cut to a whole number serves as the seed, giving each note of the chord
        // its own: about 1046, 1318 and 1567.
        foreach (float hz in (ReadOnlySpan<float>)[C6, E6, G6])
            b.Add(0.5f, new Pluck { Frequency = hz, Duration = 0.48f, Gain = 0.3f, Brightness = 0.9f, DecaySeconds = 0.6f, Seed = (uint)hz });
        return b.Finish(ClipNames.ClaimCoinEffect, Loud);
    }

    public static AudioClip HintShow()
    {
        var b = new SynthBuffer(0.85f);
        ReadOnlySpan<float> arpeggio = [C6, E6, G6, C7];
        // The bells start 0.07 s apart but ring for 0.45 s, so the four notes pile up into a
        // chord.
        for (int i = 0; i < arpeggio.Length; i++) Bell(b, i * 0.07f, arpeggio[i], 0.45f, 0.45f);
        // A faint, quickly wavering high tone and the airy noise after it swell in slowly behind
        // the bells, which gives the shimmer.
        b.Add(0f, new Tone { Wave = Waveform.Triangle, Frequency = 3800f, Duration = 0.6f, Envelope = new Envelope(0.1f, 0.3f, 0.3f, 0.2f), Gain = 0.08f, VibratoRate = 17f, VibratoDepth = 1.5f });
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.5f, Envelope = new Envelope(0.15f, 0.2f, 0.2f, 0.15f), Gain = 0.12f, HighPass = 7000f, Seed = 31 });
        return b.Finish(ClipNames.HintShowEffect, Loud);
    }

    public static AudioClip WinAfterLaugh()
    {
        var b = new SynthBuffer(1.4f);
        // Played one note every 0.09 s, then repeated as a full chord at 0.4 s. The last run note
        // starts at 0.27 s and lasts 0.4 s, so it rings into the chord.
        ReadOnlySpan<float> run = [C5, E5, G5, C6];
        for (int i = 0; i < run.Length; i++)
            b.Add(i * 0.09f, new Pluck { Frequency = run[i], Duration = 0.4f, Gain = 0.5f, Brightness = 0.8f, DecaySeconds = 0.7f, Seed = 40u + (uint)i });
        foreach (float hz in (ReadOnlySpan<float>)[C5, E5, G5, C6])
        {
            b.Add(0.4f, new Pluck { Frequency = hz, Duration = 0.95f, Gain = 0.3f, Brightness = 0.7f, DecaySeconds = 1.2f, Seed = (uint)hz });
            // The pluck gives the attack and dies away; this soft triangle on the same pitch holds
            // at half level and keeps the chord full until its release. Both end at 1.35 s.
            b.Add(0.4f, new Tone { Wave = Waveform.Triangle, Frequency = hz, Duration = 0.95f, Envelope = new Envelope(0.03f, 0.3f, 0.5f, 0.4f), Gain = 0.12f, LowPass = 3000f });
        }
        return b.Finish(ClipNames.WinAfterLaugh, Loud);
    }

    public static AudioClip WinTing()
    {
        var b = new SynthBuffer(1.1f);
        // A single high bell whose lowest partial lasts 1.05 s while the highest is gone after
        // about 0.26 s, so the ting mellows as it rings.
        Bell(b, 0f, C7, 1.05f, 1f);
        return b.Finish(ClipNames.WinTing, Loud);
    }

    public static AudioClip WinStar()
    {
        var b = new SynthBuffer(0.5f);
        // Sweeps exactly one octave, up to the 1760 Hz of the bell that takes over at 0.05 s,
        // during the sweep's release.
        b.Add(0f, new Tone { Frequency = 880f, FrequencyEnd = 1760f, Duration = 0.06f, Envelope = Envelope.Hold(0.003f, 0.02f), Gain = 0.5f });
        Bell(b, 0.05f, 1760f, 0.4f, 0.8f);
        b.Add(0.05f, new Tone { Wave = Waveform.Noise, Duration = 0.2f, Envelope = Envelope.Pluck(0.19f), Gain = 0.15f, HighPass = 6500f, Seed = 51 });
        return b.Finish(ClipNames.WinStar, Loud);
    }

    /// <summary>A short "ta" and a long "daa" of bright square chords.</summary>
    static void TaDa(SynthBuffer b, float start, ReadOnlySpan<float> first, ReadOnlySpan<float> second, float hold)
    {
        // The first chord lasts 0.11 s and the second starts 0.12 s after start, so a 10 ms gap
        // separates the two syllables. The sound ends at start + 0.12 + hold.
        foreach (float hz in first)
            b.Add(start, new Tone { Wave = Waveform.Square, Frequency = hz, Duration = 0.11f, Envelope = Envelope.Hold(0.004f, 0.03f), Gain = 0.16f, LowPass = 3500f });
        foreach (float hz in second)
        {
            // The hold must be longer than the 0.25 s release: at or below that the gate closes at
            // zero, the attack never gets going and these tones are silent.
            b.Add(start + 0.12f, new Tone { Wave = Waveform.Square, Frequency = hz, Duration = hold, Envelope = new Envelope(0.006f, 0.2f, 0.6f, 0.25f), Gain = 0.16f, LowPass = 3500f, VibratoRate = 5.5f, VibratoDepth = 0.15f });
            b.Add(start + 0.12f, new Pluck { Frequency = hz * 2f, Duration = hold, Gain = 0.15f, Brightness = 0.8f, DecaySeconds = 0.8f, Seed = (uint)hz });
        }
    }

    public static AudioClip WinHandshake()
    {
        var b = new SynthBuffer(0.9f);
        // A G major chord resolving to C major, the classic closing cadence. It ends at 0.87 s in
        // a 0.9 s buffer.
        TaDa(b, 0f, [Notes.Hz(67), Notes.Hz(71), Notes.Hz(74)], [C5, E5, G5, C6], 0.75f);
        return b.Finish(ClipNames.WinHandshake, Loud);
    }

    public static AudioClip WinMain()
    {
        var b = new SynthBuffer(1.4f);
        ReadOnlySpan<float> run = [C5, E5, G5];
        for (int i = 0; i < run.Length; i++)
            b.Add(i * 0.12f, new Tone { Wave = Waveform.Square, Frequency = run[i], Duration = 0.12f, Envelope = Envelope.Hold(0.004f, 0.03f), Gain = 0.25f, LowPass = 3500f });
        // The short first chord is the single note G5, laid over the third run note, which also
        // starts at 0.24 s, to accent it. The long chord follows at 0.36 s and ends at 1.36 s.
        TaDa(b, 0.24f, [G5], [C5, E5, G5, C6], 1.0f);
        return b.Finish(ClipNames.WinMainSfx, Loud);
    }

    public static AudioClip LoseMain()
    {
        // The sad trombone: four falling "wah"s, the last one long and wobbling.
        var b = new SynthBuffer(2.1f);
        // G4 down to E4, one semitone at a time.
        ReadOnlySpan<float> pitch = [Notes.Hz(67), Notes.Hz(66), Notes.Hz(65), Notes.Hz(64)];
        float t = 0f;
        for (int i = 0; i < pitch.Length; i++)
        {
            bool last = i == pitch.Length - 1;
            float length = last ? 1.15f : 0.32f;
            // The low-pass opening from 500 Hz during each note makes the "wah". The first three
            // notes sag by 1.5 percent; the last sinks 6 percent, about a semitone, opens less and
            // is the only one with vibrato.
            b.Add(t, new Tone
            {
                Wave = Waveform.Saw, Frequency = pitch[i], FrequencyEnd = last ? pitch[i] * 0.94f : pitch[i] * 0.985f,
                Duration = length, Envelope = new Envelope(0.03f, 0.1f, 0.8f, last ? 0.35f : 0.06f), Gain = 0.5f,
                LowPass = 500f, LowPassEnd = last ? 900f : 1600f, Resonance = 2.5f,
                VibratoRate = last ? 6f : 0f, VibratoDepth = last ? 0.35f : 0f,
            });
            // Adds a 0.04 s breath after each note, so the second starts at 0.36 s.
            t += length + 0.04f;
        }
        return b.Finish(ClipNames.LoseMainSfx, Loud);
    }

    public static AudioClip TickWin()
    {
        var b = new SynthBuffer(0.4f);
        Bell(b, 0f, E6, 0.18f, 0.7f);
        // The second bell enters 0.08 s later and a fourth higher, while the first still rings.
        // The triangle below doubles only the first note, to sharpen the start.
        Bell(b, 0.08f, A6, 0.3f, 0.8f);
        b.Add(0f, new Tone { Wave = Waveform.Triangle, Frequency = E6, Duration = 0.07f, Envelope = Envelope.Pluck(0.065f), Gain = 0.3f });
        return b.Finish(ClipNames.TickWin, Loud);
    }

    public static AudioClip TickLose()
    {
        var b = new SynthBuffer(0.42f);
        b.Add(0f, new Tone { Wave = Waveform.Square, Frequency = 290f, FrequencyEnd = 140f, Duration = 0.38f, Envelope = new Envelope(0.005f, 0.15f, 0.6f, 0.12f), Gain = 0.6f, LowPass = 1300f });
        // Follows the square an octave lower, 145 to 70 Hz against 290 to 140, for weight under
        // the buzz.
        b.Add(0f, new Tone { Frequency = 145f, FrequencyEnd = 70f, Duration = 0.38f, Envelope = new Envelope(0.005f, 0.2f, 0.5f, 0.12f), Gain = 0.5f });
        return b.Finish(ClipNames.TickLose, Loud);
    }

    public static AudioClip StarLost()
    {
        // Falling bells with a droop: a little "aww".
        var b = new SynthBuffer(0.65f);
        Bell(b, 0f, B5, 0.3f, 0.8f);
        Bell(b, 0.14f, G5, 0.45f, 0.8f);
        // Starts with the second bell on the same G5 but slides down 6 percent, about a semitone,
        // while the bell stays in tune. That drift is the droop.
        b.Add(0.14f, new Tone { Wave = Waveform.Triangle, Frequency = G5, FrequencyEnd = G5 * 0.94f, Duration = 0.45f, Envelope = Envelope.Pluck(0.44f), Gain = 0.3f });
        return b.Finish(ClipNames.StarLost, Loud);
    }
}
