using System.Buffers.Binary;

namespace Tovik.Engine.Audio;

/// <summary>Writes clips as 16-bit PCM WAV bytes (what sound devices and audio tools read).</summary>
public static class WavEncoder
{
    const int HeaderBytes = 44;

    /// <summary>The whole clip as a WAV file image; a new array owned by the caller.</summary>
    public static byte[] Encode(AudioClip clip) => Encode(clip, 0, clip.FrameCount);

    /// <summary>Frames [startFrame, startFrame + frames) as a WAV file image; a new array owned by the caller.</summary>
    public static byte[] Encode(AudioClip clip, int startFrame, int frames)
    {
        if (startFrame < 0 || frames < 0 || startFrame + frames > clip.FrameCount)
            throw new ArgumentOutOfRangeException(nameof(frames), $"frames {startFrame}+{frames} outside the clip's {clip.FrameCount}");
        var pcm = clip.ToPcm16(startFrame, frames);
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        int blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);            // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);             // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);            // bits per sample
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], pcm[i]);
        return bytes;
    }

    /// <summary>Writes the clip to a WAV file (tools and listening checks).</summary>
    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));
}
