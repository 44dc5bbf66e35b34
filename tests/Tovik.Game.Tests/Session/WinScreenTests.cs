/*
 * Plays whole rounds in a simulated game and checks that the win screen and the three-star popup
 * agree with the coins, stars and level in the save. A test starts a GameWorld, wins with a chosen
 * amount of ink, steps time until the wanted button is ready, then taps it and reads the result.
 * In these rounds on a fresh level 5, ink 1.5 gives three stars and 30 coins, 6.5 gives two and
 * 15, and 9 gives one and 5; below three stars the popup comes before the win screen. The helpers
 * and SLSystem are static and reach the running game, so they can be used only after the world has
 * started.
 */
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Ui;
using Tovik.Game.Boot;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Sound;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>
/// The win screen and the collect-three-stars popup in the real game: what they show is what the
/// round was credited, and what they add (the wheel's multiplier, three stars) is credited once,
/// whatever the player presses and however fast.
/// </summary>
public class WinScreenTests
{
    /// <summary>
    /// Looked up again on each use, so a test that starts a second world does not keep hold of the
    /// first world's screen.
    /// </summary>
    static UiWin Win => UiController.Instance!.winUi!;
    static UiCollectThreeStars Popup => UiController.Instance!.collectThreeStarsUi!;
    static Button ClaimButton => Win.claimSpinCVG!.GetComponent<Button>()!;
    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed button fails here
    /// and not as a tap that does nothing.
    /// </summary>
    static Button PopupButton(string name) => Popup.listButtons.Single(b => b.GameObject.Name == name);
    static int GoldStars => Win.starsImage.Count(i => i.Sprite == Win.starYellow);

    /// <summary>Runs until the win screen's entrance is over and Next can be pressed.</summary>
    static void WaitForNext(GameWorld game) =>
        game.StepUntil(() => Win.GameObject.ActiveSelf && Win.nextBtnCVG!.GameObject.ActiveSelf && Win.nextBtnCVG.Interactable, 6f);

    /// <summary>
    /// Compares the balance in memory with the stored one, so a credit that was never written to
    /// the store fails too. The star key is fixed to level 5, so this suits only rounds played on
    /// that level.
    /// </summary>
    static void AssertSaved(GameWorld game, int coins, int stars, int reached)
    {
        var store = game.World.Preferences;
        Assert.Equal((coins, coins), (SLSystem.pCoin, store.GetInt("COIN")));
        Assert.Equal(stars, store.GetInt("LEVEL_STAR_5"));
        Assert.Equal(reached, store.GetInt("LEVEL"));
    }

    [Theory]
    [InlineData(1.5f, 3, 30)]
    [InlineData(6.5f, 2, 15)]
    [InlineData(9f, 1, 5)]
    public void The_stars_land_one_by_one_with_their_sound_and_the_screen_shows_what_the_round_was_credited(float ink, int stars, int coins)
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        // Progress starts at the level being played, and the win is then expected to move the
        // stored LEVEL to 6.
        SLSystem.pLevel = 5;
        game.WinRound(ink);
        if (stars < 3)
        {
            Assert.True(Popup.GameObject.ActiveSelf);
            Assert.False(Win.GameObject.ActiveSelf);
            // Skip is still hidden 1.2 s after the popup opens and is there by 1.6 s, so two
            // seconds are enough to be able to tap it.
            game.Host.RunSeconds(2f);
            game.Tap(PopupButton("Skip"));
        }
        WaitForNext(game);
        Assert.Equal(stars, GoldStars);
        // One sound per gold star: a star that lands silently, or a sound played twice, breaks the
        // equality.
        Assert.Equal(stars, game.Heard.Count(AudioEventKind.OneShot, "sfxWinLose", ClipNames.WinStar));
        Assert.Equal("x" + coins, Win.coinClaimText!.Text);
        Assert.Equal(0, Win.coinPanel!.Shown);                  // the counter starts from the balance before the round
        Assert.True(Win.spinWheelCVG!.GameObject.ActiveSelf);
        Assert.False(Win.replayBtnCVG!.GameObject.ActiveSelf);
        Assert.Contains($"Star_005_{stars}", game.Events);
        // Checked before Next is pressed, which proves the credit comes from the win itself. The
        // same check after the level change shows that Next added nothing.
        AssertSaved(game, coins, stars, 6);

        game.Tap(Win.nextBtnCVG!);                              // Next adds nothing: the coins only fly
        // Long enough for some coins to have landed. The lower bound of 1 proves the counter has
        // begun to move, and the upper bound that it does not overshoot the credit.
        game.Host.RunSeconds(1.1f);
        Assert.InRange(Win.coinPanel.Shown, 1, coins);
        game.StepUntil(() => game.Game.pLevelCurrent == 6);
        AssertSaved(game, coins, stars, 6);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and this table turns it
    /// into the action. A name in InlineData without an entry here throws at the lookup. The
    /// lambdas read Win when they run, not when the table is built.
    /// </summary>
    static readonly Dictionary<string, Action<GameWorld>> DuringTheFlight = new()
    {
        ["nothing"] = _ => { },
        ["claim again"] = g => g.Tap(ClaimButton),
        ["Next"] = g => g.Tap(Win.nextBtnCVG!),
        ["Home"] = g => g.Tap(Win.listButtons.Single(b => b.GameObject.Name == "Home")),
        ["Esc"] = g => g.Host.TapKey(Key.Escape),
        ["N key"] = g => g.Host.TapKey(Key.N),
        ["R key"] = g => g.Host.TapKey(Key.R),
    };

    /// <summary>
    /// R replays level 5, so that level stays on screen, while the other presses end on level 6.
    /// The saved progress is 6 in all the cases, because the win was already recorded.
    /// </summary>
    [Theory]
    [InlineData("nothing", 6)]
    [InlineData("claim again", 6)]
    [InlineData("Next", 6)]
    [InlineData("Home", 6)]
    [InlineData("Esc", 6)]
    [InlineData("N key", 6)]
    [InlineData("R key", 5)]
    public void A_claim_pays_the_coins_times_the_multiplier_once_whatever_is_pressed_while_they_fly(string press, int level)
    {
        using var levels = new LevelFolder().Calm(5, 6, 7);
        using var game = GameWorld.Start(5);
        SLSystem.pLevel = 5;
        ScriptedCards.Install();
        game.WinRound(1.5f);
        WaitForNext(game);
        game.Tap(ClaimButton);
        game.Tap(ClaimButton);                                  // a double click
        // The multiplier depends on where the wheel stopped, so it is read back after the claim
        // and not assumed. With a multiplier of 3, the 30 coins of the round become 90 in total,
        // not 30 plus 90.
        int m = Win.uiSpinWheel!.GetMultipleCoin();
        Assert.InRange(m, 2, 5);
        Assert.Equal(30 * m, SLSystem.pCoin);                   // credited at the claim, before the coins fly

        // The press has to come while the coins are still in the air, after the claim is credited
        // and before the next level loads.
        game.Host.RunSeconds(0.6f);
        Assert.Equal("x" + 30 * m, Win.coinClaimText!.Text);
        Assert.InRange(Win.coinPanel!.Shown, 0, 30 * m);
        DuringTheFlight[press](game);
        // Leaves time for a second level change to show itself if both the claim and the press had
        // started one.
        game.Host.RunSeconds(4f);
        Assert.Equal(level, game.Game.pLevelCurrent);           // one level on at most, never two
        Assert.Equal(RoundPhase.Drawing, game.Game.Phase);
        Assert.False(Win.GameObject.ActiveSelf);
        AssertSaved(game, 30 * m, 3, 6);
    }

    /// <summary>
    /// Two worlds share one data folder in turn: the first claims and is closed in mid-flight, the
    /// second reads what was saved.
    /// </summary>
    [Fact]
    public void Closing_the_game_while_the_claimed_coins_fly_keeps_the_claim_once()
    {
        // The random name keeps the saves of other runs out of this one, since leftover coins or
        // stars would change the sums.
        var folder = Path.Combine(Path.GetTempPath(), "tovik-claim-exit-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var levels = new LevelFolder().Calm(5, 6);
            // Declared outside the block because the wheel that holds the value is gone once the
            // first world is disposed, and the second world's check needs it.
            int m;
            using (var game = GameWorld.StartWith(new GameLaunch { Level = 5, DataFolder = folder }))
            {
                SLSystem.pLevel = 5;
                ScriptedCards.Install();
                game.WinRound(1.5f);
                WaitForNext(game);
                game.Tap(ClaimButton);
                m = Win.uiSpinWheel!.GetMultipleCoin();
                game.Host.RunSeconds(0.5f);
            }                                                   // the window closes here
            // No level is given here, so starting on level 6 shows that the place to resume was
            // taken from the save.
            using (var game = GameWorld.StartWith(new GameLaunch { DataFolder = folder }))
            {
                AssertSaved(game, 30 * m, 3, 6);
                Assert.Equal(6, game.Game.pLevelCurrent);
            }
        }
        finally
        {
            // A folder that is still locked or already gone must not fail the test, nor hide an
            // assertion that failed in the try block.
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void A_card_closed_early_pays_nothing_and_the_wheel_turns_on_until_a_watched_one_pays_once()
    {
        using var levels = new LevelFolder().Calm(5, 6);
        using var game = GameWorld.Start(5);
        // These cards stay open until the test calls Answer, which lets it look at the screen
        // while one is up.
        var cards = HeldCards.Install();
        game.WinRound(1.5f);
        WaitForNext(game);
        Assert.False(Win.uiSpinWheel!.IsFree);
        Assert.True(Win.uiSpinWheel.ADIcon!.GameObject.ActiveSelf);

        game.Tap(ClaimButton);
        Assert.True(cards.Waiting);
        Assert.False(ClaimButton.Interactable);                 // no second card while one is up
        game.Host.RunSeconds(1f);
        cards.Answer(false);
        Assert.True(ClaimButton.Interactable);
        // Only the 30 coins of the round are there; the closed card neither multiplied them nor
        // took them back.
        Assert.Equal(30, SLSystem.pCoin);
        // Remembers the sector under the pointer, so that a later change proves the wheel is
        // turning again after the refusal.
        int sector = Win.uiSpinWheel.anim!.Sector;
        game.StepUntil(() => Win.uiSpinWheel.anim.Sector != sector, 2f);  // still turning

        game.Tap(ClaimButton);
        cards.Answer(true);
        int m = Win.uiSpinWheel.GetMultipleCoin();
        // Counts cards shown, not cards paid: one closed early and one watched to the end.
        Assert.Equal(2, cards.rewarded);
        Assert.Equal(30 * m, SLSystem.pCoin);
        Assert.Contains("ADS_REWARDED", game.Events);
        game.StepUntil(() => game.Game.pLevelCurrent == 6);
        // Checked again after the level change, so a second credit made on the way to level 6
        // would be caught.
        Assert.Equal(30 * m, SLSystem.pCoin);
    }

    [Fact]
    public void The_first_win_screen_of_level_3_claims_for_free_and_the_next_one_asks_for_a_card()
    {
        using var levels = new LevelFolder().Calm(3, 4);
        using var game = GameWorld.Start(3);
        var cards = HeldCards.Install();
        game.WinRound(9f);                                      // one star: the popup first
        game.Host.RunSeconds(2f);
        game.Tap(PopupButton("Skip"));
        WaitForNext(game);
        var wheel = Win.uiSpinWheel!;
        Assert.True(wheel.IsFree);
        Assert.True(wheel.HandPointing!.GameObject.ActiveSelf);
        Assert.False(wheel.ADIcon!.GameObject.ActiveSelf);
        // The mark is already stored when the screen is up, before Claim is pressed. That is why
        // the next win on level 3 is no longer free.
        Assert.Equal(1, game.World.Preferences.GetInt("FREE_CLAIMED_3"));
        game.Tap(ClaimButton);
        Assert.Equal(0, cards.rewarded);
        // One star is worth 5 coins, so a multiplier of 4 would leave 20. No card was shown for
        // it.
        Assert.Equal(5 * wheel.GetMultipleCoin(), SLSystem.pCoin);
        game.StepUntil(() => game.Game.pLevelCurrent == 4);

        game.Game.LoadLevel(3, false, false);
        // Both conditions are needed: the level number alone does not say that the round is ready
        // to be drawn.
        game.StepUntil(() => game.Game.pLevelCurrent == 3 && game.Game.Phase == RoundPhase.Drawing);
        game.WaitForLevel();
        // The balance depends on the first claim's multiplier, so it is noted here and the second
        // win is measured as a difference.
        int before = SLSystem.pCoin;
        game.WinRound(1.5f);                                    // three stars: 25 more
        WaitForNext(game);
        // A better result pays only what the earlier stars had not: 30 for three stars less the 5
        // already paid for one. The multiplier of the first claim plays no part in it.
        Assert.Equal(before + 25, SLSystem.pCoin);
        Assert.False(wheel.IsFree);
        Assert.True(wheel.ADIcon.GameObject.ActiveSelf);
        game.Tap(ClaimButton);
        Assert.Equal(1, cards.rewarded);
    }

    [Fact]
    public void The_popup_shows_the_stars_earned_steady_and_the_missing_ones_blinking_and_offers_skip_a_moment_later()
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        game.WinRound(6.5f);
        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.Same(Popup, UiPanelController.Instance!.GetLastPopup());
        Assert.False(Win.GameObject.ActiveSelf);                // waiting under the popup
        // All three star images are active whatever was earned, so the missing ones can be told
        // apart only by their running tweens.
        Assert.All(Popup.starsImg, s => Assert.True(s.GameObject.ActiveSelf));
        // Capped at 1 because the question is whether a star is animated, not how many tweens do
        // it. Two stars earned leaves the first two at 0 and the third at 1.
        Assert.Equal(new[] { 0, 0, 1 }, Popup.starsImg.Select(s => Math.Min(1, Tweens.Count(s))));
        Assert.False(Popup.skipBtn!.GameObject.ActiveSelf);
        game.Host.RunSeconds(1.2f);
        Assert.False(Popup.skipBtn.GameObject.ActiveSelf);
        game.Host.RunSeconds(0.4f);
        Assert.True(Popup.skipBtn.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, new[] { 1, 1, 1 })]
    [InlineData(1, new[] { 0, 1, 1 })]
    [InlineData(2, new[] { 0, 0, 1 })]
    public void Every_missing_star_blinks(int earned, int[] blinking)
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        // Fills the popup directly without playing a round, which also covers zero stars. The
        // first `earned` images stay steady and the rest blink.
        Popup.Init(earned, null, null, null);
        Assert.Equal(blinking, Popup.starsImg.Select(s => Math.Min(1, Tweens.Count(s))));
    }

    // What each choice of the popup leaves: the level's stars, the coins, and the level on screen.
    [Theory]
    [InlineData("collect", 3, 30, true)]
    [InlineData("collect, closed early", 2, 15, false)]
    [InlineData("skip", 2, 15, true)]
    [InlineData("replay", 2, 15, false)]
    [InlineData("N key", 2, 15, false)]
    [InlineData("Esc", 2, 15, false)]
    public void Each_choice_of_the_popup_is_credited_once(string choice, int stars, int coins, bool winShown)
    {
        using var levels = new LevelFolder().Calm(5, 6);
        using var game = GameWorld.Start(5);
        SLSystem.pLevel = 5;
        // Only the two collect cases open a card, and each gives its own answer: true raises the
        // result to three stars and 30 coins, false leaves two and 15.
        var cards = HeldCards.Install();
        game.WinRound(6.5f);
        game.Host.RunSeconds(2f);
        switch (choice)
        {
            case "collect":
                game.Tap(PopupButton("Collect"));
                cards.Answer(true);
                Assert.Contains("GET_FULL_STAR_005", game.Events);
                break;
            case "collect, closed early":
                game.Tap(PopupButton("Collect"));
                cards.Answer(false);
                // After a refusal the popup must still be usable, so that the player can try again
                // or choose something else.
                Assert.True(Popup.GameObject.ActiveSelf);
                Assert.All(Popup.listButtons, b => Assert.True(b.Interactable));
                break;
            case "skip":
                game.Tap(PopupButton("Skip"));
                break;
            case "N key":
                game.Host.TapKey(Key.N);
                // N goes straight to level 6 without passing through the win screen, which is why
                // this case expects it not to be shown.
                game.StepUntil(() => game.Game.pLevelCurrent == 6 && game.Game.Phase == RoundPhase.Drawing);
                Assert.False(Popup.GameObject.ActiveSelf);
                break;
            case "Esc":
                game.Host.TapKey(Key.Escape);
                game.Step(10);
                Assert.True(Popup.GameObject.ActiveSelf);       // nothing harmful: the choice waits
                // A time scale of 1 shows that Esc did not pause the game behind the popup.
                Assert.Equal(1f, Time.TimeScale);
                break;
            default:
                game.Tap(PopupButton("Replay"));
                game.WaitForLevel(settleFrames: 1);
                Assert.Equal(RoundPhase.Drawing, game.Game.Phase);
                break;
        }
        Assert.Equal(winShown, Win.GameObject.ActiveSelf);
        if (winShown)
        {
            WaitForNext(game);
            Assert.Equal(stars, GoldStars);
            Assert.Equal("x" + coins, Win.coinClaimText!.Text);
            game.Tap(PopupButton("Collect"));                   // the popup is gone: nothing more to collect
        }
        // Gives a late or repeated credit time to arrive before the totals are compared.
        game.Host.RunSeconds(1f);
        AssertSaved(game, coins, stars, 6);
    }

    [Fact]
    public void A_round_on_a_level_with_three_stars_shows_no_wheel_and_raises_Replay_and_Next_and_Next_beckons()
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        // The level already holds three stars, so this two-star round improves nothing: no popup,
        // no coins and no wheel.
        SLSystem.SetStarInLevel(5, 3);
        game.WinRound(6.5f);
        Assert.False(Popup.GameObject.ActiveSelf);
        WaitForNext(game);
        Assert.Equal("x0", Win.coinClaimText!.Text);
        Assert.False(Win.spinWheelCVG!.GameObject.ActiveSelf);
        Assert.True(Win.replayBtnCVG!.GameObject.ActiveSelf);
        game.Host.RunSeconds(0.5f);
        var next = Win.nextBtnCVG!.GetComponent<RectTransform>()!;
        // Compared to one decimal place, after half a second for the buttons to reach their raised
        // positions.
        Assert.Equal(Win.nextRaisedY, next.AnchoredPosition.Y, 1);
        Assert.Equal(Win.replayRaisedY, Win.replayBtnCVG.GetComponent<RectTransform>()!.AnchoredPosition.Y, 1);

        // The scale goes up and down, so a single reading could miss the swell. The loop keeps the
        // peak over 150 steps, which make up the 2.5 s.
        float biggest = 0f;
        for (int i = 0; i < 150; i++)
        {
            game.Step();
            biggest = MathF.Max(biggest, next.Transform.LocalScale.X);
        }
        Assert.InRange(biggest, 1.1f, 1.16f);                   // it swelled within 2.5 s
        Assert.Equal(0, SLSystem.pCoin);
        game.Tap(Win.replayBtnCVG);
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal((5, 0), (game.Game.pLevelCurrent, SLSystem.pCoin));
    }

    [Fact]
    public void After_the_last_level_Next_shows_the_all_levels_notice_once_and_confirming_it_goes_on()
    {
        using var levels = new LevelFolder().Calm(300);
        using var game = GameWorld.Start(300);
        SLSystem.pLevel = 300;
        // Each call reports one skin as [true, name] and marks it, so the loop needs no body and
        // ends at the first [false].
        while (SkinController.Instance!.CheckSkinLevelUnlock(301) is [true, _]) { } // the skins of the levels before were announced then
        game.WinRound(1.5f);
        WaitForNext(game);
        // Progress goes one past the last level, and this is the state in which the notice is due.
        Assert.Equal(301, SLSystem.pLevel);
        game.Tap(Win.nextBtnCVG!);
        game.Host.RunSeconds(2.5f);
        var notice = UiController.Instance!.unlockAllLevelPopup!;
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal(UiWin.AllLevelsText, notice.mainText!.Text);
        Assert.True(Win.GameObject.ActiveSelf);                 // the win screen stays under it
        Assert.Equal(30, SLSystem.pCoin);

        // Until the chapter list exists, confirming goes on to the next level (a random one by now).
        game.Tap(Assert.Single(notice.listButtons));
        // The phase stays HandedOver until the next round takes over, so leaving it means that the
        // confirmation led on to a level.
        game.StepUntil(() => game.Game.Phase != RoundPhase.HandedOver);
        Assert.False(Win.GameObject.ActiveSelf);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.InRange(game.Game.pLevelCurrent, 1, 300);
        Assert.False(SLSystem.IsShowUnlockAllLevel());          // asked once under this version
        Assert.Equal(30, SLSystem.pCoin);
    }
}
