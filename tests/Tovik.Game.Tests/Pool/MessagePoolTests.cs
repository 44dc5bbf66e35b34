/*
 * Drives message boxes in a running game at level 1, confirming them with simulated presses on
 * their OK buttons. A single pool is carried through opening, confirming and reuse, so each phase
 * depends on the state the one before it left. The box count, the panel stack's depth and the list
 * of confirmed texts together show which box took each press.
 */
using Tovik.Engine.Ui;
using Tovik.Game;
using Tovik.Game.Drawing;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Pool;

public class MessagePoolTests
{
    [Fact]
    public void Boxes_open_together_are_separate_each_OK_confirms_the_top_one_and_confirmed_boxes_are_reused_in_order()
    {
        using var game = GameWorld.Start(1);
        var pool = MessagePool.Instance!;
        var stack = UiPanelController.Instance!;
        // Depth before any box opens: two above this while both are open, and back to it once both
        // are confirmed.
        int panels = stack.Count;
        var confirmed = new List<string>();
        void Ask(string text) => pool.RequestMessage(text, () => confirmed.Add(text));
        void PressOk()
        {
            var ok = pool.Boxes.Last(b => b.GameObject.ActiveSelf).listButtons.Single().GetComponent<RectTransform>()!;
            game.Host.PointerDown(ok.ViewBounds.Center);
            game.Step();
            game.Host.PointerUp(ok.ViewBounds.Center);
            game.Step();
        }

        Ask("first");
        Ask("second");
        game.Host.RunSeconds(0.5f);
        Assert.Equal(2, pool.Boxes.Count);
        var (a, b) = (pool.Boxes[0], pool.Boxes[1]);
        Assert.NotSame(a, b);
        Assert.Equal(("first", "second"), (a.mainText!.Text, b.mainText!.Text));
        Assert.Equal(panels + 2, stack.Count);

        PressOk(); // the OK under the finger is the top box's
        Assert.Equal(["second"], confirmed);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.False(b.GameObject.ActiveSelf);
        PressOk();
        Assert.Equal(["second", "first"], confirmed);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(panels, stack.Count);

        // Both boxes are free here, so the third and fourth requests take index 0, then 1; the
        // fifth finds none free and grows the list to 3.
        Ask("third");
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal("third", a.mainText.Text);
        Ask("fourth");
        Assert.True(b.GameObject.ActiveSelf);
        Assert.Equal(2, pool.Boxes.Count);
        Ask("fifth");
        Assert.Equal(3, pool.Boxes.Count);

        Assert.Null(game.Drawer.CurrentLine); // presses on the boxes never reached the level
    }
}
