/*
 * Runs the game as a child process with --preview and judges it from outside, by exit code,
 * console text and the file on disk. The success case decodes the picture with PngFile and looks
 * for the level's colours through Near and Count; the failing cases expect a message and no file.
 */
namespace Tovik.Desktop.Tests;

/// <summary>--preview N PATH writes the level's picture and quits, with no display needed.</summary>
public class PreviewOptionTests
{
    [Fact]
    public async Task The_preview_of_a_level_is_a_portrait_PNG_in_the_levels_colours_made_without_a_display()
    {
        var dir = Directory.CreateTempSubdirectory("tovik-preview-");
        try
        {
            // The pictures folder does not exist yet, so the game has to create it, and the space
            // in the name shows that the path arrives as one argument.
            var path = Path.Combine(dir.FullName, "pictures", "level 3.png");
            var run = await GameProcess.RunAsync("dotnet", [GameProcess.GameDll, "--preview", "3", path], TimeSpan.FromSeconds(120),
                info => info.Environment.Remove("DISPLAY"));
            Assert.True(run.Exited);
            Assert.Equal(0, run.ExitCode);
            Assert.Contains("Saved file to: " + path, run.Stdout);
            var png = PngFile.Read(path);
            Assert.Equal((270, 480), (png.Width, png.Height));
            // The sky at the top, and the level's grass and soil below it.
            Assert.True(Near(png, 135, 2, 0x8F, 0xD3, 0xFF, 40), "no sky at the top");
            // Of the picture's 270 * 480 = 129600 pixels, grass needs about 0.15 % and soil about
            // 1.5 %.
            Assert.True(Count(png, 0x6C, 0xC2, 0x4A, 30) > 200, "no grass");
            Assert.True(Count(png, 0xA8, 0x74, 0x4F, 30) > 2000, "no soil");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("250", "has no level file")]  // within the game's range, not made yet
    [InlineData("0", "needs a level between 1 and 300")]
    public async Task A_level_without_a_file_or_out_of_range_writes_nothing_and_says_why(string level, string says)
    {
        // A new name for each run, so a file left by another run cannot fail the last assertion.
        var path = Path.Combine(Path.GetTempPath(), $"tovik-preview-{Guid.NewGuid():N}.png");
        var run = await GameProcess.RunAsync("dotnet", [GameProcess.GameDll, "--preview", level, path], TimeSpan.FromSeconds(60));
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(says, run.Stderr);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The tolerance is inclusive and applies to each channel by itself: 0x8F (143) with 40 accepts
    /// 103 to 183. Alpha is not compared.
    /// </summary>
    static bool Near(PngFile png, int x, int y, int r, int g, int b, int tolerance)
    {
        int i = (y * png.Width + x) * png.Channels;
        return Math.Abs(png.Pixels[i] - r) <= tolerance && Math.Abs(png.Pixels[i + 1] - g) <= tolerance && Math.Abs(png.Pixels[i + 2] - b) <= tolerance;
    }

    static int Count(PngFile png, int r, int g, int b, int tolerance)
    {
        int n = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
                if (Near(png, x, y, r, g, b, tolerance)) n++;
        return n;
    }
}
