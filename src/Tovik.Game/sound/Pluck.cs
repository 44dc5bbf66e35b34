using System.Buffers;
using System.Runtime.CompilerServices;
namespace Tovik.Game.Sound;

/// <summary>
/// A plucked string (Karplus–Strong): a burst of filtered noise circulating in a delay line one
/// period long, softened a little on each pass. A first-order all-pass supplies the fraction of a
/// sample the period needs, so high notes stay in tune. Times in seconds, frequency in Hz.
/// </summary>
public record struct Pluck()
{
    public float Frequency = 440f;
    /// <summary>How long the string rings before a short release closes it.</summary>
    public float Duration = 0.6f;
    public float Gain = 1f;
    /// <summary>0 is a dull thumb pluck, 1 a bright pick.</summary>
    public float Brightness = 0.6f;
    /// <summary>Seconds for the ring to fall by 60 dB.</summary>
    public float DecaySeconds = 1f;
    public uint Seed = 1;

    const float Attack = 0.0015f, Release = 0.02f;

    /// <summary>Adds the note into the buffer from startFrame on (wrapping round a loop buffer).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal readonly void RenderInto(SynthBuffer buffer, int startFrame)
    {
        int sr = buffer.SampleRate;
        double period = sr / (double)Math.Clamp(Frequency, 20f, sr * 0.2f);
        // The averaging filter delays half a sample; the all-pass takes the remaining fraction.
        int length = Math.Max(2, (int)Math.Floor(period - 0.6));
        double fraction = period - 0.5 - length;
        float apCoefficient = (float)((1 - fraction) / (1 + fraction));
        float loss = MathF.Pow(10f, -3f / (Frequency * MathF.Max(DecaySeconds, 0.01f)));

        var line = new float[length];
        var noise = new NoiseSource(Seed);
        var tone = new OnePole(sr, 800f + Brightness * Brightness * 0.4f * sr);
        float mean = 0f;
        for (int k = 0; k < 2 * length; k++)          // a second pass lets the filter settle
        {
            float v = tone.LowPass(noise.NextSigned());
            if (k >= length) { line[k - length] = v; mean += v; }
        }
        mean /= length;
        float peak = 1e-6f;
        for (int k = 0; k < length; k++) peak = MathF.Max(peak, MathF.Abs(line[k] -= mean));
        for (int k = 0; k < length; k++) line[k] /= peak;

        int frames = (int)MathF.Ceiling(Duration * sr);
        if (!buffer.Loops) frames = Math.Min(frames, buffer.Frames - startFrame);
        if (frames <= 0) return;
        var pool = ArrayPool<float>.Shared;
        float[] output = pool.Rent(frames);
        Ring(line, output.AsSpan(0, frames), loss, apCoefficient, Gain, Math.Max(1, (int)(Attack * sr)), Math.Max(1, (int)(Release * sr)));
        buffer.AddRange(startFrame, output.AsSpan(0, frames));
        pool.Return(output);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Ring(float[] line, Span<float> output, float loss, float apCoefficient, float gain, int attackFrames, int releaseFrames)
    {
        int length = line.Length, frames = output.Length;
        float previous = 0f, apIn = 0f, apOut = 0f;
        int p = 0;
        for (int i = 0; i < frames; i++)
        {
            float x = line[p];
            float averaged = loss * 0.5f * (x + previous);
            previous = x;
            float shifted = apCoefficient * averaged + apIn - apCoefficient * apOut;
            apIn = averaged;
            apOut = shifted;
            line[p] = shifted;
            if (++p == length) p = 0;

            float level = gain;
            if (i < attackFrames) level *= i / (float)attackFrames;
            int left = frames - 1 - i;
            if (left < releaseFrames) level *= left / (float)releaseFrames;
            output[i] = x * level;
        }
    }
}
