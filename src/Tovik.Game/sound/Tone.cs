using System.Runtime.CompilerServices;
using System.Buffers;

namespace Tovik.Game.Sound;

/// <summary>
/// One synthesised note: an oscillator with an exponential pitch sweep, vibrato, tremolo, an
/// envelope and optional low-pass (with its own sweep) and high-pass filters. Frequencies in Hz,
/// times in seconds. Vibrato moves the frequency linearly around its centre, so a loop whose
/// length holds whole vibrato cycles returns to the same phase.
/// </summary>
public record struct Tone()
{
    public Waveform Wave = Waveform.Sine;
    public float Frequency = 440f;
    /// <summary>The frequency reached at the end of the note; 0 keeps the pitch.</summary>
    public float FrequencyEnd = 0f;
    public float Duration = 0.2f;
    public Envelope Envelope = Envelope.Pluck(0.19f);
    public float Gain = 1f;
    public float VibratoRate = 0f;
    /// <summary>Vibrato swing in semitones either side.</summary>
    public float VibratoDepth = 0f;
    public float TremoloRate = 0f;
    /// <summary>Tremolo depth 0..1 (1 swings the level down to silence).</summary>
    public float TremoloDepth = 0f;
    public float Duty = 0.5f;
    /// <summary>Starting phase in cycles (0.5 starts a saw at its zero crossing).</summary>
    public float Phase = 0f;
    /// <summary>Low-pass cutoff in Hz; 0 leaves the tone unfiltered.</summary>
    public float LowPass = 0f;
    /// <summary>The low-pass cutoff reached at the end of the note; 0 keeps it.</summary>
    public float LowPassEnd = 0f;
    public float Resonance = 0.7071f;
    /// <summary>High-pass cutoff in Hz; 0 leaves the lows.</summary>
    public float HighPass = 0f;
    public uint Seed = 1;

    /// <summary>Adds the note into the buffer from startFrame on (wrapping round a loop buffer).</summary>
    internal readonly void RenderInto(SynthBuffer buffer, int startFrame) => RenderInto(buffer, startFrame, [Frequency]);

    /// <summary>
    /// Adds the note played at each of the given frequencies at once (a chord or a unison), sharing
    /// one envelope and one filter; sweep and vibrato move every voice alike.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]  // runs once at start-up: skip the slow first JIT tier
    internal readonly void RenderInto(SynthBuffer buffer, int startFrame, ReadOnlySpan<float> frequencies)
    {
        int sr = buffer.SampleRate;
        int frames = (int)MathF.Ceiling(Duration * sr);
        if (!buffer.Loops) frames = Math.Min(frames, buffer.Frames - startFrame);
        if (frames <= 0) return;

        // Scratch from the pool; an exception would only leave it unreturned, so no try block
        // (which would also keep the oscillators out of registers).
        var pool = ArrayPool<float>.Shared;
        float[] mix = pool.Rent(frames);
        Array.Clear(mix, 0, frames);
        float[]? bend = Bends(frames, sr, pool);
        for (int k = 0; k < frequencies.Length; k++)
            AddVoice(mix.AsSpan(0, frames), new Oscillator(Wave, Phase, Duty, Seed + (uint)k), frequencies[k] / (double)sr, bend);
        Shape(mix.AsSpan(0, frames), sr);
        buffer.AddRange(startFrame, mix.AsSpan(0, frames));
        pool.Return(mix);
        if (bend != null) pool.Return(bend);
    }

    // One voice at a time, so each oscillator's phase stays in registers.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddVoice(Span<float> mix, Oscillator osc, double increment, float[]? bend)
    {
        if (bend == null)
            for (int i = 0; i < mix.Length; i++) mix[i] += osc.Next(increment);
        else
            for (int i = 0; i < mix.Length; i++) mix[i] += osc.Next(increment * bend[i]);
    }

    // The pitch multiplier of each frame (sweep and vibrato), or null when the pitch holds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    readonly float[]? Bends(int frames, int sr, ArrayPool<float> pool)
    {
        bool sweeps = FrequencyEnd > 0f && FrequencyEnd != Frequency;
        if (!sweeps && (VibratoDepth == 0f || VibratoRate == 0f)) return null;
        var bend = pool.Rent(frames);
        double sweep = sweeps ? Math.Pow(FrequencyEnd / Frequency, 1.0 / frames) : 1.0;
        double vibratoRatio = Math.Pow(2.0, VibratoDepth / 12.0) - 1.0, vibratoStep = 2.0 * Math.PI * VibratoRate / sr;
        double m = 1.0;
        for (int i = 0; i < frames; i++)
        {
            bend[i] = (float)(vibratoRatio != 0.0 ? m * (1.0 + vibratoRatio * Math.Sin(vibratoStep * i)) : m);
            m *= sweep;
        }
        return bend;
    }

    // Filters, then the envelope and tremolo, computed per short block and interpolated inside it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    readonly void Shape(Span<float> mix, int sr)
    {
        int frames = mix.Length;
        if (LowPass > 0f)
        {
            var filter = Biquad.Make(Biquad.Kind.LowPass, sr, LowPass, Resonance);
            double sweep = LowPassEnd > 0f ? Math.Pow(LowPassEnd / LowPass, 1.0 / frames) : 1.0;
            for (int block = 0; block < frames; block += Block)
            {
                if (sweep != 1.0) filter.Set(Biquad.Kind.LowPass, sr, (float)(LowPass * Math.Pow(sweep, block)), Resonance);
                int end = Math.Min(block + Block, frames);
                for (int i = block; i < end; i++) mix[i] = filter.Process(mix[i]);
            }
        }
        if (HighPass > 0f)
        {
            var filter = Biquad.Make(Biquad.Kind.HighPass, sr, HighPass);
            for (int i = 0; i < frames; i++) mix[i] = filter.Process(mix[i]);
        }
        var envelope = Envelope;
        float duration = Duration, gain = Gain, tremoloDepth = TremoloDepth, tremoloStep = 2f * MathF.PI * TremoloRate / sr;
        float from = LevelAt(0);
        for (int block = 0; block < frames; block += Block)
        {
            int end = Math.Min(block + Block, frames);
            float to = LevelAt(end), step = (to - from) / (end - block);
            for (int i = block; i < end; i++) mix[i] *= from + step * (i - block);
            from = to;
        }

        float LevelAt(int frame)
        {
            float level = envelope.Level(frame / (float)sr, duration) * gain;
            if (tremoloDepth > 0f) level *= 1f - tremoloDepth * 0.5f * (1f - MathF.Cos(tremoloStep * frame));
            return level;
        }
    }

    const int Block = 32;
}
