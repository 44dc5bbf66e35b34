namespace Tovik.Desktop.Tests;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "--frames", "120" }, 120, null)]
    [InlineData(new[] { "--screenshot", "/tmp/a.png", "--frames", "5" }, 5, "/tmp/a.png")]
    public void KnownOptionsAreRead(string[] args, int? frames, string? screenshot)
    {
        var options = DesktopOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(screenshot, options.ScreenshotPath);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--screenshot", "x.png" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "positive whole number")]
    [InlineData(new[] { "--frames", "-3" }, "positive whole number")]
    [InlineData(new[] { "--frames", "ten" }, "positive whole number")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a value")]
    [InlineData(new[] { "frames" }, "unknown option 'frames'")]
    [InlineData(new[] { "--level", "301" }, "--level must be between 1 and 300, not 301")]
    [InlineData(new[] { "--level", "99999" }, "--level must be between 1 and 300, not 99999")]
    [InlineData(new[] { "--level", "99999999999999999999" }, "--level must be between 1 and 300")]
    [InlineData(new[] { "--level", "0" }, "--level needs a positive whole number, not '0'")]
    public void MistakesAreRefusedWithAReason(string[] args, string reason)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void AnUnknownOptionExitsWithStatusTwoBeforeAnyWindowOpens()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Launcher.Run(["--what"]));
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Contains("Usage:", err.ToString());
    }
}
