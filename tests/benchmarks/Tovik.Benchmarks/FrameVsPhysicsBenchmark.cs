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
/// A whole game frame against the bare physics step inside it, over a replayed round of each
/// shipped level (its hint line, bees chasing, the countdown): median, p99 and their ratios, the
/// frames the graph rescan ran in, and the nodes it tested.
/// </summary>
public sealed class FrameVsPhysicsBenchmark : IBenchmark
{
    public string Name => "framephysics";

    public void Run(TextWriter output)
    {
        for (int level = 1; level <= 10; level++) Level(level, output);
    }

    static void Level(int level, TextWriter output)
    {
        using var host = new HeadlessHost(20261222, rethrow: true);
        GameSession.Start(host.World, new GameLaunch { Level = level });
        Play(host, null);
        GameManager.Instance!.Replay();
        var (frames, physics, scanned) = Play(host, new List<double>());
        Array.Sort(frames);
        Array.Sort(physics);
        double f50 = frames[frames.Length / 2], f99 = frames[(int)(frames.Length * 0.99)];
        double p50 = physics[physics.Length / 2], p99 = physics[(int)(physics.Length * 0.99)];
        output.WriteLine($"level {level,2}: frame p50 {f50:F3} ms p99 {f99:F3} ms | physics p50 {p50:F3} ms p99 {p99:F3} ms | ratio p50 {f50 / p50:F2} p99 {f99 / p99:F2} | graph nodes tested per frame {scanned:F0}");
    }

    static (double[] Frames, double[] Physics, double Scanned) Play(HeadlessHost host, List<double>? sink)
    {
        host.RunUntil(() => GameManager.Instance?.current is { } l && l.GameObject.ActiveInHierarchy, 600);
        host.Step(30);
        var cam = Camera.Main!;
        var stroke = GameManager.Instance!.current!.hintLineLevel!.Path!.SampleWorld(0.15f);
        host.PointerDown(cam.WorldToScreen(stroke[0]));
        host.Step();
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
            int steps = physicsWorld.StepCount, scans = graph.ScanCount;
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (physicsWorld.StepCount != steps + 1) continue; // one step a frame, for a fair ratio
            frames.Add(ms);
            physics.Add(physicsWorld.LastStepTime.TotalMilliseconds);
            if (graph.ScanCount != scans) scanned += graph.LastScannedNodes;
        }
        host.RunUntil(() => GameManager.Instance.State == STATE.ENDGAME, 1200);
        return (frames.ToArray(), physics.ToArray(), frames.Count == 0 ? 0 : (double)scanned / frames.Count);
    }
}
