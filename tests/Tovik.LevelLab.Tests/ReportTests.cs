/*
 * Checks the report from hand-made records, with no solving. Record builds the input that the
 * table and chart tests share, while the section test works on plain strings. The PNG tests read
 * their bytes back through Decode, a reader written here apart from the encoder, with SlowCrc
 * checking each chunk, so an encoder mistake is not hidden by a matching mistake in its own
 * decoder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tovik.Engine.Rendering;
using Tovik.LevelLab.Cli;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Report;

namespace Tovik.LevelLab.Tests;

/// <summary>The report: the markdown table, its section in a document, and a chart any PNG reader can open.</summary>
public class ReportTests
{
    /// <summary>
    /// Derives the dependent numbers from the rate: 0.05 gives 100 wins of 2000, an interval of
    /// 0.04 to 0.061 and a difficulty of about 1.3. A rate of 0 has no finite logarithm, so it
    /// takes a fixed 2.5 marked as a lower bound. A null best leaves the solutions empty and the
    /// suggested length null.
    /// </summary>
    static SolveRecord Record(int level, string verdict, double rate, float? best) => new()
    {
        Level = level,
        Verdict = verdict,
        Random = new RandomRecord { Strokes = 2000, Wins = (int)(rate * 2000), Rate = rate, Low = rate * 0.8, High = rate * 1.2 + 0.001 },
        Difficulty = rate > 0 ? -Math.Log10(rate) : 2.5,
        DifficultyIsLowerBound = rate == 0,
        BestInk = best,
        Solutions = best is float b ? [new StoredStroke { Ink = b, Result = "result level=1 outcome=win reason=NONE stars=3 ink=1.00 frames=370", Points = "0,0;1,0" }] : [],
        Stars = new StarsRecord { ThreeStarLength = 3f, Percent = 35f, Budget = 22.857f, ThreeStarInk = 8f, TwoStarInk = 15.43f, SuggestedThreeStarLength = best * 1.1f },
        Flags = verdict == SolveRecord.Unknown ? ["unknown: no stroke won"] : [],
    };

    /// <summary>
    /// Neither this order nor text order (11, 12, 3) is the numeric order the table test expects.
    /// </summary>
    static readonly SolveRecord[] Records =
    [
        Record(12, SolveRecord.Unknown, 0, null),
        Record(3, SolveRecord.Solved, 0.05, 2.5f),
        Record(11, SolveRecord.Solved, 0.2, 1.5f),
    ];

    [Fact]
    public void The_table_has_a_row_per_level_in_order_and_lists_the_flags()
    {
        var lines = ReportTable.Markdown(Records).Split('\n');
        // A digit after the opening pipe and space tells level rows from the heading and separator
        // rows.
        var rows = lines.Where(l => l.StartsWith("| ") && char.IsDigit(l[2])).ToList();
        // The line starts with a pipe, so piece 0 of the split is empty and piece 1 is the level
        // cell.
        Assert.Equal(["3", "11", "12"], rows.Select(r => r.Split('|')[1].Trim()));
        Assert.Contains("≥ 2.50", rows[2]);
        Assert.Contains("| unknown |", rows[2]);
        Assert.Contains("- level 12: unknown: no stroke won", lines);
    }

    [Fact]
    public void The_table_replaces_its_section_and_leaves_the_rest()
    {
        string doc = "# Levels\n\nintro\n";
        string once = ReportCommand.WithSection(doc, "| a |\n");
        string twice = ReportCommand.WithSection(once, "| b |\n");
        Assert.StartsWith(doc.TrimEnd(), twice);
        Assert.Contains("| b |", twice);
        Assert.DoesNotContain("| a |", twice);
        // Splitting on the marker gives one piece more than there are markers.
        Assert.Equal(1, twice.Split(ReportCommand.BeginMarker).Length - 1);
        // Writing the same table again must change nothing, or the document would grow or drift
        // with each report.
        Assert.Equal(twice, ReportCommand.WithSection(twice, "| b |\n"));
    }

    [Fact]
    public void The_encoder_writes_a_png_whose_chunks_check_and_whose_pixels_come_back()
    {
        var picture = new Raster(7, 3, 0x102030);
        // The last pixel of the last row differs from the fill, so a wrong row length or channel
        // order shows up.
        picture.Set(6, 2, 0xFF8000);
        var png = PngCodec.EncodeRgb(picture.Width, picture.Height, picture.Pixels);

        var (width, height, rgb) = Decode(png);

        Assert.Equal((7, 3), (width, height));
        Assert.Equal(picture.Pixels.ToArray(), rgb);
    }

    [Fact]
    public void The_chart_is_a_picture_of_the_chart_size_with_something_drawn()
    {
        var (width, height, rgb) = Decode(DifficultyChart.Render(Records));
        Assert.Equal((DifficultyChart.Width, DifficultyChart.Height), (width, height));
        // Counts colour bytes, not pixels; a white pixel adds none and a black one adds three.
        Assert.True(rgb.Count(b => b != 0xFF) > 10_000, "the chart is almost blank");
    }

    /// <summary>A small reader for 8-bit RGB PNGs without filters, checking every chunk's CRC the slow way.</summary>
    static (int Width, int Height, byte[] Rgb) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        int at = 8, width = 0, height = 0;
        using var idat = new MemoryStream();
        while (at < png.Length)
        {
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC. The length
            // counts the data alone, but the CRC covers type and data.
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var typed = png.AsSpan(at + 4, 4 + length);
            Assert.Equal(SlowCrc(typed), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Eight bits per channel, colour type RGB, and no interlacing: the only layout the
                // code below can unpack.
                Assert.Equal(new byte[] { 8, 2, 0, 0, 0 }, data[8..].ToArray());
            }
            else if (type == "IDAT") idat.Write(data);
            // Length, type and CRC add 12 bytes to the data, so a header chunk of 13 bytes at 8
            // moves on to 33.
            at += 12 + length;
            if (type == "IEND") break;
        }
        // Fails if bytes follow the end chunk.
        Assert.Equal(png.Length, at);
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();
        int stride = width * 3;
        // Each row has one filter byte before its pixels: 7 by 3 pixels inflate to 3 * 22 = 66
        // bytes, of which 63 are colour.
        Assert.Equal(height * (stride + 1), raw.Length);
        var rgb = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            Assert.Equal(0, raw[y * (stride + 1)]);
            Array.Copy(raw, y * (stride + 1) + 1, rgb, y * stride, stride);
        }
        return (width, height, rgb);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, one bit at a time without a table. The mask is all ones when the
    /// low bit is set and zero otherwise, so the polynomial is mixed in only then.
    /// </summary>
    static uint SlowCrc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }
}
