/*
 * Plays shipped levels without a window and compares the time of a whole Step with the physics
 * step inside it. Run calls Level for each level, Level keeps one host for all its rounds and
 * calls Replay between them, and Play draws the hint line and collects the samples. Frame and
 * physics times are sorted separately, so a printed ratio divides two percentiles and does not
 * pair times from the same frame.
 */
using System.Diagnostics;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game;
using Tovik.Game.Boot;
using Tovik.Game.Session;

namespace Tovik.Benchmarks;

/// <summary>
/// A whole game frame against the bare physics step inside it, over five rounds of each shipped
/// level (its hint line, bees chasing, the countdown; two rounds before them warm it up):
/// median, p99 and their ratios, and the nodes the graph rescan tested. The busiest level (the
/// dearest physics step) is named at the end.
/// </summary>
public sealed class FrameVsPhysicsBenchmark : IBenchmark
{
    public string Name => "framephysics";

    const int WarmRounds = 2, MeasuredRounds = 5, ShippedLevels = 30;

    public void Run(TextWriter output)
    {
        Level(1, TextWriter.Null); // the process's code reaches its optimised tier before anything counts
        int busiest = 0;
        double busiestStep = 0, busiestRatio50 = 0, busiestRatio99 = 0;
        for (int level = 1; level <= ShippedLevels; level++)
        {
            var (p50, r50, r99) = Level(level, output);
            // Levels are ranked by median physics time; on a tie the earlier level stays.
            if (p50 > busiestStep) (busiest, busiestStep, busiestRatio50, busiestRatio99) = (level, p50, r50, r99);
        }
        output.WriteLine($"busiest level {busiest}: ratio p50 {busiestRatio50:F2} p99 {busiestRatio99:F2}");
    }

    static (double PhysicsP50, double Ratio50, double Ratio99) Level(int level, TextWriter output)
    {
        using var host = new HeadlessHost(20261222, rethrow: true);
        GameSession.Start(host.World, new GameLaunch { Level = level });
        for (int round = 0; round < WarmRounds; round++)
        {
            // The samples of the warm-up rounds are dropped.
            Play(host);
            GameManager.Instance!.Replay();
        }
        var frameList = new List<double>();
        var physicsList = new List<double>();
        double scanned = 0;
        for (int round = 0; round < MeasuredRounds; round++)
        {
            var (f, p, s) = Play(host);
            frameList.AddRange(f);
            physicsList.AddRange(p);
            // Adds up the mean of the rounds' own averages, so a short round weighs as much as a
            // long one.
            scanned += s / MeasuredRounds;
            GameManager.Instance!.Replay();
        }
        var frames = frameList.ToArray();
        var physics = physicsList.ToArray();
        Array.Sort(frames);
        Array.Sort(physics);
        // Indexes into the sorted samples: with 1000 of them, the median is at 500 and p99 at 990.
        // At least one sample is needed, or the index is out of range.
        double f50 = frames[frames.Length / 2], f99 = frames[(int)(frames.Length * 0.99)];
        double p50 = physics[physics.Length / 2], p99 = physics[(int)(physics.Length * 0.99)];
        output.WriteLine($"level {level,2}: frame p50 {f50:F3} ms p99 {f99:F3} ms | physics p50 {p50:F3} ms p99 {p99:F3} ms | ratio p50 {f50 / p50:F2} p99 {f99 / p99:F2} | graph nodes tested per frame {scanned:F0}");
        return (p50, f50 / p50, f99 / p99);
    }

    /// <summary>
    /// Plays one round from the wait for an active level to ENDGAME and returns the matching frame
    /// and physics times in milliseconds, with the average of graph nodes tested per sampled frame.
    /// </summary>
    static (double[] Frames, double[] Physics, double Scanned) Play(HeadlessHost host)
    {
        host.RunUntil(() => GameManager.Instance?.current is { } l && l.GameObject.ActiveInHierarchy, 600);
        host.Step(30);
        var cam = Camera.Main!;
        var stroke = GameManager.Instance!.current!.hintLineLevel!.Path!.SampleWorld(0.15f);
        host.PointerDown(cam.WorldToScreen(stroke[0]));
        host.Step();
        // One step per point, so the line grows over many frames as a drawn one does; none of
        // these frames is timed.
        for (int i = 1; i < stroke.Count; i++) { host.PointerMove(cam.WorldToScreen(stroke[i])); host.Step(); }
        host.PointerUp();
        host.Step(10);
        var physicsWorld = PhysicsWorld.Of(host.World);
        var graph = GameManager.Instance.pathfinder!;
        var frames = new List<double>();
        var physics = new List<double>();
        long scanned = 0;
        while (GameManager.Instance.State != STATE.ENDGAME && frames.Count < 600)
        {
            // Both counters are read before the step, so that afterwards they show whether physics
            // stepped exactly once and whether the graph was scanned. A frame with no physics step
            // or with several is left out of both lists and does not count towards the 600.
            int steps = physicsWorld.StepCount, scans = graph.ScanCount;
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (physicsWorld.StepCount != steps + 1) continue; // one step a frame, for a fair ratio
            frames.Add(ms);
            physics.Add(physicsWorld.LastStepTime.TotalMilliseconds);
            // LastScannedNodes is added only when a new scan took place, otherwise the same scan
            // would be counted again in later frames.
            if (graph.ScanCount != scans) scanned += graph.LastScannedNodes;
        }
        // If sampling stopped at 600 frames, the round is played on untimed, so that the caller's
        // Replay follows a finished round.
        host.RunUntil(() => GameManager.Instance.State == STATE.ENDGAME, 1200);
        return (frames.ToArray(), physics.ToArray(), frames.Count == 0 ? 0 : (double)scanned / frames.Count);
    }
}
