/*
 * Encodes a tiny stereo clip and reads the WAV bytes back at fixed header offsets, then checks the
 * samples that follow the 44-byte header.
 */
using System.Buffers.Binary;
using Tovik.Engine.Audio;

namespace Tovik.Engine.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void Wav_bytes_carry_the_format_and_clamped_16_bit_samples()
    {
        var clip = new AudioClip("t", new[] { 0f, 0.5f, -0.5f, 1.5f, -1.5f, float.NaN }, 22050, channels: 2);
        var wav = WavEncoder.Encode(clip).AsSpan();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav[..4]));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav[8..16]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav[20..]));        // PCM
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav[22..]));        // channels
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav[24..]));
        // Bytes per second: 22050 frames of 2 channels at 2 bytes each.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav[34..]));
        // Data size: 6 samples of 2 bytes.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav[40..]));
        var samples = new short[6];
        for (int i = 0; i < 6; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav[(44 + 2 * i)..]);
        // Values beyond ±1 stop at the 16-bit limits, and NaN becomes silence.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32768, 0 }, samples);
        // A frame holds one sample per channel, so 6 samples make 3 frames.
        Assert.Equal(3, clip.FrameCount);
    }
}
