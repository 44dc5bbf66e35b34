/*
 * Checks how command-line text becomes levels, error messages, exit codes and files. The selection
 * tests call the parser directly, while the others run the whole tool through LabApp.Run with
 * string writers in place of the console, so exit code and text can be read back in process.
 */
using Tovik.LevelLab.Cli;

namespace Tovik.LevelLab.Tests;

/// <summary>The tool's command line: level selections, bad usage answered with the usage text and status 2.</summary>
public class CommandLineTests
{
    /// <summary>
    /// Both ends of a range are included, so 7-7 is one level.
    /// </summary>
    [Theory]
    [InlineData("3", new[] { 3 })]
    [InlineData("2-4", new[] { 2, 3, 4 })]
    [InlineData("7-7", new[] { 7 })]
    public void Levels_are_one_number_or_a_range(string text, int[] levels) => Assert.Equal(levels, LevelSelection.Parse(text));

    /// <summary>
    /// Zero, a reversed range, a third part and a leading minus must all throw, not give an empty
    /// selection.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("0")]
    [InlineData("5-2")]
    [InlineData("1-2-3")]
    [InlineData("-3")]
    public void Anything_else_is_refused(string text) => Assert.Throws<LevelLabException>(() => LevelSelection.Parse(text));

    /// <summary>
    /// Each case breaks a different rule: no verb, an unknown verb, a missing level, a value out of
    /// range, an option without its value, and an option of another verb.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "no verb given")]
    [InlineData(new[] { "fly" }, "unknown verb 'fly'")]
    [InlineData(new[] { "solve" }, "solve takes one level")]
    [InlineData(new[] { "solve", "3", "--margin", "0.5" }, "--margin takes a number from 0.05 to 0.3")]
    [InlineData(new[] { "solve", "3", "--threads" }, "--threads needs a value")]
    [InlineData(new[] { "verify", "--budget", "5" }, "verify does not take --budget")]
    public void Bad_usage_says_what_is_wrong_and_exits_with_2(string[] args, string message)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(2, LabApp.Run(args, output, error, CancellationToken.None));
        Assert.Contains(message, error.ToString());
        Assert.Contains("usage: LevelLab", error.ToString());
    }

    [Theory]
    [InlineData(3, 0, "preview written to")]
    [InlineData(250, 1, "has no level file")]
    public void Preview_writes_the_levels_picture_as_the_game_shows_it_or_says_why_not(int level, int exitCode, string says)
    {
        // A new name for each run keeps parallel runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"tovik-lab-preview-{Guid.NewGuid():N}.png");
        var output = new StringWriter();
        var error = new StringWriter();
        try
        {
            Assert.Equal(exitCode, LabApp.Run(["preview", level.ToString(System.Globalization.CultureInfo.InvariantCulture), path], output, error, CancellationToken.None));
            // Both writers are searched together, so the test does not fix which one carries the
            // message.
            Assert.Contains(says, output.ToString() + error.ToString());
            Assert.Equal(exitCode == 0, File.Exists(path));
            // After a refusal there is no picture to decode.
            if (exitCode != 0) return;
            var picture = Tovik.Engine.Rendering.PngCodec.TryDecode(File.ReadAllBytes(path), out _);
            Assert.Equal((Tovik.Game.Boot.LevelPictureMaker.Width, Tovik.Game.Boot.LevelPictureMaker.Height), (picture!.Width, picture.Height));
        }
        finally
        {
            // File.Delete accepts a missing file, so the refused case passes through here too.
            File.Delete(path);
        }
    }
}
