/*
 * Switches the window's focus off and on and watches GamePause, the game clock and the popups. One
 * test does this in the middle of a round, the other after the round has been cleared away.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>A window in the background pauses the round on the pause screen; resuming goes on where it stood.</summary>
public class FocusPauseTests
{
    [Fact]
    public void Losing_focus_mid_round_freezes_play_until_the_player_confirms()
    {
        using var game = GameWorld.Start(1);
        game.Draw(game.HintStroke());
        game.Step(60);
        Assert.Equal(RoundPhase.Playing, game.Game.Phase);
        // Taken just before the focus goes: 120 frames later the clock must read the same to three
        // decimals.
        var clock = game.World.Time.Time;

        game.World.Screen.SetFocused(false);
        game.Step(120);
        Assert.True(GamePause.IsPaused);
        Assert.Equal(clock, game.World.Time.Time, 3);
        var pause = UiController.Instance!.pauseUi!;
        Assert.True(pause.GameObject.ActiveSelf, "the game did not say it paused");
        Assert.Same(pause, UiPanelController.Instance!.GetLastPopup());

        game.World.Screen.SetFocused(true);
        game.Step(30);
        Assert.True(GamePause.IsPaused); // coming back is not a decision to play on
        // Escape is the player's confirmation; after it the clock must move past the saved time.
        game.Host.TapKey(Key.Escape);
        game.Step(30);
        Assert.False(GamePause.IsPaused);
        Assert.True(game.World.Time.Time > clock);
    }

    [Fact]
    public void Losing_focus_with_no_round_on_screen_changes_nothing()
    {
        using var game = GameWorld.Start(1);
        // Leaves one box open, so the final check can show that losing focus neither closed it nor
        // opened another.
        MessagePool.Instance!.RequestMessage("a message first", null);
        game.Step(10);
        game.Game.ClearGame();
        game.Step(10);
        game.World.Screen.SetFocused(false);
        game.Step(10);
        Assert.False(GamePause.IsPaused);
        Assert.Single(MessagePool.Instance.Boxes, b => b.GameObject.ActiveSelf);
    }
}
