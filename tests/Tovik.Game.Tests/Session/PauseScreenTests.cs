/*
 * Pauses rounds in a running game and checks that nothing in them moves, that resuming carries on
 * where they stopped, and that the rows of the pause screen do their work. Pausing sets the time
 * scale to 0, so bees, line, hero and clock stand still, while the rows and the shop's entrance
 * run on real time; tests therefore step frames before they tap a row. One test plays the same
 * stung round with and without a pause and compares the ends. The others read panels, sounds,
 * stored settings and events after a tap.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>The pause screen in the real game: play stands still under it and goes on as if it had never stopped.</summary>
public class PauseScreenTests
{
    static UiPause Pause => UiController.Instance!.pauseUi!;

    /// <summary>
    /// Reports the purchase as done at once, so the No Ads row can be followed to its end without a
    /// store.
    /// </summary>
    sealed class BoughtNoAds : IStorePresenter
    {
        public void OfferNoAds(Action<bool> done) => done(true);
    }

    /// <summary>Level 5 paused while the player draws, with the pause screen's rows in place.</summary>
    static GameWorld PausedWithRowsIn(LevelFolder levels)
    {
        levels.Calm(5);
        var game = GameWorld.Start(5);
        game.Tap(game.HudButton("Pause"));
        // Time stands still, but the rows move on real time; 48 frames bring them to their resting
        // place, where a tap can aim at them.
        game.Step(48);
        return game;
    }

    /// <summary>Where everything that moves in the round stands.</summary>
    static List<Vector2> Poses(GameWorld game, Transform line) =>
        game.Level.Hives().SelectMany(h => h.listEnemies).Select(b => b.Transform.Position)
            .Append(line.Position)
            .Append(game.Level.GetComponentInChildren<Tovik.Game.Actors.MainCharacter>()!.Transform.Position).ToList();

    // A stung round, paused for a while half a second in when asked; what it ends with.
    static (DieReason? reason, double gameTime, List<Vector2> poses) StungRound(bool pause)
    {
        // Both runs build their own folder and world and draw the same stroke, so the pause is the
        // only difference between them.
        using var levels = new LevelFolder().Stung(6);
        using var game = GameWorld.Start(6);
        game.DrawInk(1f);
        var line = game.Drawer.CurrentLine!.Transform;
        game.Host.RunSeconds(0.5f);
        if (pause)
        {
            game.Tap(game.HudButton("Pause"));
            // Bees first, then the line, then the hero: the order is fixed, so two lists can be
            // compared item by item.
            var poses = Poses(game, line);
            int clock = game.Hud.clockEndGame!.Shown;
            double time = game.World.Time.Time;
            game.Step(180);
            Assert.Equal(poses, Poses(game, line));                  // bees, line and hero stand still
            Assert.Equal(clock, game.Hud.clockEndGame.Shown);
            Assert.Equal(time, game.World.Time.Time);
            Assert.True(Pause.GameObject.ActiveSelf);
            game.Host.TapKey(Key.Escape);                      // Esc resumes from the pause screen
            Assert.False(Pause.GameObject.ActiveSelf);
        }
        // Stops on the first frame of the end, so both runs are measured at the same point.
        game.StepUntil(() => game.Game.State == STATE.ENDGAME);
        return (game.Game.LastDieReason, game.World.Time.Time, Poses(game, line));
    }

    [Fact]
    public void A_paused_round_stands_still_and_goes_on_to_the_same_end_as_one_never_paused()
    {
        var plain = StungRound(pause: false);
        var paused = StungRound(pause: true);
        // Pins down the reason first; otherwise two rounds that both ended without one would
        // agree.
        Assert.Equal(DieReason.BEE, plain.reason);
        Assert.Equal(plain.reason, paused.reason);
        // Times are compared to six decimals but poses exactly, so a pause that shifts where
        // anything ends up fails the test.
        Assert.Equal(plain.gameTime, paused.gameTime, 6);
        Assert.Equal(plain.poses, paused.poses);
    }

    [Fact]
    public void The_rows_slide_in_on_real_time_while_play_stands_still()
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        game.Tap(game.HudButton("Pause"));
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Pause.childs[^1].GameObject.ActiveSelf);   // the last row waits its turn
        game.Step(48);
        // A row rests at anchored position zero. It got there with the time scale at 0, so its
        // slide cannot depend on game time.
        Assert.All(Pause.childs, row => Assert.Equal(Vector2.Zero, row.AnchoredPosition));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false, false)]  // while drawing: nothing flies yet
    [InlineData(true, true)]
    public void Resume_starts_the_buzz_again_only_while_bees_fly(bool roundStarted, bool buzz)
    {
        using var levels = new LevelFolder().Stung(6);
        using var game = GameWorld.Start(6);
        if (roundStarted) game.DrawInk(1f);
        game.Tap(game.HudButton("Pause"));
        // Counted after the pause, so that a buzz from the start of the round is not taken for one
        // that resuming plays.
        int plays = game.Heard.Count(AudioEventKind.Play, "sfxBugSound");
        game.Resume();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(game.Hud, UiPanelController.Instance!.GetLastPopup());
        Assert.Equal(buzz ? plays + 1 : plays, game.Heard.Count(AudioEventKind.Play, "sfxBugSound"));
    }

    [Fact]
    public void The_switches_flip_their_stored_settings_and_show_them()
    {
        using var levels = new LevelFolder();
        using var game = PausedWithRowsIn(levels);
        var settings = Pause.settingsComponent!;
        var store = game.World.Preferences;
        game.Tap(game.PauseButton("Sound"));
        game.Tap(game.PauseButton("Music"));
        game.Tap(game.PauseButton("Vibrate"));
        // Each switch began as on, so one tap stores 0.
        Assert.Equal((0, 0, 0), (store.GetInt("SOUND"), store.GetInt("MUSIC"), store.GetInt("VIBRATION")));
        Assert.Equal((settings.soundOff, settings.musicOff, settings.vibrateOff),
            (settings.soundImage!.Sprite, settings.musicImage!.Sprite, settings.vibrateImage!.Sprite));
        // When no stop of the music was heard, the left side is compared with null and the check
        // fails.
        Assert.Equal(AudioEventKind.Stop, game.Heard.Last(AudioEventKind.Stop, "bgmMusic")?.Kind);
        game.Tap(game.PauseButton("Sound"));
        Assert.True(SLSystem.Sound);
        Assert.Same(settings.soundOn, settings.soundImage.Sprite);
        Assert.Equal(0f, Time.TimeScale);                        // the switches leave play stopped
    }

    [Fact]
    public void The_shop_opens_over_the_pause_screen_and_back_returns_to_it_with_play_still_stopped()
    {
        using var levels = new LevelFolder();
        using var game = PausedWithRowsIn(levels);
        game.Tap(game.PauseButton("Shop"));
        Assert.Contains("Shop_Pause_Click", game.Events);
        var shop = UiController.Instance!.shopUi!;
        Assert.Same(shop, UiPanelController.Instance!.GetLastPopup());
        Assert.True(shop.GameObject.ActiveSelf);
        game.Host.RunSeconds(0.5f);                             // its entrance runs on real time
        // Back is found by its path under the shop, so moving or renaming Header or Back breaks
        // this line.
        game.Tap(shop.Transform.Find("Header/Back")!.GameObject.GetComponent<Button>()!);
        Assert.False(shop.GameObject.ActiveSelf);
        // The shop lay on top of the pause screen instead of replacing it, so closing it uncovers
        // the pause and must not start time again.
        Assert.Same(Pause, UiPanelController.Instance!.GetLastPopup());
        Assert.True(Pause.GameObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Home_leaves_the_level_and_play_goes_on_from_the_home_screen()
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        game.DrawInk(1f);
        game.Tap(game.HudButton("Pause"));
        game.Step(48);
        game.Tap(game.PauseButton("Home"));
        Assert.Equal(1f, Time.TimeScale);
        var home = UiController.Instance!.menuUI!;
        Assert.Same(home, UiPanelController.Instance!.GetLastPopup());
        // Only home is left on the stack; after Play the HUD lies above it, which makes 2.
        Assert.Equal(1, UiPanelController.Instance.Count);
        Assert.True(home.GameObject.ActiveSelf);
        Assert.Null(game.Game.current);
        Assert.False(Pause.GameObject.ActiveSelf);

        game.Host.RunSeconds(1f); // the entrance pops the buttons in
        game.Tap(home.playBtnRect!);
        game.StepUntil(() => game.Game.Phase == RoundPhase.Drawing);
        Assert.Equal(SLSystem.pLevel, game.Game.pLevelCurrent); // Play goes on from the highest level reached
        Assert.Same(game.Hud, UiPanelController.Instance.GetLastPopup());
        Assert.Equal(2, UiPanelController.Instance.Count);
    }

    [Fact]
    public void Home_from_a_pause_in_the_moment_after_a_win_keeps_the_win_once()
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        SLSystem.pLevel = 5;
        game.DrawInk(1.5f);
        Assert.True(game.RunUntilRoundEnds());
        game.Host.RunSeconds(0.5f);                             // the win is not handed over yet
        game.Tap(game.HudButton("Pause"));
        game.Step(48);
        game.Tap(game.PauseButton("Home"));
        // Gives a handover still pending the time to open the win screen or to pay a second time.
        game.Host.RunSeconds(2f);
        Assert.True(UiController.Instance!.menuUI!.GameObject.ActiveSelf);
        Assert.Null(game.Game.current);
        var store = game.World.Preferences;
        // The win's 30 coins, three stars and next level, read from the store; a second credit
        // would show as more coins.
        Assert.Equal((30, 3, 6), (store.GetInt("COIN"), store.GetInt("LEVEL_STAR_5"), store.GetInt("LEVEL")));
        Assert.False(UiController.Instance!.winUi!.GameObject.ActiveSelf);
    }

    [Fact]
    public void No_ads_bought_from_the_pause_screen_hides_its_button_and_the_HUDs()
    {
        using var levels = new LevelFolder();
        using var game = PausedWithRowsIn(levels);
        MasterControl.Instance!.storePresenter = new BoughtNoAds();
        Assert.True(Pause.noAdsBtn!.ActiveSelf);
        game.Tap(game.PauseButton("No Ads"));
        Assert.False(SLSystem.IsUsingAd());
        Assert.False(Pause.noAdsBtn.ActiveSelf);
        Assert.False(game.Hud.noAdsButton!.ActiveSelf);
        // Level events stand in the same list, so only the No Ads ones are compared, the click
        // before the purchase.
        Assert.Equal(new[] { "No_Ads_Pause_Click", "No_Ads_Pause_Done" }, game.Events.Where(e => e.StartsWith("No_Ads", StringComparison.Ordinal)));
    }
}
