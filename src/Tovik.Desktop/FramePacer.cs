using System.Diagnostics;
using Raylib_cs;

namespace Tovik.Desktop;

/// <summary>
/// Holds the frame rate and keeps reading input while it waits. Raylib reads input once a frame,
/// and a button pressed and released between two of its reads is lost; reading about every
/// millisecond while the frame waits catches every tap that lasts longer than that.
/// </summary>
public sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly float[] recent = new float[1024]; // the last frame intervals, for the pacing line at quit
    int recorded;
    double due, lastStart;

    /// <summary>Real seconds since the previous frame started; the world's frame step.</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>Called as a frame begins; measures the time since the previous one.</summary>
    public void BeginFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        FrameSeconds = lastStart == 0 ? 1f / 60f : (float)(now - lastStart);
        if (lastStart != 0) recent[recorded++ % recent.Length] = FrameSeconds;
        lastStart = now;
    }

    /// <summary>Median and 99th percentile of the recent frame intervals in milliseconds, for the log; once, at quit.</summary>
    public string Summary()
    {
        int n = Math.Min(recorded, recent.Length);
        if (n == 0) return "Frame pacing: no frames";
        var sorted = recent[..n];
        Array.Sort(sorted);
        return $"Frame pacing over the last {n} frames: median {sorted[n / 2] * 1000:F2} ms, 99th percentile {sorted[(int)(n * 0.99)] * 1000:F2} ms";
    }

    const double EarlyEnough = 0.00025;

    /// <summary>
    /// After the frame is shown: waits until the next one is due at fps, polling input and calling
    /// harvest after each poll; returns at once when keepWaiting (checked after each poll) says false.
    /// </summary>
    public void WaitForNextFrame(int fps, Action harvest, Func<bool>? keepWaiting = null)
    {
        double period = 1.0 / Math.Max(1, fps);
        double now = clock.Elapsed.TotalSeconds;
        due += period;
        // Behind by more than a frame (a stall, a slow machine): start afresh rather than rush.
        if (due < now - period) due = now;
        while (true)
        {
            // Sleep, never spin: a frame started a quarter of a millisecond early is not seen, a
            // core spinning in every frame is.
            double left = due - clock.Elapsed.TotalSeconds;
            if (left <= EarlyEnough) return;
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            harvest();
            if (keepWaiting != null && !keepWaiting())
            {
                due = clock.Elapsed.TotalSeconds;
                return;
            }
        }
    }
}
