using Tovik.Engine;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

/// <summary>The keyboard confirms the message box on top, as its OK button does.</summary>
public class MessageKeyTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void A_key_confirms_the_top_message_box_once(Key key)
    {
        using var game = GameWorld.Start(1);
        int confirmed = 0;
        MessagePool.Instance!.RequestMessage("first", () => confirmed++);
        game.Step(30);

        game.Host.TapKey(key);
        game.Step(30);

        Assert.Equal(1, confirmed);
        Assert.DoesNotContain(MessagePool.Instance.Boxes, b => b.GameObject.ActiveSelf);
        Assert.False(Tovik.Game.Session.GamePause.IsPaused); // the key went to the box, not to the pause
    }
}
