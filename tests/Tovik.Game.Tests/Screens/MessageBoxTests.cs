/*
 * Checks the message boxes: their text, their callback, how they grow with a long text, and the
 * internet notice that cannot be dismissed. Pool sets up a message pool on a bare ScreenRig, with
 * no game running, and the tests request messages from it and press OK. A closed box is used again
 * for the next request, while a request made with a box still open adds a copy, and the tests rely
 * on this order to choose which box they measure. Parts reads the laid-out rectangles, so frames
 * must run before it is called.
 */
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

public class MessageBoxTests
{
    // The message pool as the scene builds it: a full-screen holder with the box template inside.
    static MessagePool Pool(ScreenRig rig)
    {
        var messages = UiKit.Stretch("Messages", rig.Canvas);
        var pool = messages.GameObject.AddComponent<MessagePool>();
        pool.messageTemplate = MessageBoxBuilder.Build(messages.Transform);
        return pool;
    }

    [Fact]
    public void A_pooled_box_shows_its_text_and_OK_runs_the_callback_once_per_request()
    {
        using var rig = new ScreenRig();
        var pool = Pool(rig);
        // The template stays hidden; requests show copies of it.
        Assert.False(pool.messageTemplate!.GameObject.ActiveSelf);
        int runs = 0;

        pool.RequestMessage("Purchase Failed!!", () => runs++);
        rig.Host.Step();
        var box = Assert.Single(pool.Boxes);
        Assert.NotSame(pool.messageTemplate, box);
        Assert.Equal("Purchase Failed!!", box.mainText!.Text);   // a fresh copy keeps the text it was asked to show
        var ok = Assert.Single(box.listButtons);
        // Gives the box time to finish opening before it is pressed.
        rig.Host.RunSeconds(0.5f);

        rig.Tap(ok);
        Assert.Equal(1, runs);
        Assert.False(box.GameObject.ActiveSelf);
        rig.Tap(ScreenRig.CentreOf(ok));                         // the box is gone: nothing to press
        Assert.Equal(1, runs);

        // This callback adds 10 where the first added 1, so a total of 11 proves that the new one
        // ran once and the old one did not run again.
        pool.RequestMessage("Again", () => runs += 10);
        rig.Host.RunSeconds(0.5f);
        Assert.Same(box, Assert.Single(pool.Boxes));
        Assert.Equal("Again", box.mainText.Text);
        rig.Tap(ok);
        Assert.Equal(11, runs);
    }

    const string LongText = "A much longer message, one that goes on and on about what went wrong and what to try next, " +
        "so that it needs many more lines than a short one and, if the box could not grow, a smaller font to fit.";

    // The panel's parts in canvas units: the panel, its text and its OK button.
    static (UiRect Panel, UiRect Text, UiRect Ok) Parts(UiMessage box)
    {
        var look = box.GetComponent<MessageBoxLook>()!;
        return (look.panel!.Rect.CanvasBounds, look.label!.Rect.CanvasBounds, look.ok!.GetComponent<RectTransform>()!.CanvasBounds);
    }

    [Fact]
    public void A_longer_text_makes_a_taller_box_with_OK_still_below_the_text_and_the_text_at_full_size()
    {
        using var rig = new ScreenRig();
        var pool = Pool(rig);

        pool.RequestMessage("Short.", null);
        rig.Host.RunSeconds(0.5f);
        var box = Assert.Single(pool.Boxes);
        var small = Parts(box);
        // Closing the box frees it, so the long message below lands in the same one.
        rig.Tap(Assert.Single(box.listButtons));
        pool.RequestMessage(LongText, null);                    // the same box again, now with many lines
        rig.Host.RunSeconds(0.5f);
        Assert.Same(box, Assert.Single(pool.Boxes));
        var large = Parts(box);
        // The long box is still open, so the pool has to make another, found at index 1.
        pool.RequestMessage("Short.", null);                    // a second box, a fresh copy, over the first
        rig.Host.RunSeconds(0.5f);
        var copy = Parts(pool.Boxes[1]);

        Assert.True(large.Panel.Height > small.Panel.Height + 200f, $"{large.Panel} is not much taller than {small.Panel}");
        Assert.True(large.Text.Height > small.Text.Height, $"{large.Text} is not taller than {small.Text}");
        // The effective size would be below the set size if the text had been shrunk to fit.
        Assert.Equal(box.mainText!.FontSize, box.mainText.EffectiveFontSize);   // it grew instead of shrinking the text
        Assert.Equal(small, copy);                                              // a copy dresses and lays out as the template
        // The copy is left out because it was just shown to equal the small box.
        foreach (var (panel, text, ok) in new[] { small, large })
        {
            // Y grows upwards here, so OK's top edge must lie at least one unit under the text's
            // bottom edge.
            Assert.True(ok.Max.Y + 1f <= text.Y, $"OK {ok} is not below the text {text}");
            Assert.Equal(text.Center.X, ok.Center.X, 2);
            // The overlap equals the part itself just when the part lies wholly inside the panel.
            foreach (var part in new[] { text, ok })
                Assert.True(panel.Intersect(part) == part, $"{part} leaves the panel {panel}");
            Assert.True(panel.Y >= 0f && panel.Max.Y <= 1920f, $"the panel {panel} leaves the screen");
        }
    }

    [Fact]
    public void The_internet_box_has_its_own_text_and_no_button_to_dismiss_it()
    {
        using var rig = new ScreenRig();
        var box = MessageBoxBuilder.BuildInternetRequired(rig.Canvas);
        // No pool shows this box, so the test turns it on itself and steps a frame before reading
        // its layout.
        box.GameObject.SetActive(true);
        rig.Host.Step();
        Assert.Equal(MessageBoxBuilder.InternetRequiredText, box.mainText!.Text);
        Assert.Empty(box.listButtons);
        var look = box.GetComponent<MessageBoxLook>()!;
        var (panel, icon, text) = (look.panel!.Rect.CanvasBounds, look.icon!.Rect.CanvasBounds, look.label!.Rect.CanvasBounds);
        Assert.True(icon.Y >= text.Max.Y && panel.Intersect(icon) == icon && panel.Intersect(text) == text,
            $"the sign {icon} is not over the text {text} inside the panel {panel}");
        // The point is the middle of the 540 × 960 view. A hit there shows that the notice catches
        // presses.
        Assert.NotNull(rig.World.GetSystem<EventSystem>()!.Raycast(new System.Numerics.Vector2(270f, 480f)));
    }
}
