using System.Numerics;
using Tovik.Engine.Tests.Ui;

// Not "…Tests.Input": that namespace would hide the engine's Input class from the other tests.
namespace Tovik.Engine.Tests.InputHandling;

/// <summary>
/// Presses and releases that arrive between two frames (a quick tap, a key tapped faster than a
/// frame) are kept and shown one edge per frame, the way game code reads them in Update.
/// </summary>
public class InputBufferTests
{
    // Writes what Update saw each frame: D = went down, H = held, U = released, - = nothing.
    sealed class EdgeLog : Component
    {
        public readonly List<string> Frames = new();
        public Key Key = Key.None;

        protected override void Update()
        {
            var input = World.Input;
            bool down = Key == Key.None ? input.PointerWentDown : input.KeyPressed(Key);
            bool held = Key == Key.None ? input.PointerHeld : input.KeyHeld(Key);
            bool up = Key == Key.None ? input.PointerReleased : input.KeyReleased(Key);
            var s = (down ? "D" : "") + (held ? "H" : "") + (up ? "U" : "");
            Frames.Add(s.Length == 0 ? "-" : s);
        }
    }

    // Feeds: 'd' down, 'u' up, '|' runs a frame; the host reports the last state again every frame,
    // as the desktop host does when it samples the button.
    static string Play(string feeds, Key key = Key.None)
    {
        using var host = new HeadlessHost();
        var log = new GameObject("log").AddComponent<EdgeLog>();
        log.Key = key;
        host.Step();
        log.Frames.Clear();
        bool state = false;
        foreach (char c in feeds)
        {
            if (c == '|')
            {
                host.Step();
                Feed(host, key, state);
                continue;
            }
            state = c == 'd';
            Feed(host, key, state);
        }
        return string.Join(" ", log.Frames);
    }

    static void Feed(HeadlessHost host, Key key, bool down)
    {
        if (key == Key.None) host.World.Input.FeedPointer(new Vector2(100, 100), down);
        else host.World.Input.FeedKey(key, down);
    }

    [Theory]
    [InlineData("an ordinary click", "d|u|", "DH U")]
    [InlineData("a tap between two frames", "du|||", "DH U -")]
    [InlineData("two taps between two frames", "dudu|||||", "DH U DH U -")]
    [InlineData("a release and a new press between two frames", "d|ud|u||", "DH U DH U")]
    [InlineData("a hold", "d|||u|", "DH H H U")]
    public void EveryChangeShowsInItsOwnFrame(string name, string feeds, string frames)
    {
        _ = name;
        Assert.Equal(frames, Play(feeds));
        Assert.Equal(frames, Play(feeds, Key.Space));
    }

    [Fact]
    public void AFloodOfChangesEndsInTheLastReportedStateWithinAFewFrames()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 101; i++) host.World.Input.FeedPointer(Vector2.Zero, i % 2 == 0);
        host.Step(6);
        Assert.True(host.World.Input.PointerHeld);
        for (int i = 0; i < 50; i++) host.World.Input.FeedKey(Key.R, i % 2 == 0);
        host.Step(6);
        Assert.False(host.World.Input.KeyHeld(Key.R));
    }

    [Fact]
    public void ATapBetweenTwoFramesClicksAButton()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        ui.Button("play", Vector2.Zero, new Vector2(300, 120), clicks);
        ui.Host.Step();
        ui.Host.PointerDown(ui.View(Vector2.Zero));
        ui.Host.PointerUp(ui.View(Vector2.Zero));
        ui.Host.Step(2);
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void MovingThePointerKeepsAWaitingRelease()
    {
        using var host = new HeadlessHost();
        host.PointerDown(Vector2.Zero);
        host.PointerUp(Vector2.Zero);
        host.PointerMove(new Vector2(50, 60));
        host.Step(2);
        Assert.False(host.World.Input.PointerHeld);
        Assert.Equal(new Vector2(50, 60), host.World.Input.PointerPosition);
    }
}
