/*
 * Checks that a live interface tree survives being written to a template and built again. The test
 * sets up a panel with many non-default values, serialises it, instantiates the text under the
 * same canvas, then compares rectangles, component values and references. Last it clicks the
 * copy's button to show that the rebuilt parts respond to input.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

public class UiTemplateTests
{
    [Fact]
    public void A_screen_written_as_a_template_builds_the_same_layout_and_works()
    {
        using var ui = new UiScene();
        // The anchors stretch the panel over the canvas, so the negative size makes it 100
        // narrower and 400 shorter than the canvas. The copy needs the same parent to get the same
        // rectangle.
        var panel = ui.Rect("panel", new Vector2(0, 100), new Vector2(-100, -400), anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var play = ui.Button("play", new Vector2(-30, 40), new Vector2(300, 120), new List<string>(), panel);
        var playRect = play.GetComponent<RectTransform>()!;
        playRect.SetAnchors(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0));
        play.Transform.LocalRotation = 10f;
        var viewport = ui.Image("list", new Vector2(0, 200), new Vector2(600, 500), panel);
        viewport.FillMethod = FillMethod.Radial360;
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = ui.Rect("content", Vector2.Zero, new Vector2(600, 2000), viewport, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        // A scrolled offset, so that a copy which started again at the top would fail the
        // rectangle comparison.
        scroll.Content.AnchoredPosition = new Vector2(0, 300);
        var field = ui.Image("input", new Vector2(0, -300), new Vector2(400, 100), panel).GameObject.AddComponent<TextField>();
        field.TextLabel = ui.Rect("text", Vector2.Zero, new Vector2(380, 90), field).GameObject.AddComponent<Label>();
        field.ContentType = TextContentType.IntegerNumber;
        field.Text = "42";
        ui.Host.Step();

        string json = Template.FromLive(panel.GameObject);
        var copy = Template.Parse(json, "screen").Instantiate(ui.Canvas.Transform);
        ui.Host.Step();

        // Every rectangle lands where the original's is.
        var originals = panel.GameObject.GetComponentsInChildren<RectTransform>();
        var copies = copy.GetComponentsInChildren<RectTransform>();
        Assert.Equal(originals.Count, copies.Count);
        // Elements are paired by index, which relies on both trees being listed in the same order;
        // the count is compared first so that no index runs out.
        for (int i = 0; i < originals.Count; i++)
        {
            var a = originals[i].CanvasBounds;
            var b = copies[i].CanvasBounds;
            Assert.True(Vector2.Distance(a.Min, b.Min) < 0.01f && Vector2.Distance(a.Max, b.Max) < 0.01f, $"{originals[i].Name}: {a} vs {b}");
        }

        var copiedScroll = copy.GetComponentInChildren<ScrollView>()!;
        var copiedField = copy.GetComponentInChildren<TextField>()!;
        // A reference inside the tree must point to the copy's own content, not back to the
        // original's.
        Assert.True(copiedScroll.Content!.Transform.IsChildOf(copy.Transform));
        Assert.Equal(("42", TextContentType.IntegerNumber), (copiedField.Text, copiedField.ContentType));
        Assert.Equal(FillMethod.Radial360, copiedScroll.GetComponent<Image>()!.FillMethod);

        // The copy is drawn later, so it takes the pointer; its button clicks.
        var clicks = 0;
        var copiedButton = copy.GetComponentInChildren<Button>()!;
        copiedButton.OnClick.AddListener(() => clicks++);
        // The bounds are measured from the canvas corner, while Press expects a point relative to
        // the centre. The copy lies exactly over the original, so a click that reached the
        // original button would leave the counter at 0.
        var at = copiedButton.GetComponent<RectTransform>()!.CanvasBounds.Center - ui.Canvas.Size / 2;
        ui.Press(at);
        ui.Release(at);
        Assert.Equal(1, clicks);
    }
}
