/*
 * Encodes a small picture to PNG bytes and decodes it again, then feeds spoiled copies of those
 * bytes to the decoder. TryDecode reports through two channels that must agree: a picture with a
 * null problem, or null with a text saying why. Pixels in memory are premultiplied, while ColorAt
 * gives straight colour.
 */
using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

public class PngCodecTests
{
    // Four pixels: opaque red, half-clear green (premultiplied), clear, opaque white.
    static RasterImage Sample() => new(2, 2, [255, 0, 0, 255, 0, 64, 0, 128, 0, 0, 0, 0, 255, 255, 255, 255], Vector2.Zero, new Vector2(2f));

    [Fact]
    public void A_picture_reads_back_as_it_was_written_straight_alpha_on_disk()
    {
        var bytes = PngCodec.Encode(Sample());
        var back = PngCodec.TryDecode(bytes, out var problem);
        Assert.Null(problem);
        Assert.Equal((2, 2), (back!.Width, back.Height));
        Assert.Equal(Sample().Pixels, back.Pixels);
        // Pixel (1, 0) holds green 64 with alpha 128, so dividing the alpha out gives 64 / 128 =
        // 0.5.
        Assert.Equal(new Color(0f, 0.5f, 0f, 128f / 255f), back.ColorAt(1, 0), new ColorComparer(0.01f));
    }

    /// <summary>
    /// Byte 40 lies past the 8-byte signature and the 25-byte IHDR chunk, in the next chunk's type,
    /// which its CRC covers.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages() => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "a checksum does not match", b => { var c = (byte[])b.Clone(); c[40] ^= 0x55; return c; } },
        { "not a PNG file", b => [.. b.Skip(1)] },
        { "not a PNG file", _ => [] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_refused_with_a_reason(string reason, Func<byte[], byte[]> damage)
    {
        Assert.Null(PngCodec.TryDecode(damage(PngCodec.Encode(Sample())), out var problem));
        Assert.Contains(reason, problem);
    }

    sealed class ColorComparer(float tolerance) : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance && MathF.Abs(a.A - b.A) <= tolerance;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the values, so one shared
        /// hash keeps equal colours from hashing apart.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
