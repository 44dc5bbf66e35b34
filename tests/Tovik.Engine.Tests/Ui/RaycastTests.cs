/*
 * Checks which interface element a point on the screen finds. The first test builds the same
 * panel, back and front for each case, applies one named change and probes a fixed point twice:
 * with a direct raycast, and by moving the host's pointer there and asking whether it is over the
 * interface. The second test checks the order of a full hit list and the hit shape of a rotated
 * element.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

public class RaycastTests
{
    // A panel in a group with a "back" image and a smaller "front" image drawn over it.
    [Theory]
    [InlineData("plain", "front")]
    [InlineData("group alpha 0", "front")]          // invisible but still takes the pointer
    [InlineData("image colour alpha 0", "front")]
    [InlineData("group blocks nothing", null)]
    [InlineData("group not interactable", "front")] // still blocks the pointer
    [InlineData("panel inactive", null)]
    [InlineData("front inactive", "back")]
    [InlineData("front disabled", "back")]
    [InlineData("front not a raycast target", "back")]
    [InlineData("front moved to the back", "back")]
    [InlineData("front outside a mask", "back")]
    [InlineData("second canvas on top", "overlay")]
    [InlineData("second canvas below", "front")]
    public void Raycast_finds_the_topmost_element_that_takes_the_pointer(string change, string? expected)
    {
        using var ui = new UiScene();
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(600, 600));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var back = ui.Image("back", Vector2.Zero, new Vector2(600, 600), panel);
        var front = ui.Image("front", new Vector2(100, 0), new Vector2(200, 200), panel);

        // The probe at (100, 0) is the centre of front, which spans x 0 to 200, and also lies in
        // back, which spans x -300 to 300. "plain" has no branch here, so it tests the scene as
        // built.
        switch (change)
        {
            case "group alpha 0": group.Alpha = 0f; break;
            case "image colour alpha 0": front.Color = Color.Clear; break;
            case "group blocks nothing": group.BlocksRaycasts = false; break;
            case "group not interactable": group.Interactable = false; break;
            case "panel inactive": panel.GameObject.SetActive(false); break;
            case "front inactive": front.GameObject.SetActive(false); break;
            case "front disabled": front.Enabled = false; break;
            case "front not a raycast target": front.RaycastTarget = false; break;
            case "front moved to the back": front.Transform.SetSiblingIndex(0); break;
            case "front outside a mask":
                // The window spans x -300 to -100, so the probe at x 100 is outside the mask and
                // front, now its child, must not be hit there.
                var window = ui.Rect("window", new Vector2(-200, 0), new Vector2(200, 200), panel);
                window.GameObject.AddComponent<RectMask>();
                front.Transform.SetParent(window.Transform, true);
                break;
            case "second canvas on top":
            case "second canvas below":
                var canvas = new GameObject("overlay canvas").AddComponent<Canvas>();
                // The first canvas keeps its default order, which must lie between -1 and 1 for
                // both expected names to hold.
                canvas.SortOrder = change.EndsWith("top") ? 1 : -1;
                ui.Image("overlay", Vector2.Zero, new Vector2(1080, 1920), canvas);
                break;
        }

        var hit = ui.Events.Raycast(ui.View(new Vector2(100, 0)));
        Assert.Equal(expected, hit?.Name);
        Assert.Equal(expected != null, WithPointerAt(ui, new Vector2(100, 0)).IsPointerOverUi());
    }

    [Fact]
    public void Raycast_all_lists_every_hit_topmost_first_and_respects_rotation()
    {
        using var ui = new UiScene();
        var back = ui.Image("back", Vector2.Zero, new Vector2(600, 600));
        var bar = ui.Image("bar", Vector2.Zero, new Vector2(400, 40), back);
        // Turned, the bar spans x -20 to 20 and y -200 to 200. So (0, 150) hits it only if the
        // rotation counts, and (150, 0), inside the unturned bar, must fall through to back.
        bar.Transform.LocalRotation = 90f;   // now a vertical bar

        var hits = new List<Graphic>();
        ui.Events.RaycastAll(ui.View(new Vector2(0, 150)), hits);
        Assert.Equal(new[] { "bar", "back" }, hits.Select(h => h.Name));

        Assert.Equal("back", ui.Events.Raycast(ui.View(new Vector2(150, 0)))?.Name);
        Assert.Null(ui.Events.Raycast(ui.View(new Vector2(400, 0))));
    }

    static EventSystem WithPointerAt(UiScene ui, Vector2 at)
    {
        // No frame is stepped here, so the answer has to follow from the pointer event alone.
        ui.Host.PointerMove(ui.View(at));
        return ui.Events;
    }
}
