namespace Tovik.Desktop.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":0", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]   // Windows and macOS need no variable
    public void AWindowIsTriedOnlyWithADisplay(string? display, string? wayland, bool needsVariable, bool canTry)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var problem = DisplayCheck.Problem(name => env.GetValueOrDefault(name), needsVariable);
        Assert.Equal(canTry, problem == null);
        if (problem != null) Assert.StartsWith("no display", problem);
    }
}
