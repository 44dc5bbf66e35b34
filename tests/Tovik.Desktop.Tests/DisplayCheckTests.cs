/*
 * Checks DisplayCheck.Problem against a table of environments, handing in the variables and the
 * display's answer as delegates so that no row depends on the machine's real display.
 */
namespace Tovik.Desktop.Tests;

public class DisplayCheckTests
{
    /// <summary>
    /// The answer has three states: true when the display responds, false when it does not, and
    /// null when the X11 library is missing. A null reason means that a window may be tried.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true, "DISPLAY is not set")]
    [InlineData("", "", true, true, "DISPLAY is not set")]
    [InlineData(null, "wayland-0", true, true, "only a Wayland display")]
    [InlineData(":0", null, true, false, "does not answer")]
    [InlineData(":0", null, true, null, "libX11.so.6 is not installed")]
    [InlineData(":0", null, true, true, null)]
    [InlineData(":0", "wayland-0", true, true, null)]      // XWayland
    [InlineData(null, null, false, false, null)]           // Windows and macOS need no X display
    public void AWindowIsTriedOnlyWithAnXDisplayThatAnswers(string? display, string? wayland, bool needsX11, bool? answers, string? reason)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var problem = DisplayCheck.Problem(name => env.GetValueOrDefault(name), needsX11, () => answers);
        if (reason == null)
        {
            Assert.Null(problem);
            return;
        }
        Assert.StartsWith("no display (", problem);
        Assert.Contains(reason, problem);
    }
}
