/*
 * Converts between pixel buffers and PNG bytes in memory. Both encoders lay out rows that each
 * start with a filter byte, then hand them to one writer that adds the header, compresses the rows
 * and frames every chunk with a checksum. Decoding runs the other way: it walks the chunks,
 * gathers the compressed data, inflates it, undoes the row filters from top to bottom and
 * premultiplies the colours. Expected refusals return null with a reason, and the public entry
 * point turns the listed exceptions into the same form. The only shared state is two static tables
 * that are filled once and then only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Writes raster images as PNG files (8-bit RGBA) and reads such files back: the pictures the
/// game makes and keeps itself. Reading checks every chunk's checksum and the sizes, so a cut or
/// damaged file is refused with a reason instead of giving a wrong picture. Pure code, any thread.
/// </summary>
public static class PngCodec
{
    static readonly byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static readonly uint[] crcTable = MakeCrcTable();

    /// <summary>Files larger than this many pixels are refused when read (a damaged header would ask for gigabytes).</summary>
    public const int MaxPixels = 4096 * 4096;

    /// <summary>The PNG bytes of an image (its premultiplied pixels written with straight alpha).</summary>
    public static byte[] Encode(RasterImage image)
    {
        int stride = image.Width * 4;
        var raw = new byte[(stride + 1) * image.Height];
        var px = image.Pixels;
        for (int y = 0; y < image.Height; y++)
        {
            int row = y * (stride + 1);
            raw[row] = 0; // no filter: the pictures are small and zlib does well enough
            for (int x = 0; x < image.Width; x++)
            {
                int s = (y * image.Width + x) * 4, d = row + 1 + x * 4;
                int a = px[s + 3];
                raw[d + 3] = (byte)a;
                // Leaves the colour bytes at zero for a fully transparent pixel, and keeps the
                // division below from dividing by zero.
                if (a == 0) continue;
                // Undoes premultiplication, with a / 2 added to round to nearest: colour 64 at
                // alpha 128 gives (16320 + 64) / 128 = 128. The cap matters when a stored colour
                // exceeds its alpha, which would otherwise wrap in the byte cast.
                for (int c = 0; c < 3; c++) raw[d + c] = (byte)Math.Min(255, (px[s + c] * 255 + a / 2) / a);
            }
        }

        return Write(image.Width, image.Height, colourType: 6, raw);
    }

    /// <summary>The PNG bytes of an opaque 8-bit RGB picture: width × height pixels, three bytes each, rows top to bottom.</summary>
    public static byte[] EncodeRgb(int width, int height, ReadOnlySpan<byte> rgb)
    {
        if (width <= 0 || height <= 0 || rgb.Length != width * height * 3)
            throw new ArgumentException($"{rgb.Length} bytes are not a {width} × {height} RGB picture");
        int stride = width * 3;
        var raw = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++) rgb.Slice(y * stride, stride).CopyTo(raw.AsSpan(y * (stride + 1) + 1)); // filter byte 0: none
        return Write(width, height, colourType: 2, raw);
    }

    // Signature, header, one compressed data chunk of the filtered rows, end.
    static byte[] Write(int width, int height, byte colourType, byte[] raw)
    {
        using var file = new MemoryStream();
        file.Write(signature);
        // Bytes 10 to 12 stay zero: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = colourType; // 2 RGB, 6 RGBA
        WriteChunk(file, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor must be disposed before ToArray, since that is when it flushes its
            // last block and trailer; leaveOpen keeps the memory stream usable afterwards.
            using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
            WriteChunk(file, "IDAT", packed.ToArray());
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Reads PNG bytes written by <see cref="Encode"/> (8-bit RGB or RGBA, not interlaced); null with a reason for anything else.</summary>
    public static RasterImage? TryDecode(byte[] bytes, out string? problem)
    {
        try
        {
            return Decode(bytes, out problem);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or OverflowException)
        {
            problem = $"the picture data is damaged ({e.Message})";
            return null;
        }
    }

    static RasterImage? Decode(byte[] bytes, out string? problem)
    {
        // 12 is the size of an empty chunk: 4 bytes each for length, type and checksum.
        if (bytes.Length < signature.Length + 12 || !bytes.AsSpan(0, signature.Length).SequenceEqual(signature))
        {
            problem = "not a PNG file";
            return null;
        }
        int width = 0, height = 0, channels = 0;
        bool ended = false;
        using var packed = new MemoryStream();
        for (int at = signature.Length; at < bytes.Length && !ended;)
        {
            if (at + 12 > bytes.Length) { problem = "the file is cut short"; return null; }
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            // 12L makes the sum 64-bit, so a huge length in a damaged file cannot overflow and
            // slip past the check.
            if (length < 0 || at + 12L + length > bytes.Length) { problem = "the file is cut short"; return null; }
            var typeAndData = bytes.AsSpan(at + 4, 4 + length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length));
            // The checksum covers the type and the data but not the length field.
            if (Crc(typeAndData) != stored) { problem = "a checksum does not match"; return null; }
            string type = Encoding.ASCII.GetString(typeAndData[..4]);
            var data = typeAndData[4..];
            // Chunk types not listed here are skipped once their checksum has passed.
            switch (type)
            {
                case "IHDR":
                    if (data.Length != 13) { problem = "a bad header"; return null; }
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // 0 marks a colour type that is refused on the next line.
                    channels = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                    if (data[8] != 8 || channels == 0 || data[12] != 0) { problem = "only 8-bit RGB or RGBA pictures without interlacing are read"; return null; }
                    // Multiplying as long avoids overflow here, and the cap keeps the int buffer
                    // sizes below in range: at most 4096 × 4096 × 4 = 67,108,864 bytes of pixels.
                    if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) { problem = $"a picture of {width} x {height} pixels"; return null; }
                    break;
                case "IDAT":
                    // A picture may be split over several data chunks; joined in file order they
                    // form one zlib stream.
                    packed.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
            at += 12 + length;
        }
        // An accepted header has a positive width, so zero means none was seen.
        if (width == 0) { problem = "no header"; return null; }
        if (!ended) { problem = "the file is cut short"; return null; }

        int stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        packed.Position = 0;
        using (var z = new ZLibStream(packed, CompressionMode.Decompress))
        {
            int read = 0;
            // One Read may return fewer bytes than asked for, so it repeats until the buffer is
            // full or the stream ends.
            for (int n; read < raw.Length && (n = z.Read(raw, read, raw.Length - read)) > 0;) read += n;
            if (read < raw.Length) { problem = "the pixels are cut short"; return null; }
        }
        var rows = new byte[stride * height];
        // Rows go top to bottom because a filter may refer to the finished row above.
        for (int y = 0; y < height; y++)
        {
            if (!Unfilter(raw, rows, y, stride, channels)) { problem = $"row {y} has an unknown filter"; return null; }
        }

        var pixels = new byte[width * height * 4];
        for (int i = 0, s = 0; i < width * height; i++, s += channels)
        {
            int a = channels == 4 ? rows[s + 3] : 255;
            pixels[i * 4 + 3] = (byte)a;
            // Premultiplies with rounding: 128 at alpha 128 gives (16384 + 127) / 255 = 64, the
            // value Encode turned into 128.
            for (int c = 0; c < 3; c++) pixels[i * 4 + c] = (byte)((rows[s + c] * a + 127) / 255);
        }
        problem = null;
        return new RasterImage(width, height, pixels, Vector2.Zero, new Vector2(width, height));
    }

    /// <summary>
    /// Rebuilds one row by adding to each byte a prediction from bytes already decoded; bpp is the
    /// distance to the same channel of the pixel on the left. Returns false for a filter number
    /// above 4.
    /// </summary>
    static bool Unfilter(byte[] raw, byte[] rows, int y, int stride, int bpp)
    {
        int filter = raw[y * (stride + 1)];
        int src = y * (stride + 1) + 1, dst = y * stride;
        for (int x = 0; x < stride; x++)
        {
            // a is left, b above and c above left; neighbours outside the picture count as 0.
            int a = x >= bpp ? rows[dst + x - bpp] : 0;
            int b = y > 0 ? rows[dst - stride + x] : 0;
            int c = x >= bpp && y > 0 ? rows[dst - stride + x - bpp] : 0;
            int v = raw[src + x];
            switch (filter)
            {
                case 0: break;
                case 1: v += a; break;
                case 2: v += b; break;
                case 3: v += (a + b) / 2; break;
                case 4: v += Paeth(a, b, c); break;
                default: return false;
            }
            // Sums wrap modulo 256, as the filters require: 200 + 100 is stored as 44.
            rows[dst + x] = (byte)v;
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        // Type and data share one array so the checksum can run over both in a single pass.
        var typeAndData = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typeAndData);
        data.CopyTo(typeAndData, 4);
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeAndData));
        file.Write(word);
    }

    /// <summary>
    /// CRC-32 taken a byte at a time: the low byte selects a table entry and the rest shifts down.
    /// The register starts with all bits set and is inverted at the end.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Each entry is the result of pushing one byte value through eight single-bit CRC steps,
    /// lowest bit first, which Crc then replaces with one lookup.
    /// </summary>
    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
