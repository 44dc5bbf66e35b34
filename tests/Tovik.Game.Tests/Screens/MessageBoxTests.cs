using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

public class MessageBoxTests
{
    [Fact]
    public void A_pooled_box_shows_its_text_and_OK_runs_the_callback_once_per_request()
    {
        using var rig = new ScreenRig();
        var messages = UiKit.Stretch("Messages", rig.Canvas);
        var pool = messages.GameObject.AddComponent<MessagePool>();
        pool.messageTemplate = MessageBoxBuilder.Build(messages.Transform);
        Assert.False(pool.messageTemplate.GameObject.ActiveSelf);
        int runs = 0;

        pool.RequestMessage("Purchase Failed!!", () => runs++);
        rig.Host.Step();
        var box = Assert.Single(pool.Boxes);
        Assert.NotSame(pool.messageTemplate, box);
        Assert.Equal("Purchase Failed!!", box.mainText!.Text);   // a fresh copy keeps the text it was asked to show
        var ok = Assert.Single(box.listButtons);
        rig.Host.RunSeconds(0.5f);

        rig.Tap(ok);
        Assert.Equal(1, runs);
        Assert.False(box.GameObject.ActiveSelf);
        rig.Tap(ScreenRig.CentreOf(ok));                         // the box is gone: nothing to press
        Assert.Equal(1, runs);

        pool.RequestMessage("Again", () => runs += 10);
        rig.Host.RunSeconds(0.5f);
        Assert.Same(box, Assert.Single(pool.Boxes));
        Assert.Equal("Again", box.mainText.Text);
        rig.Tap(ok);
        Assert.Equal(11, runs);
    }

    [Fact]
    public void The_internet_box_has_its_own_text_and_no_button_to_dismiss_it()
    {
        using var rig = new ScreenRig();
        var box = MessageBoxBuilder.BuildInternetRequired(rig.Canvas);
        box.GameObject.SetActive(true);
        rig.Host.Step();
        Assert.Equal(MessageBoxBuilder.InternetRequiredText, box.mainText!.Text);
        Assert.Empty(box.listButtons);
        Assert.NotNull(rig.World.GetSystem<EventSystem>()!.Raycast(new System.Numerics.Vector2(270f, 480f)));
    }
}
