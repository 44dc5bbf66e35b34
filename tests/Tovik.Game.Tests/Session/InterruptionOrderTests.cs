using Tovik.Engine;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>
/// The consent question and the break card wait their turn. The question comes with the win
/// screen of its levels (never inside the win's own moment before it), and the break card with
/// the next level, never over a result.
/// </summary>
public class InterruptionOrderTests
{
    /// <summary>Asks, and answers only when the test says so.</summary>
    sealed class HeldConsent : IConsentPrompt
    {
        public int asked;
        Action<bool>? reply;
        public void Ask(Action<bool> answer) { asked++; reply = answer; }
        public void Reply(bool granted) => reply!(granted);
    }

    static List<int> FramesOf(GameWorld game, RoundPhase phase)
    {
        var frames = new List<int>();
        game.Game.PhaseChanged += p => { if (p == phase) frames.Add(game.World.FrameCount); };
        return frames;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]    // the player goes on with N while the question is up
    public void After_a_win_the_question_comes_with_the_win_screen_and_the_break_card_with_the_next_level(bool leaveByN)
    {
        using var levels = new LevelFolder().Calm(5, 6, 7);
        using var game = GameWorld.Start(5);
        var cards = ScriptedCards.Install();
        var consent = new HeldConsent();
        GDPRHandler.Instance!.prompt = consent;
        var drawingFrames = FramesOf(game, RoundPhase.Drawing);
        var win = UiController.Instance!.winUi!;

        game.DrawInk(1.5f);
        Assert.True(game.RunUntilRoundEnds());
        game.Host.RunSeconds(1f);
        Assert.Equal(0, consent.asked);                  // the win has its moment to itself
        Assert.False(win.GameObject.ActiveSelf);

        game.Host.RunSeconds(0.5f);
        Assert.True(win.GameObject.ActiveSelf);
        Assert.Equal(1, consent.asked);                  // level 5 asks again, with its win screen
        game.Host.RunSeconds(3f);
        Assert.Equal(5, game.Game.pLevelCurrent);
        Assert.Empty(cards.breakFrames);
        Assert.Empty(drawingFrames);

        if (leaveByN) game.Host.TapKey(Key.N);
        consent.Reply(true);
        if (!leaveByN) game.Tap(win.nextBtnCVG!);
        game.StepUntil(() => game.Game.pLevelCurrent == 6); // Next flies the coins first
        game.WaitForLevel(settleFrames: 1);
        game.Host.RunSeconds(1f);
        Assert.Equal(6, game.Game.pLevelCurrent);        // one level on, however the player went
        Assert.Equal(ConsentState.Granted, GDPRHandler.Consent);
        Assert.Equal(drawingFrames, cards.breakFrames);  // the card came with the next level, once
        Assert.Single(cards.breakFrames);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    [InlineData(8, 1)]
    public void Only_the_win_screens_of_some_levels_ask_the_question_again(int level, int asked)
    {
        using var levels = new LevelFolder().Calm(level);
        using var game = GameWorld.Start(level);
        var consent = new HeldConsent();
        GDPRHandler.Instance!.prompt = consent;
        game.WinRound(1.5f);
        Assert.True(UiController.Instance!.winUi!.GameObject.ActiveSelf);
        Assert.Equal(asked, consent.asked);
    }

    [Fact]
    public void After_a_loss_the_break_card_waits_for_the_replayed_level()
    {
        using var levels = new LevelFolder().Stung(6);
        using var game = GameWorld.Start(6);
        var cards = ScriptedCards.Install();
        var consent = new HeldConsent();
        GDPRHandler.Instance!.prompt = consent;
        var drawingFrames = FramesOf(game, RoundPhase.Drawing);
        var lose = UiController.Instance!.loseUi!;

        game.DrawInk(1f);
        Assert.True(game.RunUntilRoundEnds());
        Assert.False(game.Won);
        game.Host.RunSeconds(GameManager.LoseScreenDelay + 3f);
        Assert.True(lose.GameObject.ActiveSelf);
        Assert.Empty(cards.breakFrames);

        game.Tap(lose.replayBtn!);                       // try again
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal(drawingFrames, cards.breakFrames);
        Assert.Single(cards.breakFrames);
        Assert.Equal(0, consent.asked);                  // a loss asks nothing
    }
}
