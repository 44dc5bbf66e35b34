/*
 * Loses level 6 to a bee in a running game and checks what the lose screen then allows. Every test
 * starts from LoseLevel6, which returns with the screen just opened and its entrance still to
 * play, and goes on mostly by taps on the buttons. Time matters, since the parts come in one after
 * another and Replay answers last. A skip waits for the rewarded card, so two tests hold back the
 * card's answer to see the state before and after it.
 */
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>The lose screen in the real game: its entrance, Replay, Home, and the skip for a rewarded card.</summary>
public class LoseScreenTests
{
    static UiLose Lose => UiController.Instance!.loseUi!;
    static UiWin Win => UiController.Instance!.winUi!;
    /// <summary>
    /// Finds a button by its object's name and throws unless exactly one fits, so a renamed button
    /// fails here.
    /// </summary>
    static Button LoseButton(string name) => Lose.listButtons.Single(b => b.GameObject.Name == name);

    /// <summary>Level 6 lost to a bee; returns when the lose screen has just opened.</summary>
    static GameWorld LoseLevel6(LevelFolder levels, int reached = 6, int coins = 40, int stars = 0)
    {
        // Level 7 is there for the skip to go on to.
        levels.Stung(6).Calm(7);
        var game = GameWorld.Start(6);
        // Set after the start and before the loss, so that the lose screen opens with these
        // values.
        SLSystem.pLevel = reached;
        SLSystem.pCoin = coins;
        if (stars > 0) SLSystem.SetStarInLevel(6, stars);
        game.DrawInk(1f);
        Assert.True(game.RunUntilRoundEnds());
        // The round ends before the screen opens, so the frames between are stepped too.
        game.StepUntil(() => Lose.GameObject.ActiveSelf);
        return game;
    }

    [Fact]
    public void The_parts_come_in_one_by_one_and_Replay_is_pressable_only_when_the_entrance_is_over()
    {
        using var levels = new LevelFolder();
        using var game = LoseLevel6(levels);
        Assert.Contains("Level_Lose_006", game.Events);
        Assert.Equal(40, Lose.GetComponentInChildren<UiCoinPanel>()!.Shown);
        var replay = Lose.replayBtn!;
        int others = Lose.opacityGroups.Length - 1;
        game.Host.RunSeconds(0.1f);
        Assert.True(Lose.opacityGroups[0].Alpha > 0f);
        Assert.Equal(0f, Lose.opacityGroups[others - 1].Alpha);  // the later parts wait their turn
        // With the 0.1 s above, this stops 0.1 s short of the end of the entrance; the 0.3 s
        // further down then carry it 0.2 s past.
        game.Host.RunSeconds(others * UiLose.PartGap + UiLose.ReplayWait - 0.2f);
        Assert.False(replay.Interactable);
        game.Tap(LoseButton("Replay"));
        Assert.Equal(RoundPhase.Lost, game.Game.Phase);           // a press too early does nothing
        game.Host.RunSeconds(0.3f);
        Assert.True(replay.Interactable);
        game.Tap(LoseButton("Replay"));
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal((6, RoundPhase.Drawing), (game.Game.pLevelCurrent, game.Game.Phase));
        Assert.False(Lose.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(6, 0, 7, 1)]     // the newest level: the next one opens up, one star
    [InlineData(9, 0, 9, 1)]     // an older level: progress stays
    [InlineData(6, 2, 7, 2)]     // stars it had stay
    public void A_skip_counts_only_once_the_card_was_watched(int reached, int stars, int reachedAfter, int starsAfter)
    {
        using var levels = new LevelFolder();
        using var game = LoseLevel6(levels, reached, 40, stars);
        // The card's answer comes only when the test calls Answer, so the time in between can be
        // checked.
        var cards = HeldCards.Install();
        game.Host.RunSeconds(0.5f);
        game.Tap(LoseButton("Skip"));
        Assert.True(cards.Waiting);
        // Replay is left out because it opens only when the entrance is over, whatever the card
        // does.
        Assert.All(Lose.listButtons.Where(b => b.GameObject.Name != "Replay"), b => Assert.True(b.Interactable));
        game.Host.RunSeconds(2f);
        Assert.Equal((reached, 40), (SLSystem.pLevel, SLSystem.pCoin));   // nothing before the card ends

        cards.Answer(false);                                     // closed early
        Assert.True(Lose.GameObject.ActiveSelf);
        Assert.Equal((reached, 40, stars), (SLSystem.pLevel, SLSystem.pCoin, SLSystem.GetStarInLevel(6)));

        game.Tap(LoseButton("Skip"));
        cards.Answer(true);
        // Read from the stored preferences rather than SLSystem, which shows that the skip was
        // saved. It pays 5 coins, 40 becoming 45, and lowers nothing: progress 9 stays 9 and two
        // stars stay two.
        var store = game.World.Preferences;
        Assert.Equal((reachedAfter, 45, starsAfter), (store.GetInt("LEVEL"), store.GetInt("COIN"), store.GetInt("LEVEL_STAR_6")));
        Assert.Contains("Level_Skip_006", game.Events);
        Assert.False(Lose.GameObject.ActiveSelf);
        Assert.True(Win.GameObject.ActiveSelf);
        game.StepUntil(() => Win.nextBtnCVG!.Interactable, 6f);
        Assert.Equal("x5", Win.coinClaimText!.Text);
        // The win screen shows the one star of the skip, even in the case where two are stored.
        Assert.Equal(1, Win.starsImage.Count(i => i.Sprite == Win.starYellow));
        Assert.Equal(40, Win.coinPanel!.Shown);                  // it counts up from the balance before the skip

        game.Tap(Win.nextBtnCVG!);
        game.StepUntil(() => game.Game.pLevelCurrent == 7);
        Assert.Equal(45, store.GetInt("COIN"));
    }

    [Fact]
    public void A_card_that_answers_after_the_player_left_skips_nothing()
    {
        using var levels = new LevelFolder();
        using var game = LoseLevel6(levels);
        var cards = HeldCards.Install();
        game.Tap(LoseButton("Skip"));
        game.Game.Replay();                                      // gone before the card answered
        game.WaitForLevel(settleFrames: 1);
        cards.Answer(true);
        // The late answer gives no level and no coins, and the replayed round keeps its Drawing
        // phase.
        Assert.Equal((6, 40, RoundPhase.Drawing), (SLSystem.pLevel, SLSystem.pCoin, game.Game.Phase));
        Assert.False(Win.GameObject.ActiveSelf);
    }

    [Fact]
    public void Esc_on_the_lose_screen_does_nothing_and_Home_leaves_the_level()
    {
        using var levels = new LevelFolder();
        using var game = LoseLevel6(levels);
        game.Host.TapKey(Key.Escape);
        game.Step(10);
        Assert.True(Lose.GameObject.ActiveSelf);
        Assert.False(UiController.Instance!.pauseUi!.GameObject.ActiveSelf);
        // A pause would have set this to 0.
        Assert.Equal(1f, Time.TimeScale);

        game.Host.RunSeconds(0.5f);
        game.Tap(LoseButton("Home"));
        Assert.False(Lose.GameObject.ActiveSelf);
        Assert.Same(UiController.Instance!.menuUI, UiPanelController.Instance!.GetLastPopup());
        Assert.True(UiController.Instance.menuUI!.GameObject.ActiveSelf);
        Assert.Null(game.Game.current);
        // Home alone is left on the panel stack; the HUD and the lose screen are gone from it.
        Assert.Equal(1, UiPanelController.Instance.Count);
        Assert.Equal((6, 40), (SLSystem.pLevel, SLSystem.pCoin));
    }
}
