/*
 * Times a physics step of PhysicsBusyScene under four sweep settings, with a newly built scene for
 * each so that they start alike. The spatial queries run once, on the scene with marked-body
 * sweeping and nothing marked, after its steps have been timed. LineBuild then measures the drawn
 * line's collider by itself, in a new host for each run.
 */
using System.Diagnostics;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Benchmarks;

/// <summary>
/// A physics step of the busy scene under each sweeping choice, the drawn line's collider build,
/// and the queries the drawing and the navigation grid make.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    public string Name => "physics";

    public void Run(TextWriter output)
    {
        // The library's contact pool grows until the most contacts the scene has at once; warm past that.
        const int warmup = 1500, samples = 3000;
        foreach (var (sweep, marked, label) in new[]
        {
            (ContinuousCollision.Off, false, "step, sweeping off"),
            (ContinuousCollision.MarkedBodies, false, "step, sweep marked bodies (none)"),
            (ContinuousCollision.MarkedBodies, true, "step, sweep marked bodies (the line)"),
            (ContinuousCollision.AgainstStatic, false, "step, sweep all against static"),
        })
        {
            using var host = new HeadlessHost();
            var line = PhysicsBusyScene.Build(host, sweep, marked);
            output.WriteLine(Measure.Run(label, () => host.Step(), warmup, samples));
            // Holds for the second row alone, so the scene's figures are printed once. By then the
            // scene has taken 1500 + 3000 = 4500 steps and the line is no longer where it was
            // built.
            if (sweep == ContinuousCollision.MarkedBodies && !marked)
            {
                int fixtures = 0;
                var outlines = new List<ColliderOutline>();
                PhysicsWorld.Of(host.World).GetColliderOutlines(outlines, new List<Vector2>());
                fixtures = outlines.Count;
                output.WriteLine($"  scene: {fixtures} collider pieces, the line {line.PieceCount} ({line.OutlineKind})");
                Queries(host, output);
            }
        }
        LineBuild(output);
    }

    static void Queries(HeadlessHost host, TextWriter output)
    {
        var physics = PhysicsWorld.Of(host.World);
        // Both lists are made once and passed to each call, so creating them is not part of the
        // bytes per call.
        var found = new List<Collider>();
        var hits = new List<RaycastHit>();
        int i = 0;
        output.WriteLine(Measure.Run("  overlap circle r 0.1 (grid node)", () =>
        {
            // Walks a grid of 90 columns and 50 rows at 0.2 spacing: call 0 asks at (-9, -5), call
            // 89 at (8.8, -5), call 90 at (-9, -4.8). After 4500 calls it starts over, so the
            // figure mixes free and occupied places.
            var p = new Vector2(-9f + (i % 90) * 0.2f, -5f + (i / 90 % 50) * 0.2f);
            i++;
            physics.OverlapCircle(p, 0.1f);
        }, 2000, 20000));
        output.WriteLine(Measure.Run("  overlap circle all r 1", () => physics.OverlapCircleAll(new Vector2(0f, 0f), 1f, found), 2000, 20000));
        output.WriteLine(Measure.Run("  ray cast 5 units (drawing step)", () => physics.Raycast(new Vector2(-9f, 0.3f), Vector2.UnitX, out _, 5f), 2000, 20000));
        output.WriteLine(Measure.Run("  ray cast all 20 units (laser)", () => physics.RaycastAll(new Vector2(-9.9f, 0.3f), Vector2.UnitX, hits, 20f), 2000, 20000));
    }

    /// <summary>
    /// Keeps its own clock instead of using Measure.Run, because each build needs a new host and
    /// body whose creation must stay outside the timing.
    /// </summary>
    static void LineBuild(TextWriter output)
    {
        var outline = PhysicsBusyScene.StrokeOutline(PhysicsBusyScene.LinePoints(), 0.11f);
        var times = new List<double>();
        for (int run = 0; run < 40; run++)
        {
            using var host = new HeadlessHost();
            var go = new GameObject("line");
            go.AddComponent<RigidBody>();
            var collider = go.AddComponent<PolygonCollider>();
            long t0 = Stopwatch.GetTimestamp();
            // The timed span holds both the assignment and the sync, so building work counts
            // whichever of the two does it.
            collider.Points = outline;
            PhysicsWorld.Of(host.World).SyncTransforms();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        times.Sort();
        output.WriteLine($"{"line collider build, 150 points",-40} median {times[times.Count / 2],8:F4} ms   (40 builds)");
    }
}
