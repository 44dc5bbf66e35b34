/*
 * Follows a player from launch to the home screen and back to it, checking what home shows and
 * when it appears at all. The tests write saves before the game starts, because the choice between
 * home and level 1, the bars and the level behind Play all depend on them. Where a test needs the
 * entrance or the texts afresh, it hides home and shows it again, then either steps to catch the
 * motion under way or settles to see its end. The panel stack tells which screens remain open
 * beneath the one in front.
 */
using Tovik.Engine;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;
using static Tovik.Game.Tests.Screens.HomePlay;

namespace Tovik.Game.Tests.Screens;

public class HomeScreenTests
{
    [Fact]
    public void The_first_launch_goes_straight_to_level_1_and_the_next_one_shows_home()
    {
        // Declared first and so disposed last: the folder is deleted after the second world has
        // been disposed. The first world ends with its own block, before the second starts on the
        // same saves.
        using var folder = new SaveFolder();
        using (var first = GameWorld.StartPlain(folder.Path))
        {
            Assert.Equal(1, first.Game.pLevelCurrent);
            Assert.False(Home.GameObject.ActiveSelf);
            Assert.Same(first.Hud, Stack.GetLastPopup());
            Assert.Equal(2, Stack.Count); // home, hidden, under the HUD: leaving the level finds it
            Assert.True(first.World.Preferences.HasKey("F"));
            Assert.True(first.Logged("First launch: straight to level 1"));
        }
        using var second = GameWorld.StartPlain(folder.Path);
        Assert.True(second.IsHomeUp);
        Assert.Null(second.Game.current);
        Assert.Same(Home, Stack.GetLastPopup());
        Assert.Equal(1, Stack.Count);
        Assert.Contains("Scene_Home", second.Events);
        Assert.False(second.Hud.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_loading_bar_fills_for_four_seconds_with_the_riders_on_it_before_the_game_scene_takes_over()
    {
        // The session is started directly here, with Loading set. The checks fall at 2 s, 3.85 s
        // and 4.15 s of a four-second bar: about half full, just short of the end, and just past
        // it, when the loading scene must be gone.
        using var host = new HeadlessHost();
        Tovik.Game.Services.Device.Current = new FakeDevice();
        using var session = Tovik.Game.Boot.GameSession.Start(host.World, new Tovik.Game.Boot.GameLaunch { Loading = true });
        var loading = host.World.FindFirstActive<LoadingScene>()!;
        var riders = loading.groupBeeTovik!;
        float width = loading.filled!.Rect.Size.X;
        host.RunSeconds(2f);
        Assert.InRange(loading.Progress, 0.45f, 0.55f);
        Assert.Equal(loading.Progress, loading.filled.FillAmount);
        Assert.Equal(loading.Progress * width, riders.AnchoredPosition.X, 0.01f);
        host.RunSeconds(1.85f);
        Assert.Null(GameManager.Instance); // however fast the scene was ready, the bar takes its time
        host.RunSeconds(0.3f);
        Assert.NotNull(GameManager.Instance);
        Assert.True(loading.IsDestroyed);
    }

    [Fact]
    public void The_entrance_pops_every_part_from_nothing_and_leaving_during_it_starts_it_again_next_time()
    {
        using var game = StartAtHome();
        game.Settle();
        var popped = new[] { Home.settingBtnRect!, Home.noAdsBtnRect!, Home.coinPanelRect!, Home.chapterBtnRect!, Home.shopBtnRect!, Home.logoGamePanelRect! };
        Assert.All(popped, r => Assert.Equal(1f, r.Transform.LocalScale.X, 0.01f));
        Assert.Equal(0f, Home.starSliderRect!.AnchoredPosition.X, 0.5f);
        Assert.InRange(Home.playBtnRect!.Transform.LocalScale.X, 1f, 1.2f); // breathing

        // Opening the settings hides home and Back shows it again, which has to restart the
        // entrance instead of leaving the parts at full size.
        game.Tap(SettingsButtonOnHome());
        Assert.False(Home.GameObject.ActiveSelf);
        game.Settle();
        game.Tap(SettingsButton("Back"));
        game.Step();
        Assert.True(Home.IsEntering);
        Assert.Equal(0f, Home.shopBtnRect!.Transform.LocalScale.X); // every showing starts from scale 0
        // The bar rests at X 0, so shortly after the return it must still be in the outer half of
        // its way in.
        Assert.InRange(Home.starSliderRect.AnchoredPosition.X, -UiMenu.BarOffset, -UiMenu.BarOffset * 0.5f); // sliding in from the left again
        game.Settle();
        Assert.False(Home.IsEntering);
        Assert.Equal(1f, Home.shopBtnRect.Transform.LocalScale.X, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_ads_removed_the_no_ads_button_stays_hidden_and_the_entrance_is_a_tenth_of_a_second_shorter(bool usingAds)
    {
        using var game = StartAtHome(beforeStart: w =>
        {
            w.Preferences.SetInt(SLSystem.GAME, 1); // not a new store, whose set-up switches adverts on
            w.Preferences.SetInt(Tovik.Game.Services.AdsSetting.Key, usingAds ? 1 : 0);
        });
        // Hiding and showing home runs the entrance from its start, so the frames counted below
        // begin there and not somewhere in the launch.
        Home.GameObject.SetActive(false);
        Home.GameObject.SetActive(true);
        // The two accepted ranges lie six frames apart, which is 0.1 s at sixty frames a second.
        // True stands for adverts still on, the case with the button and the longer entrance.
        int frames = game.StepUntil(() => !Home.IsEntering, 2f);
        Assert.Equal(usingAds, Home.noAdsBtnRect!.GameObject.ActiveSelf);
        // Five gaps of 0.05 s, and 0.1 s more for the no-ads button.
        Assert.InRange(frames, usingAds ? 20 : 14, usingAds ? 23 : 17);
    }

    static Tovik.Engine.Ui.Button SettingsButtonOnHome() => Home.listButtons.Single(b => b.GameObject.Name == "Settings");

    [Theory]
    [InlineData(0, 0, 1, false, false)]        // no level reached yet still shows level 1
    [InlineData(900, 300, 300, true, true)]    // every star and the last level: both bars crowned
    [InlineData(899, 301, 300, false, true)]   // one star short; past the last level shows the last
    public void The_bars_count_up_to_the_stored_stars_and_level_and_crown_a_full_bar(int stars, int level, int shownLevel, bool starCrown, bool levelCrown)
    {
        using var game = StartAtHome(beforeStart: w =>
        {
            // Deals the stars out three to a level from level 1: 899 gives 299 levels three each
            // and level 300 the last two, while 0 writes none. The loop counts down the captured
            // parameter itself, so once the game has started stars no longer holds the number
            // given in the case; use the crown flags or the bar's own value after that.
            for (int l = 1; l <= GameConfig.TOTAL_LEVEL && stars > 0; l++)
            {
                int s = Math.Min(3, stars);
                w.Preferences.SetInt(SLSystem.LEVEL_STAR + l, s);
                stars -= s;
            }
            w.Preferences.SetInt(SLSystem.GAME, 1);
            w.Preferences.SetInt(SLSystem.LEVEL, level);
        });
        var starBar = Home.starSlider!;
        var levelBar = Home.levelSlider!;
        Home.GameObject.SetActive(false);
        Home.GameObject.SetActive(true);
        // One step in, the count has barely begun, so both texts must still read 0 whatever is
        // stored.
        game.Step();
        Assert.Equal(("0/900", "0/300"), (starBar.textDisplay!.Text, levelBar.textDisplay!.Text)); // counted up from 0
        game.Settle();
        Assert.Equal($"{starBar.CurrentValue}/900", starBar.textDisplay!.Text);
        Assert.Equal($"{shownLevel}/300", levelBar.textDisplay.Text);
        Assert.Equal((float)shownLevel / 300, levelBar.filledSlider!.FillAmount, 0.001f);
        Assert.Equal((starCrown, starCrown), (starBar.crownRect!.GameObject.ActiveSelf, starBar.bannerRect!.GameObject.ActiveSelf));
        Assert.Equal(levelCrown, levelBar.crownRect!.GameObject.ActiveSelf);
        // The crown and the banner have an end position to check only on a full bar, after the
        // settle above has let them move there.
        if (levelCrown)
        {
            Assert.Equal(UiSliderMenu.CrownRise, levelBar.crownRect.AnchoredPosition.Y, 0.5f);
            Assert.Equal(UiSliderMenu.BannerDrop, levelBar.bannerRect!.AnchoredPosition.Y, 0.5f);
        }
    }

    [Fact]
    public void Play_goes_on_from_the_highest_level_reached_over_home_and_shows_the_version()
    {
        using var levels = new LevelFolder().Calm(4);
        using var game = StartAtHome(beforeStart: w =>
        {
            w.Preferences.SetInt(SLSystem.GAME, 1);
            w.Preferences.SetInt(SLSystem.LEVEL, 4);
        });
        // Set when home has already come up, so home is hidden and shown again to pick the version
        // up.
        game.Device.AppVersion = "2.3.1";
        Home.GameObject.SetActive(false);
        Home.GameObject.SetActive(true);
        game.Settle();
        Assert.Contains(Home.GameObject.GetComponentsInChildren<Tovik.Engine.Ui.Label>(includeInactive: true), l => l.Text == "Version 2.3.1");
        game.Tap(Home.playBtnRect!);
        game.StepUntil(() => game.Game.Phase == RoundPhase.Drawing);
        Assert.Equal(4, game.Game.pLevelCurrent);
        // The topmost panel comes first: the HUD, with home kept hidden beneath it.
        Assert.Equal(new UiPanel[] { game.Hud, Home }, Stack.OpenPanels);
        Assert.False(Home.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_opened_directly_on_a_first_run_is_left_for_home_not_for_level_1()
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        game.Tap(game.HudButton("Pause"));
        game.Settle();
        game.Tap(game.PauseButton("Home"));
        game.Host.RunSeconds(1f);
        Assert.True(game.IsHomeUp);
        Assert.Null(game.Game.current);
        // Home must stand alone, with neither the HUD nor the pause screen left on the stack.
        Assert.Equal(new UiPanel[] { Home }, Stack.OpenPanels);
    }

    [Fact]
    public void Saves_from_before_the_first_launch_key_that_went_past_level_1_open_on_home()
    {
        // Uses StartPlain, since StartAtHome would set the first-launch key whose absence is the
        // point here. A stored level of 7 has to be enough to skip the first launch.
        using var game = GameWorld.StartPlain(beforeStart: w =>
        {
            w.Preferences.SetInt(SLSystem.GAME, 1);
            w.Preferences.SetInt(SLSystem.LEVEL, 7);
        });
        Assert.True(game.IsHomeUp);
        Assert.Null(game.Game.current);
    }

    [Fact]
    public void Tovik_on_home_plays_his_first_animation_once_then_loops_the_second_and_starts_over_every_30_seconds()
    {
        using var game = StartAtHome();
        var anim = Home.GetComponentInChildren<AnimationHome>()!;
        var rig = anim.uiSpine!;
        // Kept as an object because a replay carries the same name: only identity tells whether
        // track 0 was started over.
        var first = rig.GetCurrent(0);
        Assert.Equal(anim.anim1, first?.Name);
        Assert.False(rig.GetCurrent(0)!.Loop);
        game.Host.RunUntil(() => rig.GetCurrent(1) != null, 600);
        Assert.Equal(anim.anim2, rig.GetCurrent(1)!.Name);
        Assert.True(rig.GetCurrent(1)!.Loop);
        var looping = rig.GetCurrent(1);
        // Counted from the moment the loop was seen on track 1. Two seconds short of LoopSeconds
        // both tracks must hold the same entries; 2.5 s later, half a second past it, track 0 must
        // hold a new one.
        game.Host.RunSeconds(AnimationHome.LoopSeconds - 2f);
        Assert.Same(first, rig.GetCurrent(0));
        Assert.Same(looping, rig.GetCurrent(1));
        game.Host.RunSeconds(2.5f);
        Assert.NotSame(first, rig.GetCurrent(0)); // cleared and started over
        Assert.Equal(anim.anim1, rig.GetCurrent(0)?.Name);
    }
}
