using System.Diagnostics;
using Tovik.Game.Boot;
using Tovik.Game.Session;

namespace Tovik.Desktop;

/// <summary>
/// The --bench-window run: draws the level's own hint line as soon as the level shows, lets the
/// round play out, and times the work of every frame (update and drawing, not the wait for the
/// next one), then prints the median, the 99th percentile and the frames a second they allow.
/// </summary>
public sealed class WindowBench(int frames)
{
    readonly double[] times = new double[frames];
    int count;
    long started;

    /// <summary>Frames to run.</summary>
    public int Frames => times.Length;

    /// <summary>The hint line of the level on show, once it shows; null before.</summary>
    public static ScriptedPlay? Script()
    {
        var level = GameManager.Instance?.current;
        var path = level != null && level.GameObject.ActiveInHierarchy ? level.hintLineLevel?.Path : null;
        return path == null ? null : new ScriptedPlay(path.SampleWorld(0.15f));
    }

    public void BeginFrame() => started = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        if (count < times.Length) times[count++] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>"bench-window frames=N p50=… ms p99=… ms fps=…", over the frames after the first 30 (the art cache fills then).</summary>
    public string Summary(int width, int height)
    {
        int skip = Math.Min(30, count / 2);
        var sorted = times[skip..count];
        Array.Sort(sorted);
        if (sorted.Length == 0) return "bench-window frames=0";
        double p50 = sorted[sorted.Length / 2], p99 = sorted[(int)(sorted.Length * 0.99)];
        double mean = sorted.Average();
        return FormattableString.Invariant($"bench-window size={width}x{height} frames={sorted.Length} p50={p50:F2} ms p99={p99:F2} ms fps={1000.0 / mean:F1}");
    }
}
