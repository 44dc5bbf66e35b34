/*
 * Times HeadlessHost.Step for an empty scene and then for 200 Ticker objects, so the difference
 * between the two figures is the cost of their updates and routines.
 */
using Tovik.Engine;

namespace Tovik.Benchmarks;

/// <summary>Cost of the bare frame loop: an empty scene, and a scene of objects with idle updates and routines.</summary>
public sealed class FrameLoopBenchmark : IBenchmark
{
    public string Name => "frame";

    public void Run(TextWriter output)
    {
        // The block disposes the empty host before the busy one is created, so the two never exist
        // together.
        using (var empty = new HeadlessHost())
            output.WriteLine(Measure.Run("empty scene frame", () => empty.Step(), 1000, 20000));

        using var busy = new HeadlessHost();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("ticker " + i);
            go.AddComponent<Ticker>();
        }
        output.WriteLine(Measure.Run("200 objects with Update + routine", () => busy.Step(), 1000, 20000));
    }

    sealed class Ticker : Component
    {
        int frames;

        protected override void Start() => StartRoutine(Tick());

        protected override void Update() => frames++;

        System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                // Alternates a timed wait with a plain null yield, so the figure covers both kinds
                // of resumption.
                yield return WaitFor.Seconds(0.25f);
                yield return null;
            }
        }
    }
}
