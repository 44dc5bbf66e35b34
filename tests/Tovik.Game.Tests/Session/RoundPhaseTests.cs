/*
 * Records the phase changes of a round with the older flags beside each, and compares the whole
 * sequence for a win, a loss and a skip. Watch subscribes once the level is open, so the first
 * load is not in the list. A second test checks that a cleared or missing level stays in Loading
 * and takes no stroke.
 */
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Session;

/// <summary>The round's one phase through a win, a loss and a skip, and the older flags read from it.</summary>
public class RoundPhaseTests
{
    /// <summary>Every phase change, with the flags as they read at that moment.</summary>
    static List<string> Watch(GameWorld game)
    {
        // The handler goes on filling the returned list after Watch returns. It reads the flags
        // inside the event, so they must already agree with the new phase.
        var seen = new List<string>();
        var gm = game.Game;
        gm.PhaseChanged += p => seen.Add($"{p} {gm.State} start={gm.IsStartGame()} finish={gm.IsFinishGame}");
        return seen;
    }

    /// <summary>
    /// A skip goes from Drawing straight to HandedOver, yet start reads True.
    /// </summary>
    [Theory]
    [InlineData("won",
        "Playing INGAME start=True finish=False",
        "Won ENDGAME start=True finish=True",
        "HandedOver ENDGAME start=True finish=True")]
    [InlineData("lost",
        "Playing INGAME start=True finish=False",
        "Lost ENDGAME start=True finish=False")]
    [InlineData("skipped",
        "HandedOver ENDGAME start=True finish=True")]
    public void A_round_passes_its_phases_in_order_and_a_replay_starts_over(string outcome, params string[] phases)
    {
        using var levels = new LevelFolder().Calm(5).Stung(6);
        using var game = GameWorld.Start(outcome == "lost" ? 6 : 5);
        game.SeeThroughScreens();
        ScriptedCards.Install();
        Assert.Equal(RoundPhase.Drawing, game.Game.Phase);
        var seen = Watch(game);

        if (outcome == "skipped")
        {
            game.Tap(game.HudButton("Skip"));
        }
        else
        {
            game.DrawInk(1.5f);
            Assert.True(game.RunUntilRoundEnds());
            // Enough for a win to be handed over, and for a loss to show that no phase follows
            // Lost.
            game.Host.RunSeconds(GameManager.LoseScreenDelay + 0.5f);
        }
        Assert.Equal(phases, seen);

        // The same subscription goes on, so the round's entries must go before the replay adds its
        // own.
        seen.Clear();
        game.Game.Replay();
        game.WaitForLevel(settleFrames: 1);
        Assert.Equal(new[] { "Loading INGAME start=False finish=False", "Drawing INGAME start=False finish=False" }, seen);
    }

    [Fact]
    public void With_the_level_cleared_or_missing_there_is_nothing_to_draw()
    {
        using var levels = new LevelFolder().Calm(7, 9).Order("1,2,3,4,5,6,7,9008,9");
        using var game = GameWorld.Start(7);
        game.Game.ClearGame();
        Assert.Equal(RoundPhase.Loading, game.Game.Phase);
        game.DrawInk(1.5f);
        Assert.Null(game.Drawer.CurrentLine);
        Assert.False(game.Game.IsStartGame());

        game.Game.LoadLevel(8, false, false);   // its file is missing
        game.Host.RunSeconds(0.5f);
        Assert.NotNull(SessionPlay.OpenMessage());
        // With no level to open, the phase does not get to Drawing, even with the message up.
        Assert.Equal(RoundPhase.Loading, game.Game.Phase);
        Assert.False(game.Game.TakesDrawing);
    }
}
