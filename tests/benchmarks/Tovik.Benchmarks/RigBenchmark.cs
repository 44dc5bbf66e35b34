/*
 * Times a scene with nothing in it first, so that the rig figure can be read against the bare cost
 * of a frame. Run then fills a second host through Build and measures whole frames. The
 * pose-change measurement comes last, because it keeps replacing what the hero plays on track 0.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;

namespace Tovik.Benchmarks;

/// <summary>Frame cost and allocation of a level's worth of rigs (a 14-part hero and ten 6-part bees), and of setting an animation.</summary>
public sealed class RigBenchmark : IBenchmark
{
    public string Name => "rig";

    public void Run(TextWriter output)
    {
        using (var empty = new HeadlessHost())
            output.WriteLine(Measure.Run("empty scene frame (baseline)", () => empty.Step(), 1000, 20000));

        using var host = new HeadlessHost();
        var hero = Build("hero", 14);
        hero.SetAnimation(0, "idle", true);
        hero.SetAnimation(1, "blink", true);
        // Six parts on each of ten bees plus the hero's 14 give the 74 parts in the label below.
        for (int i = 0; i < 10; i++) Build("bee " + i, 6).SetAnimation(0, "idle", true);
        output.WriteLine(Measure.Run("frame with 11 playing rigs (74 parts)", () => host.Step(), 1000, 20000));

        // The low bit of n alternates the clips, 0 giving idle and 1 giving blink, so consecutive
        // calls ask for different animations.
        int n = 0;
        output.WriteLine(Measure.Run("set an animation on the hero", () => hero.SetAnimation(0, (n++ & 1) == 0 ? "idle" : "blink", true), 1000, 20000));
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
            // Every third part hangs from the root and the others from the part before, giving
            // chains of three: part0 > part1 > part2, then part3 starts again at the root.
            var part = new GameObject("part" + i, i % 3 == 0 ? root.Transform : parent);
            part.AddComponent<SpriteRenderer>().Sprite = sprite;
            parent = part.Transform;
            idle.Part(part.Name, p => p.Rotate(0f, 0f).Rotate(0.6f, 8f, KeyEase.Smooth).Rotate(1.2f, 0f)
                .Move(0f, 0f, 0f).Move(0.4f, 0f, 0.05f).Move(1.2f, 0f, 0f).Scale(0f, 1f).Scale(0.6f, 1.05f).Scale(1.2f, 1f));
            if (i % 4 == 0) blink.Part(part.Name, p => p.Swap(2.8f, sprite).Swap(2.9f, null).Tint(0f, Color.White).Tint(1.5f, new Color(1f, 0.9f, 0.9f)));
        }
        data.Add(idle.Build()).Add(blink.Build());
        var rig = root.AddComponent<RigAnimation>();
        rig.Data = data;
        return rig;
    }
}
