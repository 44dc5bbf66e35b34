using System.Numerics;

namespace Tovik.Engine;

/// <summary>
/// Runs a world without a window, renderer or sound device: the same frame loop at a fixed frame
/// step, as fast as the machine allows, with input injected by the caller. Tests and tools use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Creates a host and its world (current on this thread). rethrow makes component exceptions fail the caller.</summary>
    public HeadlessHost(int seed = 20261222, bool rethrow = true, int width = 540, int height = 960)
    {
        World = new World(seed) { RethrowExceptions = rethrow };
        World.Screen.Resize(width, height);
    }

    public World World { get; }

    /// <summary>Real seconds each frame lasts (1/60 unless changed).</summary>
    public float FrameStep { get; set; } = 1f / 60f;

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.MakeCurrent();
            World.Frame(FrameStep);
        }
    }

    /// <summary>Runs frames for this many real seconds (rounded to whole frames).</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameStep));

    /// <summary>Runs frames until the condition holds (checked before each frame); false when maxFrames ran out.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Puts the pointer down at a view-pixel position; it counts from the next frame.</summary>
    public void PointerDown(Vector2 viewPixels) => World.Input.FeedPointer(viewPixels, true);

    /// <summary>Moves the pointer, keeping its button state.</summary>
    public void PointerMove(Vector2 viewPixels) => World.Input.MovePointer(viewPixels);

    public void PointerUp(Vector2 viewPixels) => World.Input.FeedPointer(viewPixels, false);

    public void PointerUp() => PointerUp(World.Input.PointerPosition);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void TapKey(Key key)
    {
        World.Input.FeedKey(key, true);
        Step();
        World.Input.FeedKey(key, false);
        Step();
    }

    public void Dispose() => World.Dispose();
}
