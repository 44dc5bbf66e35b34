using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>
/// Recipes of the looping sounds. Every periodic part (oscillators, vibrato, tremolo) runs a
/// whole number of cycles per loop, and beds of noise are filtered round the loop, so the last
/// sample leads into the first as smoothly as any other two.
/// </summary>
internal static class LoopSounds
{
    public static AudioClip BeeBuzz()
    {
        // A small swarm: three sawtooth bees a little apart in pitch, each with its own vibrato,
        // their wings fluttering the level. 1 s loop: every rate below is a whole number of Hz.
        var b = new SynthBuffer(SynthBuffer.Rate, loops: true);
        b.Add(0f, Bee(220f, vibrato: 6f, flutter: 30f, gain: 0.5f));
        b.Add(0f, Bee(233f, vibrato: 7f, flutter: 26f, gain: 0.35f));
        b.Add(0f, Bee(247f, vibrato: 5f, flutter: 34f, gain: 0.25f));
        b.LowPass(2600f, 1.2f).HighPass(90f);
        return b.Finish(ClipNames.BeeBuzz, -8f);

        Tone Bee(float hz, float vibrato, float flutter, float gain) => new()
        {
            Wave = Waveform.Saw, Frequency = hz, Phase = 0.5f, Duration = b.Seconds, Envelope = Envelope.Drone, Gain = gain,
            VibratoRate = vibrato, VibratoDepth = 0.35f, TremoloRate = flutter, TremoloDepth = 0.2f,
        };
    }

    public static AudioClip DrawLoop()
    {
        // Soft pencil on paper: twelve short scratches in 2 s, each a little different.
        var b = new SynthBuffer(2 * SynthBuffer.Rate, loops: true);
        var jitter = new NoiseSource(141);
        for (int i = 0; i < 12; i++)
        {
            float at = i / 6f + jitter.Range(0f, 0.02f), length = jitter.Range(0.12f, 0.17f), gain = jitter.Range(0.6f, 1f);
            var stroke = new Envelope(0.04f, 0.05f, 0.7f, 0.05f);
            b.Add(at, new Tone { Wave = Waveform.Noise, Duration = length, Envelope = stroke, Gain = gain, HighPass = 1800f, LowPass = 5500f, TremoloRate = 70f, TremoloDepth = 0.3f, Seed = 150u + (uint)i });
            b.Add(at, new Tone { Wave = Waveform.Noise, Duration = length, Envelope = stroke, Gain = 0.25f * gain, HighPass = 500f, LowPass = 1400f, Seed = 170u + (uint)i });
        }
        return b.Finish(ClipNames.DrawLoop, -10f);
    }

    public static AudioClip LavaLoop()
    {
        // A slow rumble with bubbles rising and popping through it; 3 s loop.
        int frames = 3 * SynthBuffer.Rate;
        var rumble = new SynthBuffer(frames, loops: true);
        rumble.Add(0f, new Tone { Wave = Waveform.Noise, Duration = rumble.Seconds, Envelope = Envelope.Drone, TremoloRate = 1f, TremoloDepth = 0.3f, Seed = 181 });
        rumble.LowPass(160f, 0.8f).LowPass(160f, 0.8f);

        var b = new SynthBuffer(frames, loops: true);
        b.Mix(rumble, 0f, 6f);
        var pick = new NoiseSource(182);
        for (int i = 0; i < 16; i++)
        {
            float hz = pick.Range(140f, 260f), length = pick.Range(0.06f, 0.1f);
            b.Add(pick.Range(0f, 3f), new Tone { Frequency = hz, FrequencyEnd = hz * pick.Range(2.2f, 3f), Duration = length, Envelope = Envelope.Pluck(length - 0.003f, 0.004f), Gain = pick.Range(0.3f, 0.7f) });
        }
        for (int i = 0; i < 4; i++)
            b.Add(pick.Range(0f, 3f), new Tone { Frequency = 90f, FrequencyEnd = 260f, Duration = 0.14f, Envelope = Envelope.Pluck(0.13f, 0.006f), Gain = 0.6f });
        return b.Finish(ClipNames.LavaLoop, -10f);
    }
}
