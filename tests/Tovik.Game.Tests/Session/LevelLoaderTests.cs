/*
 * Drives level loads through a running game world and checks the number shown, the content played,
 * the games counted and the review asked for. Each test writes its level files, starts a world on
 * them, then loads by LoadLevel, NextLevel, Replay or a tap and reads the game, the HUD, the event
 * list and the static progress in SLSystem. A load finishes some frames after it is asked for, so
 * the checks follow a wait. Levels run from 1 to 300; a stored progress of 301 means that all of
 * them are won.
 */
using Tovik.Engine;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>Which level a load shows, which content it plays, and what each load counts and asks.</summary>
public class LevelLoaderTests
{
    /// <summary>
    /// Asks for the level and steps the world until it has opened; without the wait the checks
    /// could still read the level before it.
    /// </summary>
    static void Load(GameWorld game, int level, bool canRandom)
    {
        game.Game.LoadLevel(level, canRandom, false);
        game.WaitForLevel(settleFrames: 1);
    }

    [Theory]
    [InlineData(0, false, 1, 1)]
    [InlineData(-7, false, 1, 1)]
    [InlineData(301, false, 1, 300)]
    [InlineData(5000, true, 300, 300)]   // Play clamps too while some level is still to be won
    [InlineData(42, false, 301, 42)]     // a level button loads its level even after every level is won
    public void Level_numbers_are_clamped_to_the_game(int asked, bool canRandom, int reached, int shown)
    {
        // Only levels 1, 42 and 300 have files, so a clamp that lands elsewhere has nothing to
        // load. Asked for 301 with progress 1, the game shows 300; asked for -7, it shows 1.
        using var levels = new LevelFolder().Calm(1, 42, 300);
        using var game = GameWorld.Start(1);
        SLSystem.pLevel = reached;
        Load(game, asked, canRandom);
        Assert.Equal(shown, game.Game.pLevelCurrent);
        Assert.NotNull(game.Game.current);
        // The start has already logged its own level, so only the last event belongs to this load.
        // The event pads the number to three digits, 1 becoming Level_001, while the HUD text does
        // not.
        Assert.Equal($"Level_{shown:000}", game.Events[^1]);
        Assert.Equal("LEVEL " + shown, game.Hud.levelText!.Text);
    }

    [Fact]
    public void Once_every_level_is_won_Play_and_Next_choose_a_random_level()
    {
        // Every level plays the same file, so that whatever number comes up is there to load.
        using var levels = new LevelFolder().Calm(901).Order(string.Join(",", Enumerable.Repeat(901, GameConfig.TOTAL_LEVEL)));
        using var game = GameWorld.Start(1);

        // Progress 300 means the last level is still open: Next from 300 has nowhere higher to go
        // and must not turn random yet.
        SLSystem.pLevel = 300;
        Load(game, 300, false);
        game.Game.NextLevel();
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal(300, game.Game.pLevelCurrent); // the last level again while it is not won

        SLSystem.pLevel = 301;
        var played = new List<int>();
        for (int i = 0; i < 20; i++)
        {
            Load(game, SLSystem.pLevel, true);   // Play
            played.Add(game.Game.pLevelCurrent);
            // Next is pressed from level 300 in each turn, whatever level Play has just drawn.
            Load(game, 300, false);
            game.Game.NextLevel();
            game.WaitForLevel(settleFrames: 1);
            played.Add(game.Game.pLevelCurrent);
            Assert.NotNull(game.Game.current);
        }
        Assert.All(played, n => Assert.InRange(n, 1, GameConfig.TOTAL_LEVEL));
        // Twenty turns give 40 numbers. Even draws from 300 repeat two or three times on average,
        // leaving about 37 distinct, so 30 leaves room for bad luck and still fails a choice that
        // keeps to a few levels.
        Assert.True(played.Distinct().Count() >= 30, $"hardly random: {string.Join(",", played)}");

        Load(game, 42, false);
        Assert.Equal(42, game.Game.pLevelCurrent);
    }

    [Theory]
    [InlineData("3,1,2", new[] { 3, 1, 2 })]
    [InlineData("", new[] { 1, 2, 3 })]
    public void The_level_order_picks_each_levels_content_and_the_player_sees_its_own_number(string order, int[] assets)
    {
        // Each file says which it is through its design group, and its ink data through the three-star length.
        using var levels = new LevelFolder()
            .Calm(1, SupportLevel.Pimbly).Calm(2, SupportLevel.Quorra).Calm(3, SupportLevel.Restle)
            .InkData(1, 10f).InkData(2, 20f).InkData(3, 30f)
            .Order(order);
        using var game = GameWorld.Start(1);
        for (int level = 1; level <= 3; level++)
        {
            if (level > 1) Load(game, level, false);
            int asset = assets[level - 1];
            // With order 3,1,2, level 1 plays file 3: group 3 and length 30, yet the HUD says
            // LEVEL 1. The cast holds only while Pimbly, Quorra and Restle have the values 1, 2
            // and 3.
            Assert.Equal((SupportLevel)asset, game.Level.supportLevel);
            Assert.Equal(10f * asset, game.Level.maxLength);
            Assert.Equal(level, game.Game.pLevelCurrent);
            Assert.Equal("LEVEL " + level, game.Hud.levelText!.Text);
            Assert.Equal($"Level_{level:000}", game.Events[^1]);
        }
    }

    [Fact]
    public void A_missing_level_says_so_and_confirming_goes_on_to_the_next()
    {
        // Level 8 points at a file that does not exist.
        using var levels = new LevelFolder().Calm(7, 9).Order("1,2,3,4,5,6,7,9008,9");
        using var game = GameWorld.Start(7);
        int reached = SLSystem.pLevel;

        game.Game.NextLevel();
        // No level will open here, so a fixed time is run instead of waiting for one.
        game.Host.RunSeconds(0.5f);
        Assert.Null(game.Game.current);
        var box = SessionPlay.OpenMessage();
        Assert.NotNull(box);
        Assert.Equal("Hi, Level 8 has not been done yet", box.mainText!.Text);

        game.Tap(Assert.Single(box.listButtons));
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal(9, game.Game.pLevelCurrent);
        Assert.NotNull(game.Game.current);
        Assert.Null(SessionPlay.OpenMessage());
        Assert.Equal(new[] { "Level_007", "Level_008", "Level_009" }, game.Events);
        Assert.False(SLSystem.IsPassLevel(8));  // neither won nor lost
        Assert.Equal(reached, SLSystem.pLevel);
    }

    [Fact]
    public void Of_two_loads_asked_one_after_the_other_the_later_one_opens_alone()
    {
        using var levels = new LevelFolder().Calm(5, 6, 7);
        using var game = GameWorld.Start(5);
        game.Game.NextLevel();                    // a screen's Next ...
        game.Game.LoadLevel(7, false, false);     // ... and a level button in the same frame
        game.Step(5);
        Assert.Equal((7, RoundPhase.Drawing), (game.Game.pLevelCurrent, game.Game.Phase));
        // A leftover level 5, or a level 6 that still got built, would make a second active
        // LevelManager.
        Assert.Single(game.World.FindAllActive<LevelManager>());
        Assert.Equal(new[] { "Level_005", "Level_007" }, game.Events);
    }

    [Fact]
    public void Every_load_but_a_replay_counts_as_a_game()
    {
        using var levels = new LevelFolder().Calm(5, 6);
        using var game = GameWorld.Start(5);
        void Wait() => game.WaitForLevel(settleFrames: 1);
        // Each count is the running total after its step, not what the step adds, so the steps
        // depend on their order; a counted load put in the middle shifts the totals after it.
        var steps = new (string name, Action act, int count)[]
        {
            ("replay", () => { game.Game.Replay(); Wait(); }, 1),
            ("replay of a won round", () => { game.WinRound(1.5f); game.Game.Replay(); Wait(); }, 1),
            ("next", () => { game.Game.NextLevel(); Wait(); }, 2),
            ("level button", () => { Load(game, 5, false); }, 3),
            ("replay from the HUD", () => { game.Tap(game.HudButton("Replay")); Wait(); }, 3),
            ("play", () => { Load(game, SLSystem.pLevel, true); }, 4),
        };
        Assert.Equal(1, MasterAdsController.countGame); // the first load
        foreach (var (name, act, count) in steps)
        {
            act();
            Assert.True(count == MasterAdsController.countGame, $"after {name}: {MasterAdsController.countGame} games, expected {count}");
        }
    }

    [Theory]
    [InlineData(null, false, 5)]
    [InlineData(3, false, 3)]
    [InlineData(null, true, 0)]
    public void The_review_is_asked_once_on_the_first_load_of_its_level(int? showRate, bool alreadyRated, int askedAt)
    {
        using var levels = new LevelFolder().Calm(1, 2, 3, 4, 5, 6, 7);
        // The stored settings go in before the start so that the game finds them from its first
        // load on.
        using var game = GameWorld.Start(1, beforeStart: w =>
        {
            if (showRate is int rate) w.Preferences.SetInt("level_show_rate", rate);
            if (alreadyRated) w.Preferences.SetInt("Rate!", 1);
        });
        var review = InAppReview.Instance ?? new GameObject("Review").AddComponent<InAppReview>();
        // Levels at which a request came in. Watch compares the running request count with the
        // length of this list, so it records at most one level per load.
        var askedOn = new List<int>();
        void Watch()
        {
            game.WaitForLevel(settleFrames: 1);
            if (review.requests > askedOn.Count) askedOn.Add(game.Game.pLevelCurrent);
        }
        for (int level = 2; level <= 7; level++)
        {
            game.Game.NextLevel();
            Watch();
        }
        // Levels 3 and 5 are where the cases expect the request, so both are loaded again, by
        // button and by replay; a second request would lengthen the list.
        foreach (int level in new[] { 3, 5 })
        {
            Load(game, level, false);
            Watch();
            game.Game.Replay();
            Watch();
        }
        Assert.Equal(askedAt == 0 ? Array.Empty<int>() : new[] { askedAt }, askedOn);
        Assert.True(game.World.Preferences.HasKey("Rate!") == (askedAt != 0 || alreadyRated));
    }
}
