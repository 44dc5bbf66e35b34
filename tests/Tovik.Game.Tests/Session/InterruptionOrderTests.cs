using Tovik.Engine;
using Tovik.Game.Services;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Session;

/// <summary>
/// The consent question and the break card wait their turn: neither covers a result. After a win
/// the player sees the win message, then the question, then the next level under its break card.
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
    public void After_a_win_the_question_waits_for_the_message_and_the_break_card_for_the_next_level(bool leaveByN)
    {
        using var levels = new LevelFolder().Calm(5, 6, 7);
        using var game = GameWorld.Start(5);
        var cards = ScriptedCards.Install();
        var consent = new HeldConsent();
        GDPRHandler.Instance!.prompt = consent;
        var drawingFrames = FramesOf(game, RoundPhase.Drawing);

        game.WinRound(1.5f);
        var box = SessionPlay.OpenMessage();
        Assert.NotNull(box);
        game.Host.RunSeconds(3f);
        Assert.Equal(0, consent.asked);                  // the win has the screen to itself
        Assert.Empty(cards.breakFrames);

        game.Tap(Assert.Single(box.listButtons));
        Assert.Equal(1, consent.asked);
        game.Host.RunSeconds(1f);
        Assert.Equal(5, game.Game.pLevelCurrent);        // the next level waits for the answer
        Assert.Empty(cards.breakFrames);
        Assert.Empty(drawingFrames);

        if (leaveByN) game.Host.TapKey(Key.N);
        consent.Reply(true);
        game.WaitForLevel(settleFrames: 1);
        game.Host.RunSeconds(1f);
        Assert.Equal(6, game.Game.pLevelCurrent);        // one level on, however the player went
        Assert.Equal(ConsentState.Granted, GDPRHandler.Consent);
        Assert.Equal(drawingFrames, cards.breakFrames);  // the card came with the next level, once
        Assert.Single(cards.breakFrames);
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

        game.DrawInk(1f);
        Assert.True(game.RunUntilRoundEnds());
        Assert.False(game.Won);
        game.Host.RunSeconds(GameManager.LoseScreenDelay + 1f);
        var box = SessionPlay.OpenMessage();
        Assert.NotNull(box);
        Assert.Equal(GameManager.LoseMessage, box.mainText!.Text);
        Assert.Empty(cards.breakFrames);

        game.Tap(Assert.Single(box.listButtons));       // try again
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal(drawingFrames, cards.breakFrames);
        Assert.Single(cards.breakFrames);
        Assert.Equal(0, consent.asked);                  // a loss asks nothing
    }
}
