using System.Runtime.CompilerServices;
using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>
/// A mono mixing buffer that notes are added into. A loop buffer wraps notes that run past its
/// end round to its start and filters circularly, so the loop joins itself without a seam; a
/// one-shot buffer drops what runs past its end and gets short fades when finished.
/// </summary>
public sealed class SynthBuffer
{
    /// <summary>The sample rate of every clip the game makes.</summary>
    public const int Rate = 44100;

    const float FadeInSeconds = 0.002f, FadeOutSeconds = 0.01f;

    public SynthBuffer(float seconds, bool loops = false) : this((int)MathF.Round(seconds * Rate), loops) { }

    public SynthBuffer(int frames, bool loops)
    {
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "a clip needs at least one frame");
        Data = new float[frames];
        Loops = loops;
    }

    /// <summary>The samples, owned by the buffer until <see cref="Finish"/> hands them to a clip.</summary>
    public float[] Data { get; }

    public int SampleRate => Rate;

    public int Frames => Data.Length;

    public bool Loops { get; }

    public float Seconds => Frames / (float)Rate;

    public int FrameAt(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Adds a value at a frame; false once a one-shot buffer is past its end (the note may stop).</summary>
    public bool AddAt(int frame, float value)
    {
        if (frame >= Data.Length)
        {
            if (!Loops) return false;
            frame %= Data.Length;
        }
        if (frame >= 0) Data[frame] += value;
        return true;
    }

    /// <summary>Adds samples from a frame on: wrapped round a loop, cut at the end of a one-shot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddRange(int frame, ReadOnlySpan<float> samples)
    {
        int n = Data.Length;
        if (frame < 0)
        {
            if (-frame >= samples.Length) return;
            samples = samples[-frame..];
            frame = 0;
        }
        while (samples.Length > 0)
        {
            if (frame >= n)
            {
                if (!Loops) return;
                frame %= n;
            }
            int count = Math.Min(samples.Length, n - frame);
            var target = Data.AsSpan(frame, count);
            for (int i = 0; i < count; i++) target[i] += samples[i];
            samples = samples[count..];
            frame += count;
        }
    }

    public SynthBuffer Add(float startSeconds, in Tone tone)
    {
        tone.RenderInto(this, FrameAt(startSeconds));
        return this;
    }

    /// <summary>Adds the tone at several frequencies at once, sharing its envelope and filters.</summary>
    public SynthBuffer AddChord(float startSeconds, in Tone tone, ReadOnlySpan<float> frequencies)
    {
        tone.RenderInto(this, FrameAt(startSeconds), frequencies);
        return this;
    }

    public SynthBuffer Add(float startSeconds, in Pluck pluck)
    {
        pluck.RenderInto(this, FrameAt(startSeconds));
        return this;
    }

    /// <summary>Mixes another buffer in from a start time, scaled by gain.</summary>
    public SynthBuffer Mix(SynthBuffer other, float startSeconds = 0f, float gain = 1f)
    {
        if (gain == 1f)
        {
            AddRange(FrameAt(startSeconds), other.Data);
            return this;
        }
        var scaled = (float[])other.Data.Clone();
        for (int i = 0; i < scaled.Length; i++) scaled[i] *= gain;
        AddRange(FrameAt(startSeconds), scaled);
        return this;
    }

    public SynthBuffer LowPass(float cutoffHz, float q = 0.7071f) => Filter(Biquad.Make(Biquad.Kind.LowPass, Rate, cutoffHz, q));

    public SynthBuffer HighPass(float cutoffHz, float q = 0.7071f) => Filter(Biquad.Make(Biquad.Kind.HighPass, Rate, cutoffHz, q));

    public SynthBuffer BandPass(float centreHz, float q = 1f) => Filter(Biquad.Make(Biquad.Kind.BandPass, Rate, centreHz, q));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    SynthBuffer Filter(Biquad filter)
    {
        // Round a loop once to settle the filter on the loop's own end, so its start follows on.
        if (Loops)
            for (int i = 0; i < Data.Length; i++) filter.Process(Data[i]);
        for (int i = 0; i < Data.Length; i++) Data[i] = filter.Process(Data[i]);
        return this;
    }

    /// <summary>Scales the whole buffer so its peak sits at the given level in dBFS (at most 0).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SynthBuffer NormalizePeak(float decibels)
    {
        float peak = 0f;
        foreach (float s in Data) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak < 1e-9f) return this;
        float scale = MathF.Pow(10f, MathF.Min(decibels, 0f) / 20f) / peak;
        for (int i = 0; i < Data.Length; i++) Data[i] *= scale;
        return this;
    }

    /// <summary>
    /// Finishes the buffer as a clip normalised to peakDecibels: a one-shot gets a 2 ms fade-in
    /// and a 10 ms fade-out that reach exactly 0 at its ends; a loop is turned to start at its
    /// quietest zero crossing near the top (within 5 ms), so playing it from silence does not
    /// click, and loops over its whole length. The clip takes the buffer's array.
    /// </summary>
    public AudioClip Finish(string name, float peakDecibels)
    {
        if (Loops) RotateToQuietStart(0.005f);
        else FadeEnds();
        NormalizePeak(peakDecibels);
        return new AudioClip(name, Data, Rate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FadeEnds()
    {
        int fadeIn = Math.Min(Frames / 2, (int)(FadeInSeconds * Rate));
        int fadeOut = Math.Min(Frames / 2, (int)(FadeOutSeconds * Rate));
        for (int i = 0; i < fadeIn; i++) Data[i] *= RaisedCosine(i / (float)fadeIn);
        for (int i = 0; i < fadeOut; i++) Data[Frames - 1 - i] *= RaisedCosine(i / (float)fadeOut);
    }

    static float RaisedCosine(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void RotateToQuietStart(float windowSeconds)
    {
        int window = Math.Min(Frames / 4, (int)(windowSeconds * Rate));
        int best = 0;
        float bestScore = float.MaxValue;
        for (int k = -window; k <= window; k++)
        {
            int i = (k + Frames) % Frames, before = (i - 1 + Frames) % Frames;
            // Quiet, and gently sloped: the first sample and the step into it both stay small.
            float score = MathF.Abs(Data[i]) + 0.5f * MathF.Abs(Data[i] - Data[before]);
            if (score < bestScore) { bestScore = score; best = i; }
        }
        if (best == 0) return;
        // Rotate left by best in place: reverse both parts, then the whole.
        Array.Reverse(Data, 0, best);
        Array.Reverse(Data, best, Frames - best);
        Array.Reverse(Data);
    }
}
