using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>Recipes of the level pieces' own sounds: a floor button, a lava pool waking, a bomb's tick, a laser switching on.</summary>
internal static class PieceSounds
{
    const float Loud = -3.2f;

    public static AudioClip ButtonPress()
    {
        // A chunky click as the cap bottoms out, then a bright little "boop" that says it worked.
        var b = new SynthBuffer(0.3f);
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.02f, Envelope = Envelope.Pluck(0.018f, 0.0008f), Gain = 0.7f, LowPass = 3000f, HighPass = 400f, Seed = 201 });
        b.Add(0f, new Tone { Frequency = 180f, FrequencyEnd = 90f, Duration = 0.06f, Envelope = Envelope.Pluck(0.055f), Gain = 0.8f });
        b.Add(0.05f, new Tone { Wave = Waveform.Triangle, Frequency = 660f, FrequencyEnd = 990f, Duration = 0.12f, Envelope = Envelope.Pluck(0.11f, 0.004f), Gain = 0.5f });
        b.Add(0.05f, new Tone { Frequency = 1320f, FrequencyEnd = 1980f, Duration = 0.1f, Envelope = Envelope.Pluck(0.09f, 0.004f), Gain = 0.15f });
        return b.Finish(ClipNames.ButtonPress, Loud);
    }

    public static AudioClip LavaAppear()
    {
        // A hot whoosh rising out of the rumble, with a few fat bubbles bursting at its top.
        var b = new SynthBuffer(0.9f);
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.8f, Envelope = new Envelope(0.25f, 0.2f, 0.5f, 0.3f), Gain = 0.7f, LowPass = 300f, LowPassEnd = 1800f, Seed = 211 });
        b.Add(0f, new Tone { Frequency = 60f, FrequencyEnd = 95f, Duration = 0.7f, Envelope = new Envelope(0.2f, 0.2f, 0.6f, 0.25f), Gain = 0.6f });
        var pick = new NoiseSource(212);
        for (int i = 0; i < 5; i++)
        {
            float hz = pick.Range(150f, 240f);
            b.Add(0.3f + i * 0.09f + pick.Range(0f, 0.03f), new Tone { Frequency = hz, FrequencyEnd = hz * 2.6f, Duration = 0.08f, Envelope = Envelope.Pluck(0.075f, 0.004f), Gain = pick.Range(0.35f, 0.6f) });
        }
        return b.Finish(ClipNames.LavaAppear, Loud);
    }

    public static AudioClip BombTick()
    {
        // A wooden tock with a hiss of the fuse behind it.
        var b = new SynthBuffer(0.16f);
        b.Add(0f, new Tone { Wave = Waveform.Triangle, Frequency = 1250f, FrequencyEnd = 900f, Duration = 0.05f, Envelope = Envelope.Pluck(0.045f, 0.001f), Gain = 0.8f });
        b.Add(0f, new Tone { Frequency = 420f, Duration = 0.04f, Envelope = Envelope.Pluck(0.035f, 0.001f), Gain = 0.4f });
        b.Add(0f, new Tone { Wave = Waveform.Noise, Duration = 0.15f, Envelope = new Envelope(0.01f, 0.05f, 0.4f, 0.06f), Gain = 0.18f, HighPass = 3500f, Seed = 221 });
        return b.Finish(ClipNames.BombTick, Loud);
    }

    public static AudioClip LaserOn()
    {
        // A "zwee-oop" power-up: a bright saw sweep with vibrato, settling into a hum.
        var b = new SynthBuffer(0.45f);
        b.Add(0f, new Tone { Wave = Waveform.Saw, Frequency = 220f, FrequencyEnd = 1400f, Phase = 0.5f, Duration = 0.18f, Envelope = new Envelope(0.01f, 0.05f, 0.7f, 0.04f), Gain = 0.45f, LowPass = 4200f, VibratoRate = 24f, VibratoDepth = 0.6f });
        b.Add(0.14f, new Tone { Wave = Waveform.Square, Frequency = 440f, Duration = 0.3f, Envelope = new Envelope(0.02f, 0.1f, 0.5f, 0.12f), Gain = 0.2f, LowPass = 1600f, TremoloRate = 30f, TremoloDepth = 0.4f });
        b.Add(0.14f, new Tone { Frequency = 880f, Duration = 0.28f, Envelope = Envelope.Pluck(0.27f, 0.01f), Gain = 0.2f });
        return b.Finish(ClipNames.LaserOn, Loud);
    }
}
