/*
 * Checks the desktop command line from the argument array to the launch decision, without opening
 * a game window. Most tests hand arguments to DesktopOptions.Parse and read its two results
 * together: options with a null error, or null options with an error text. Two go a step further,
 * one into Launcher.Run for the exit status and usage text, the other into Launcher.LaunchFor for
 * the data folder. The stroke file one test needs is written to the temporary folder and deleted
 * in a finally block.
 */
namespace Tovik.Desktop.Tests;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "--frames", "120" }, 120, null)]
    [InlineData(new[] { "--screenshot", "/tmp/a.png", "--frames", "5" }, 5, "/tmp/a.png")]
    public void KnownOptionsAreRead(string[] args, int? frames, string? screenshot)
    {
        // An option that is not given stays null, as the row without arguments shows, so callers
        // can tell "absent" from any number or path.
        var options = DesktopOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(screenshot, options.ScreenshotPath);
    }

    [Fact]
    public void PreviewTakesALevelAndAPathAndSitsAmongOtherOptions()
    {
        // --preview consumes two arguments. The space in the path does no harm because the array
        // is already split: the whole path is one element.
        var options = DesktopOptions.Parse(["--data-dir", "/tmp/d", "--preview", "12", "/tmp/level 12.png"], out var error);
        Assert.Null(error);
        Assert.Equal((12, "/tmp/level 12.png", "/tmp/d"), (options!.PreviewLevel, options.PreviewPath, options.DataDir));
    }

    /// <summary>
    /// Each reason is matched as a substring, so a row may quote only the part that matters. Two
    /// boundaries are easy to break: an option name after --frames counts as a missing value, not
    /// as the value, and 99999999999999999999, too big even for a 64-bit integer, still gets the
    /// range message instead of the "positive whole number" one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--screenshot", "x.png" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "positive whole number")]
    [InlineData(new[] { "--frames", "-3" }, "positive whole number")]
    [InlineData(new[] { "--frames", "ten" }, "positive whole number")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a value")]
    [InlineData(new[] { "frames" }, "unknown option 'frames'")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder, not an empty path")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir needs a folder, not an empty path")]
    [InlineData(new[] { "--draw", "0,0;NaN,1" }, "--draw: 'NaN,1' is not a point of finite numbers")]
    [InlineData(new[] { "--draw", "0,0;1e9,1e9" }, "--draw: '1e9,1e9' is beyond the stage's reach")]
    [InlineData(new[] { "--draw-file", "/nonexistent/stroke.txt" }, "--draw-file: /nonexistent/stroke.txt cannot be read")]
    [InlineData(new[] { "--draw", "0,0;1,1", "--draw-file", "stroke.txt" }, "give one stroke: --draw or --draw-file, once")]
    [InlineData(new[] { "--headless" }, "--headless needs a stroke to draw (--draw or --draw-file)")]
    [InlineData(new[] { "--level", "301" }, "--level must be between 1 and 300, not 301")]
    [InlineData(new[] { "--level", "99999" }, "--level must be between 1 and 300, not 99999")]
    [InlineData(new[] { "--level", "99999999999999999999" }, "--level must be between 1 and 300")]
    [InlineData(new[] { "--level", "0" }, "--level needs a positive whole number, not '0'")]
    [InlineData(new[] { "--preview", "3" }, "--preview needs a level and a picture path")]
    [InlineData(new[] { "--preview", "3", "--frames", "5" }, "--preview needs a level and a picture path")]
    [InlineData(new[] { "--preview", "301", "a.png" }, "--preview needs a level between 1 and 300, not '301'")]
    [InlineData(new[] { "--preview", "two", "a.png" }, "--preview needs a level between 1 and 300, not 'two'")]
    public void MistakesAreRefusedWithAReason(string[] args, string reason)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData("--what")]
    [InlineData("--data-dir", "")]
    public void AMistakeExitsWithStatusTwoBeforeAnyWindowOpens(params string[] args)
    {
        // Run reports through Console.Error, which belongs to the whole process, so the old writer
        // is put back in the finally block even when the assertion fails.
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Launcher.Run(args));
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Contains("Usage:", err.ToString());
    }

    [Fact]
    public void ADrawFileHoldsAStrokeOfAnyLengthWithNewlinesBetweenPoints()
    {
        var file = Path.Combine(Path.GetTempPath(), $"tovik-stroke-{Guid.NewGuid():N}.txt");
        // Longer than a command line may be on some systems.
        var points = Enumerable.Range(0, 20_000).Select(i => $"{i % 9 - 4}.25,-1.5").ToList();
        // The first 10,000 points are joined by ";", the rest by "\r\n", with "\n" between the
        // halves and at the end. A count of exactly 20,000 therefore shows that all three separate
        // points and that the last newline adds none.
        File.WriteAllText(file, string.Join(";", points.Take(10_000)) + "\n" + string.Join("\r\n", points.Skip(10_000)) + "\n");
        try
        {
            var options = DesktopOptions.Parse(["--headless", "--draw-file", file], out var error);
            Assert.Null(error);
            Assert.NotNull(options?.Stroke);
            Assert.Equal(20_000, options.Stroke.Count);
            // Point 1 is 1 % 9 - 4 = -3, written as "-3.25,-1.5".
            Assert.Equal(new System.Numerics.Vector2(-3.25f, -1.5f), options.Stroke[1]);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The interactive flag is passed in by the row, not worked out from the arguments. The folder
    /// is non-null when --data-dir is given, or when play is interactive and no --level-file is
    /// named.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level-file", "a.json" }, true, false)]          // editing a level leaves the player's progress alone
    [InlineData(new[] { "--level-file", "a.json", "--data-dir", "/tmp/d" }, true, true)]
    [InlineData(new[] { "--level", "3" }, true, true)]
    [InlineData(new[] { "--headless", "--draw", "0,0;1,1" }, false, false)]
    [InlineData(new[] { "--headless", "--draw", "0,0;1,1", "--data-dir", "/tmp/d" }, false, true)]
    public void SavesAreKeptOnDiskOnlyForPlayOrWhenADataFolderIsGiven(string[] args, bool interactive, bool onDisk)
    {
        var options = DesktopOptions.Parse(args, out var error);
        Assert.Null(error);
        var launch = Launcher.LaunchFor(options!, interactive);
        Assert.Equal(onDisk, launch.DataFolder != null);
        // Only a folder named in the arguments can be predicted; the default one is merely
        // required to exist as a value.
        if (args.Contains("--data-dir")) Assert.Equal("/tmp/d", launch.DataFolder);
        Assert.Equal(interactive, launch.Interactive);
    }
}
