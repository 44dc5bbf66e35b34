/*
 * Checks that a pause keeps the player's input away from the level and that the ways to load a
 * level end the pause. Each test starts level 5, pauses by the HUD button or Esc, tries to draw,
 * let go, skip or load, and then looks at the line, the phase, the coins or the time scale.
 * AssertRoundRuns closes each test: it draws nothing itself, so a stroke must have been finished
 * just before it.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>A pause stops everything the player does to the level, and no level opens paused.</summary>
public class PauseTests
{
    /// <summary>
    /// True when the latest play of the buzz has no stop in the same frame or later. A play in
    /// frame 10 and a stop in frame 20 read as silent; a new play in frame 25 reads as buzzing.
    /// Without any play it is silent.
    /// </summary>
    static bool Buzzing(GameWorld game) =>
        game.Heard.Last(AudioEventKind.Play, "sfxBugSound") is { } play
        && (game.Heard.Last(AudioEventKind.Stop, "sfxBugSound") is not { } stop || stop.Frame < play.Frame);

    /// <summary>The round runs: the line is down, the clock counts in game time and the bees buzz.</summary>
    static void AssertRoundRuns(GameWorld game)
    {
        Assert.True(game.Game.IsStartGame());
        Assert.Equal(RoundPhase.Playing, game.Game.Phase);
        Assert.True(Buzzing(game));
        // The reading of 5 holds only right after the round began, so a clock that had already run
        // during a pause would fail here.
        game.Host.RunSeconds(1.1f);
        Assert.Equal(5, game.Hud.clockEndGame!.Shown);
    }

    [Fact]
    public void A_stroke_drawn_while_paused_draws_nothing_and_drawing_comes_back_with_play()
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        game.Tap(game.HudButton("Pause"));
        Assert.Equal(0f, Time.TimeScale);

        game.DrawInk(1.5f);
        game.Step(30);
        Assert.Null(game.Drawer.CurrentLine);
        Assert.Equal(0f, game.Drawer.GetLength());
        Assert.False(game.Game.IsStartGame());
        Assert.False(game.Hud.clockEndGame!.GameObject.ActiveSelf);
        Assert.False(Buzzing(game));

        game.Resume();
        Assert.Equal(1f, Time.TimeScale);
        game.DrawInk(1.5f);
        AssertRoundRuns(game);
    }

    [Fact]
    public void A_line_let_go_during_a_pause_starts_the_round_only_when_play_resumes()
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        var start = new Vector2(-4.4f, 3f);
        game.PointerDown(start);
        game.Step();
        for (int i = 1; i <= 4; i++)
        {
            game.PointerMove(start + new Vector2(0.2f * i, 0f));
            game.Step();
        }
        var line = game.Drawer.CurrentLine!;
        int points = line.GetCountPoint();
        // One point for the press and one for each of the four moves.
        Assert.Equal(5, points);

        game.Host.TapKey(Key.Escape);                     // paused with the finger still down
        Assert.True(GamePause.IsPaused);
        // The finger goes on from 0.8 to 1.6 while paused; moves that got through would raise the
        // count above 5.
        for (int i = 5; i <= 8; i++)
        {
            game.PointerMove(start + new Vector2(0.2f * i, 0f));
            game.Step();
        }
        game.PointerUp();
        game.Step(60);
        Assert.Equal(points, line.GetCountPoint());       // nothing reached the level
        Assert.False(game.Game.IsStartGame());
        Assert.False(Buzzing(game));
        Assert.False(game.Hud.clockEndGame!.GameObject.ActiveSelf);

        game.Host.TapKey(Key.Escape);                     // play resumes; the lifted finger ends the line now
        Assert.Equal(1f, Time.TimeScale);
        // The moves made under the pause are not caught up on.
        Assert.Equal(points, line.GetCountPoint());
        AssertRoundRuns(game);
    }

    [Fact]
    public void The_pause_screen_covers_Skip_and_a_skip_after_resuming_is_credited_once_and_the_next_level_opens_unpaused()
    {
        using var levels = new LevelFolder().Calm(5, 6);
        using var game = GameWorld.Start(5);
        // These cards answer by themselves, so the skip is credited within the tap.
        ScriptedCards.Install();
        SLSystem.pLevel = 5;
        game.Tap(game.HudButton("Pause"));
        game.Step(48);
        game.Tap(game.HudButton("Skip"));                 // the pause screen takes the press
        Assert.Equal(0, SLSystem.pCoin);
        Assert.Equal(RoundPhase.Drawing, game.Game.Phase);
        Assert.Equal(0f, Time.TimeScale);

        game.Resume();
        game.Tap(game.HudButton("Skip"));
        Assert.Equal(5, SLSystem.pCoin);
        Assert.Equal(1, SLSystem.GetStarInLevel(5));
        Assert.Equal(6, SLSystem.pLevel);
        var win = UiController.Instance!.winUi!;
        Assert.True(win.GameObject.ActiveSelf);

        game.Host.RunSeconds(3f);
        game.Tap(win.nextBtnCVG!);
        game.StepUntil(() => game.Game.pLevelCurrent == 6);
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal(1f, Time.TimeScale);
        // Going on to level 6 does not pay for the skip again.
        Assert.Equal(5, SLSystem.pCoin);
        game.DrawInk(1.5f);
        AssertRoundRuns(game);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and finds the load here;
    /// a name without an entry throws.
    /// </summary>
    static readonly Dictionary<string, Action<GameManager>> Loads = new()
    {
        ["next"] = gm => gm.NextLevel(),
        ["replay"] = gm => gm.Replay(),
        ["level button"] = gm => gm.LoadLevel(6, false, false),
        ["home, then play"] = gm =>
        {
            gm.ClearGame();
            // Clearing the level ends the pause by itself, before the load that follows.
            Assert.False(GamePause.IsPaused);
            SLSystem.pLevel = 6;
            gm.LoadLevel(SLSystem.pLevel, true, false);
        },
    };

    [Theory]
    [InlineData("next")]
    [InlineData("replay")]
    [InlineData("level button")]
    [InlineData("home, then play")]
    public void Every_level_load_leaves_the_pause(string load)
    {
        using var levels = new LevelFolder().Calm(5, 6);
        using var game = GameWorld.Start(5);
        game.Tap(game.HudButton("Pause"));
        Assert.True(GamePause.IsPaused);
        Loads[load](game.Game);
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal(1f, Time.TimeScale);
        game.DrawInk(1.5f);
        AssertRoundRuns(game);
    }
}
