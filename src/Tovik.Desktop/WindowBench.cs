using System.Diagnostics;
using Tovik.Desktop.Rendering;
using Tovik.Game.Boot;
using Tovik.Game.Session;

namespace Tovik.Desktop;

/// <summary>
/// The --bench-window run: draws the level's own hint line as soon as the level shows, lets the
/// round play out, and times the work of every frame (update and drawing, not the wait for the
/// next one), then prints the median, the 99th percentile and the frames a second they allow,
/// the part spent presenting (where a software renderer fills the pixels), what the frames asked
/// of the GPU, and how long after the process started the first frame was shown.
/// </summary>
public sealed class WindowBench(int frames)
{
    readonly double[] times = new double[frames];
    readonly double[] presents = new double[frames];
    readonly DrawCounts[] draws = new DrawCounts[frames];
    readonly double[] repainted = new double[frames];
    int count;
    long started, presenting;
    TimeSpan cpuAtWarm, cpuAtEnd;

    /// <summary>Frames to run.</summary>
    public int Frames => times.Length;

    /// <summary>Milliseconds from the process's start to the first frame shown, once it was.</summary>
    public double FirstFrameMilliseconds { get; set; }

    /// <summary>The hint line of the level on show, once it shows; null before.</summary>
    public static ScriptedPlay? Script()
    {
        var level = GameManager.Instance?.current;
        var path = level != null && level.GameObject.ActiveInHierarchy ? level.hintLineLevel?.Path : null;
        return path == null ? null : new ScriptedPlay(path.SampleWorld(0.15f));
    }

    public void BeginFrame()
    {
        started = Stopwatch.GetTimestamp();
        if (count == WarmFrames) cpuAtWarm = ProcessorTime();
    }

    // Frames left out of the figures: the art cache fills and the code warms up then.
    const int WarmFrames = 30;

    static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>Everything is drawn and about to be presented; counts is what the frame drew, share the part of the window it repainted.</summary>
    public void Drawn(DrawCounts counts, double share)
    {
        presenting = Stopwatch.GetTimestamp();
        if (count >= draws.Length) return;
        draws[count] = counts;
        repainted[count] = share;
    }

    public void EndFrame()
    {
        if (count >= times.Length) return;
        times[count] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        presents[count] = Stopwatch.GetElapsedTime(presenting).TotalMilliseconds;
        count++;
        if (count == times.Length) cpuAtEnd = ProcessorTime();
    }

    /// <summary>
    /// "bench-window size=WxH frames=N p50=… ms p99=… ms fps=… present p50=… ms draw calls=… …", over
    /// the frames after the first 30; draw figures and the processor time of all threads (the software
    /// renderer's included) are means per frame.
    /// </summary>
    public string Summary(int width, int height)
    {
        int skip = Math.Min(WarmFrames, count / 2);
        var sorted = times[skip..count];
        Array.Sort(sorted);
        if (sorted.Length == 0) return "bench-window frames=0";
        var present = presents[skip..count];
        Array.Sort(present);
        double p50 = sorted[sorted.Length / 2], p99 = sorted[(int)(sorted.Length * 0.99)];
        double mean = sorted.Average();
        double calls = 0, switches = 0, flushes = 0, covered = 0, share = 0;
        for (int i = skip; i < count; i++)
        {
            calls += draws[i].DrawCalls;
            switches += draws[i].TextureSwitches;
            flushes += draws[i].Flushes;
            covered += draws[i].CoveredPixels;
            share += repainted[i];
        }
        int n = count - skip;
        double cpu = count == times.Length && count > WarmFrames ? (cpuAtEnd - cpuAtWarm).TotalMilliseconds / (count - WarmFrames) : 0;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"bench-window size={width}x{height} frames={sorted.Length} p50={p50:F2} ms p99={p99:F2} ms fps={1000.0 / mean:F1} " +
            $"present p50={present[present.Length / 2]:F2} ms cpu={cpu:F1} ms draw calls={calls / n:F1} texture switches={switches / n:F1} flushes={flushes / n:F1} " +
            $"overdraw={covered / n / Math.Max(1.0, (double)width * height):F2} repainted={100 * share / n:F0}% first frame={FirstFrameMilliseconds:F0} ms");
    }
}
