/*
 * Builds a long scroll list once, then measures four things on it: the tree walk, a raycast, an
 * idle frame and a frame during a drag. The order matters, because the pointer goes down only
 * after the idle measurements and stays down to the end. Element creates the rectangles and
 * parents them.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Benchmarks;

/// <summary>
/// Cost of the interface's per-frame work on the level list's shape: a masked scroll view of
/// 300 buttons, each with an image and a label, under a screen of a few panels.
/// </summary>
public sealed class UiBenchmark : IBenchmark
{
    public string Name => "ui";

    public void Run(TextWriter output)
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var viewport = Element("viewport", canvas, new Vector2(900, 1400));
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        var content = Element("content", viewport, new Vector2(900, 300 * 120));
        // Anchors and pivot at the top centre make the content hang from the viewport's top edge
        // and extend downwards.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        for (int i = 0; i < 300; i++)
        {
            var row = Element("level " + i, content, new Vector2(860, 110));
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
            // Rows sit 120 apart with the first offset by half of that. At 110 tall they leave
            // gaps of 10, and 300 of them fill the content's height of 36,000.
            row.AnchoredPosition = new Vector2(0, -60 - 120 * i);
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<Button>();
            Element("number", row, new Vector2(200, 100)).GameObject.AddComponent<Label>().Text = (i + 1).ToString();
        }
        host.Step(10);
        var events = EventSystem.For(host.World);
        var over = new Vector2(270, 480);

        output.WriteLine(Measure.Run("walk of 901 interface objects", () => events.Tree.Build(), 300, 3000));
        output.WriteLine(Measure.Run("raycast at a row", () => events.Raycast(over), 300, 3000));
        output.WriteLine(Measure.Run("frame, pointer up", () => host.Step(), 300, 3000));
        host.PointerDown(over);
        // One frame with the pointer down goes by before the measured moves begin.
        host.Step();
        int frame = 0;
        output.WriteLine(Measure.Run("frame, dragging the list", () =>
        {
            // The pointer swings up to 200 either side of the press point, about 126 frames per
            // cycle, so the drag keeps reversing instead of running off one way.
            host.PointerMove(over + new Vector2(0, 200 * MathF.Sin(frame++ * 0.05f)));
            host.Step();
        }, 300, 3000));
    }

    static RectTransform Element(string name, Component parent, Vector2 size)
    {
        var r = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        r.SizeDelta = size;
        return r;
    }
}
