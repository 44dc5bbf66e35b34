/*
 * Plays rounds from the drawn stroke to the win or the lose screen and checks the end-of-round
 * clock, the die events and the lose sound. The tests share one short stroke, since drawing it
 * starts the round and shows the clock; after that, frames are stepped by hand or until a
 * condition holds. Together they pin down that a round ends one way only: the first death decides
 * it, and a death reported after the win changes nothing.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Game;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Drawing;

public class CountdownTests
{
    static readonly Vector2[] Stroke = [new(-3f, 0f), new(-2f, 0f), new(-1f, 0.2f)];

    static int DieEvents(GameWorld game) => game.Events.Count(e => e.StartsWith("Level_Die_", StringComparison.Ordinal));

    static int TickLose(GameWorld game) => game.Heard.Count(AudioEventKind.OneShot, "sfxWinLose", game.Sound.tickLose!.Name);

    [Theory]
    [InlineData(0)]
    [InlineData(600)] // ten seconds on pause in the middle of the round
    public void A_quiet_round_counts_six_to_one_a_second_apart_and_reads_zero_only_when_it_is_won(int pausedFrames)
    {
        using var game = GameWorld.StartEditor(EditorLevels.Quiet);
        game.Draw(Stroke);
        var clock = game.Hud.clockEndGame!;
        Assert.True(clock.GameObject.ActiveSelf);
        Assert.False(game.Hud.hintBtn!.Interactable || game.Hud.skipBtn!.Interactable, "hint and skip stay usable in the round");
        // Frame number and value at each change, starting with what the clock shows before the
        // loop runs a frame.
        var shown = new List<(int Frame, int Value)> { (0, clock.Shown) };
        float lastFill = clock.filledImage!.FillAmount;
        int played = 0;
        while (!game.Won)
        {
            Assert.True(played < 400, $"no win after {played} frames of play");
            if (played == 150 && pausedFrames > 0)
            {
                // With time scaled to zero the frames still run, so a clock that counted frames
                // would move here. The loop leaves played alone, which keeps these frames out of
                // the length check.
                Time.TimeScale = 0f;
                for (int i = 0; i < pausedFrames; i++)
                {
                    game.Step();
                    Assert.Equal(shown[^1].Value, clock.Shown);
                    Assert.Equal(lastFill, clock.filledImage.FillAmount);
                }
                Assert.Equal(STATE.INGAME, game.Game.State);
                // Left at zero, the scale would hold the round still and the loop would run into
                // its 400-frame limit.
                Time.TimeScale = 1f;
            }
            game.Step();
            played++;
            Assert.Equal(clock.Shown.ToString(System.Globalization.CultureInfo.InvariantCulture), clock.timerTM!.Text);
            Assert.True(clock.filledImage.FillAmount <= lastFill, "the dial filled up again");
            lastFill = clock.filledImage.FillAmount;
            if (clock.Shown != shown[^1].Value) shown.Add((played, clock.Shown));
            if (clock.Shown == 0) Assert.True(game.Won, $"the clock read 0 at frame {played} before the round ended");
        }

        Assert.Equal([6, 5, 4, 3, 2, 1, 0], shown.Select(s => s.Value));
        // Covers the five ticks from 6 down to 1. The last one, 1 to 0, is left to the range check
        // below.
        for (int i = 1; i < 6; i++)
            Assert.True(shown[i].Frame - shown[i - 1].Frame >= 60, $"tick {i} came {shown[i].Frame - shown[i - 1].Frame} frames after the last");
        Assert.InRange(played, 358, 361); // six seconds of game time, however long the pause
        Assert.Equal(0f, clock.filledImage.FillAmount);
        Assert.True(clock.winIcon!.GameObject.ActiveSelf);
        Assert.False(clock.loseIcon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_deaths_in_one_frame_send_one_die_event_and_start_one_lose_sequence()
    {
        using var game = GameWorld.Start(1);
        game.Draw(Stroke);
        game.Step(5);
        var stack = UiPanelController.Instance!;
        int panels = stack.Count;
        var hero = game.Level.Heroes()[0];

        // Three reports reach the lose path before a frame is stepped, two from the hero and one
        // straight through the UI.
        hero.DeadAction(DieReason.BEE);
        hero.DeadAction(DieReason.BEE);           // a second bee in the same frame
        UiController.Instance!.LoseShow(DieReason.PIKE);
        game.Step();

        // BEE came first, so the later PIKE must not replace it.
        Assert.Equal(DieReason.BEE, game.Game.LastDieReason);
        Assert.Equal(["Level_Die_001_1"], game.Events.Where(e => e.StartsWith("Level_Die_", StringComparison.Ordinal)));
        Assert.Equal(1, TickLose(game));
        var clock = game.Hud.clockEndGame!;
        Assert.True(clock.loseIcon!.GameObject.ActiveSelf);
        Assert.False(clock.winIcon!.GameObject.ActiveSelf);

        game.Host.RunSeconds(LoseScreenWait);
        Assert.Equal(panels + 1, stack.Count); // one lose screen, not two
        Assert.False(game.Won);
    }

    /// <summary>
    /// Half a second beyond the delay, so that a second lose screen would have had time to open
    /// too.
    /// </summary>
    const float LoseScreenWait = GameManager.LoseScreenDelay + 0.5f;

    [Fact]
    public void A_die_display_after_the_countdown_reached_zero_is_ignored()
    {
        using var game = GameWorld.StartEditor(EditorLevels.Quiet);
        game.Draw(Stroke);
        Assert.True(game.Host.RunUntil(() => game.Won, 400));
        var clock = game.Hud.clockEndGame!;

        // Tries both ways in, the HUD directly and then the hero's own death, so a guard on one of
        // them alone would not be enough.
        game.Hud.LoseShow(DieReason.BEE);          // in the frame of the win
        game.Step(30);                              // and during the win sequence
        game.Level.Heroes()[0].DeadAction(DieReason.STONE);
        game.Host.RunSeconds(LoseScreenWait);

        Assert.True(game.Won);
        Assert.Null(game.Game.LastDieReason);
        Assert.Equal(0, DieEvents(game));
        Assert.Equal(0, TickLose(game));
        Assert.False(clock.loseIcon!.GameObject.ActiveSelf);
        Assert.True(clock.winIcon!.GameObject.ActiveSelf);
        Assert.Equal(1, game.World.LogLines.Count(l => l.Message == "WIn Game"));
    }
}
