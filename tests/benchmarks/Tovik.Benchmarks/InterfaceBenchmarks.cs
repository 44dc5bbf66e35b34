/*
 * Builds the scrolling list once in Setup, which BenchmarkDotNet runs before each benchmark
 * method's measurements, and then times tree walks, a raycast and whole frames on it. The methods
 * work on the same host, and calls within one benchmark build on each other: the pulse and the
 * drag advance a shared counter, and the drag keeps the pointer held from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Benchmarks;

/// <summary>
/// The interface's per-frame work on the level list's shape: a masked scroll view of 300 buttons,
/// each with an image and a label, 901 objects. A walk that finds nothing changed, one after a
/// moved element, a whole walk, a raycast, and whole frames idle and while the list is dragged.
/// </summary>
[QuickInProcess]
public class InterfaceBenchmarks
{
    HeadlessHost host = null!;
    EventSystem events = null!;
    /// <summary>
    /// Sits on the canvas beside the list, so pulsing it changes an element outside the 300 rows.
    /// </summary>
    RectTransform badge = null!;
    Vector2 over = new(270, 480);
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var viewport = Element("viewport", canvas, new Vector2(900, 1400));
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        var content = Element("content", viewport, new Vector2(900, 300 * 120));
        // Anchors and pivot at the top centre make the content hang down from the viewport's upper
        // edge, which the negative row positions below rely on.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        for (int i = 0; i < 300; i++)
        {
            var row = Element("level " + i, content, new Vector2(860, 110));
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
            // Rows are 120 apart and 110 high, which leaves a gap of 10. Row 0 sits at -60 and row
            // 299 at -35940, 60 short of the content's full height of 36000.
            row.AnchoredPosition = new Vector2(0, -60 - 120 * i);
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<Button>();
            Element("number", row, new Vector2(200, 100)).GameObject.AddComponent<Label>().Text = (i + 1).ToString();
        }
        badge = Element("badge", canvas, new Vector2(80, 80));
        badge.GameObject.AddComponent<Image>();
        // Runs ten frames first, so the work of a newly built scene stays out of the measurements.
        host.Step(10);
        events = EventSystem.For(host.World);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>
    /// Returning the count gives BenchmarkDotNet a result to consume, so the walk cannot be
    /// optimised away.
    /// </summary>
    [Benchmark(Description = "walk, nothing changed")]
    public int WalkUnchanged() => events.Tree.Build().Count;

    [Benchmark(Description = "walk after one element pulsed")]
    public int WalkAfterPulse()
    {
        // The scale runs from 1.00 to 1.07 in eight steps and starts over, so two calls in a row
        // never set the same value and the walk has a change to find.
        badge.Transform.LocalScale = new Vector2(1f + (frame++ & 7) * 0.01f);
        return events.Tree.Build().Count;
    }

    [Benchmark(Description = "raycast at a row")]
    public Graphic? Raycast() => events.Raycast(over);

    [Benchmark(Description = "frame, pointer up")]
    public void FrameIdle() => host.Step();

    [Benchmark(Description = "frame, dragging the list")]
    public void FrameDragging()
    {
        // The first call presses the pointer and takes an extra step; later calls find it held and
        // cost one move and one frame.
        if (!host.World.Input.PointerHeld)
        {
            host.PointerDown(over);
            host.Step();
        }
        // The sine swings the pointer up to 200 either way around the press point, so the list
        // keeps moving without drifting off.
        host.PointerMove(over + new Vector2(0, 200 * MathF.Sin(frame++ * 0.05f)));
        host.Step();
    }

    static RectTransform Element(string name, Component parent, Vector2 size)
    {
        var r = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        r.SizeDelta = size;
        return r;
    }
}
