/*
 * Makes four SetFocused calls on a screen that starts focused; only the two that change the state
 * may raise FocusChanged, and World.Current must show the new state too.
 */
namespace Tovik.Engine.Tests.InputHandling;

public class WindowFocusTests
{
    [Fact]
    public void FocusChangesAreReportedOnceEachAndReadableFromTheWorld()
    {
        using var host = new HeadlessHost();
        var screen = host.World.Screen;
        var seen = new List<bool>();
        screen.FocusChanged += seen.Add;
        Assert.True(screen.Focused);

        screen.SetFocused(true);   // no change, no news
        screen.SetFocused(false);
        screen.SetFocused(false);
        host.Step();
        Assert.False(World.Current.Screen.Focused);
        screen.SetFocused(true);

        Assert.Equal([false, true], seen);
        Assert.True(screen.Focused);
    }
}
