namespace Tovik.Engine.Audio;

/// <summary>
/// A sound as PCM frames (interleaved when stereo), made once and shared by every channel that
/// plays it. The clip owns its sample array; callers must not change it after creation.
/// Loop points are in frames and default to the whole clip.
/// </summary>
public sealed class AudioClip
{
    readonly float[] samples;

    /// <summary>Wraps float samples in −1..1 (the clip keeps the array).</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "must be positive");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo only");
        if (samples.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames", nameof(samples));
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = samples.Length / channels;
        LoopEnd = FrameCount;
    }

    /// <summary>
    /// A clip of this length with no samples: what a world without a loudspeaker plays, so its
    /// channels time one-shots, loops and music turns as the real clip would.
    /// </summary>
    public static AudioClip Silent(string name, int frames, int sampleRate, int channels = 1)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "must not be negative");
        return new AudioClip(name, sampleRate, channels, frames);
    }

    AudioClip(string name, int sampleRate, int channels, int frames) : this(name, Array.Empty<float>(), sampleRate, channels)
    {
        FrameCount = frames;
        LoopEnd = frames;
    }

    /// <summary>False for a <see cref="Silent"/> clip: it has a length but no samples to play.</summary>
    public bool HasSamples => samples.Length > 0 || FrameCount == 0;

    /// <summary>Makes a clip from 16-bit samples (converted to floats; the array is not kept).</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int sampleRate, int channels = 1)
    {
        var data = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) data[i] = pcm[i] / 32768f;
        return new AudioClip(name, data, sampleRate, channels);
    }

    public string Name { get; }

    /// <summary>Samples per second of one channel.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left/right).</summary>
    public int Channels { get; }

    /// <summary>Frames (one sample per channel) in the clip.</summary>
    public int FrameCount { get; }

    /// <summary>The samples, interleaved, in −1..1; owned by the clip.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>First frame of the looped region.</summary>
    public int LoopStart { get; private set; }

    /// <summary>Frame just past the looped region (FrameCount unless set).</summary>
    public int LoopEnd { get; private set; }

    /// <summary>Start of the looped region in seconds.</summary>
    public float LoopStartSeconds => LoopStart / (float)SampleRate;

    /// <summary>End of the looped region in seconds.</summary>
    public float LoopEndSeconds => LoopEnd / (float)SampleRate;

    /// <summary>Sets the looped region in frames; a looping channel plays up to end, then from start.</summary>
    public void SetLoopPoints(int start, int end)
    {
        if (start < 0 || end > FrameCount || end <= start)
            throw new ArgumentOutOfRangeException(nameof(start), $"loop {start}..{end} is outside 0..{FrameCount} or empty");
        LoopStart = start;
        LoopEnd = end;
    }

    /// <summary>The largest absolute sample (1 = full scale).</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Converts to 16-bit samples, clamped; a new array owned by the caller.</summary>
    public short[] ToPcm16() => ToPcm16(0, FrameCount);

    /// <summary>Converts frames [startFrame, startFrame + frames) to 16-bit samples; a new array owned by the caller.</summary>
    public short[] ToPcm16(int startFrame, int frames)
    {
        var pcm = new short[frames * Channels];
        if (!HasSamples) return pcm;
        int offset = startFrame * Channels;
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm16(samples[offset + i]);
        return pcm;
    }

    static short ToPcm16(float s)
    {
        float scaled = MathF.Round(s * 32767f);
        if (scaled > 32767f) return 32767;
        if (scaled < -32768f) return -32768;
        return (short)scaled;      // NaN ends up here as 0
    }

    public override string ToString() => $"{Name} ({Length:F2} s, {SampleRate} Hz, {Channels} ch)";
}
