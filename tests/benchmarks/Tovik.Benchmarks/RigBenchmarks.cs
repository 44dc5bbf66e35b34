/*
 * Compares frames of an empty host with frames of one full of rigs, and two ways of changing the
 * hero's pose. Setup builds both hosts and leaves them alive together, so the pose benchmarks make
 * the rig world current before touching the hero. Those two share the counter n, which picks the
 * clip. Cleanup disposes both hosts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;

namespace Tovik.Benchmarks;

/// <summary>Frame cost of a level's worth of rigs (a 14-part hero and ten 6-part bees), and a pose change on the hero.</summary>
[QuickInProcess]
public class RigBenchmarks
{
    HeadlessHost empty = null!, host = null!;
    RigAnimation hero = null!;
    int n;

    [GlobalSetup]
    public void Setup()
    {
        empty = new HeadlessHost();
        // Created after the empty host and before any Build call, since Build makes its
        // GameObjects without naming a world.
        host = new HeadlessHost();
        hero = Build("hero", 14);
        hero.SetAnimation(0, "idle", true);
        hero.SetAnimation(1, "blink", true);
        for (int i = 0; i < 10; i++) Build("bee " + i, 6).SetAnimation(0, "idle", true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        empty.Dispose();
        host.Dispose();
    }

    [Benchmark(Baseline = true, Description = "empty scene frame")]
    public void EmptyFrame() => empty.Step();

    [Benchmark(Description = "frame with 11 playing rigs (74 parts)")]
    public void RigFrame() => host.Step();

    /// <summary>
    /// Returning the entry hands the result to BenchmarkDotNet, which consumes it so the call
    /// cannot be optimised away.
    /// </summary>
    [Benchmark(Description = "pose change, entry handed out")]
    public TrackEntry? SetAnimation()
    {
        host.World.MakeCurrent();
        return hero.SetAnimation(0, (n++ & 1) == 0 ? "idle" : "blink", true);
    }

    /// <summary>
    /// Same alternation as SetAnimation but with only a bool returned, so the difference in bytes
    /// per call shows what the entry costs.
    /// </summary>
    [Benchmark(Description = "pose change, no entry kept")]
    public bool PlayAnimation()
    {
        host.World.MakeCurrent();
        return hero.PlayAnimation(0, (n++ & 1) == 0 ? "idle" : "blink", true);
    }

    static RigAnimation Build(string name, int partCount)
    {
        var root = new GameObject(name);
        var data = new RigData();
        var sprite = new Sprite(name, Vector2.One);
        var idle = new RigClipBuilder("idle", 1.2f);
        var blink = new RigClipBuilder("blink", 3f);
        Transform parent = root.Transform;
        for (int i = 0; i < partCount; i++)
        {
            var part = new GameObject("part" + i, i % 3 == 0 ? root.Transform : parent);
            part.AddComponent<SpriteRenderer>().Sprite = sprite;
            parent = part.Transform;
            idle.Part(part.Name, p => p.Rotate(0f, 0f).Rotate(0.6f, 8f, KeyEase.Smooth).Rotate(1.2f, 0f)
                .Move(0f, 0f, 0f).Move(0.4f, 0f, 0.05f).Move(1.2f, 0f, 0f).Scale(0f, 1f).Scale(0.6f, 1.05f).Scale(1.2f, 1f));
            // Indices 0, 4, 8 and 12 get blink keys on the 14-part hero, and 0 and 4 on a bee; the
            // other parts are keyed by idle alone.
            if (i % 4 == 0) blink.Part(part.Name, p => p.Swap(2.8f, sprite).Swap(2.9f, null).Tint(0f, Color.White).Tint(1.5f, new Color(1f, 0.9f, 0.9f)));
        }
        data.Add(idle.Build()).Add(blink.Build());
        var rig = root.AddComponent<RigAnimation>();
        rig.Data = data;
        return rig;
    }
}
