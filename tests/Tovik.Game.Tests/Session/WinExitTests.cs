/*
 * Wins level 5, leaves the round by one of several routes and checks that stars, coins and
 * progress are credited exactly once. WinAndWait plays the win and then lets a chosen time pass,
 * which puts the exit before or after the hand-over at GameManager.WinHandOverDelay.
 * AssertCreditedOnce is called right after the exit, to catch a missing credit, and again later,
 * to catch a double one. The last test closes the game instead and looks at the stored result in a
 * new run.
 */
using Tovik.Engine;
using Tovik.Game.Boot;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Session;

/// <summary>
/// A won round left in every way the game offers, before and after its hand-over: the win is
/// credited, and credited once (level 5 from nothing: three stars, 30 coins, level 6 reached).
/// </summary>
public class WinExitTests
{
    /// <summary>
    /// The N key and Replay go through real input, while Home and Next call the session directly.
    /// </summary>
    static readonly Dictionary<string, Action<GameWorld>> WaysOut = new()
    {
        ["N key"] = g => g.Host.TapKey(Key.N),
        ["Replay"] = g => g.Tap(g.HudButton("Replay")),
        ["Home"] = g => g.Game.ClearGame(),
        ["Next"] = g => g.Game.NextLevel(),
    };

    /// <summary>
    /// The reached level is set to the played one, otherwise the win could not raise it to 6.
    /// </summary>
    static void WinAndWait(GameWorld game, float secondsAfterEnd)
    {
        SLSystem.pLevel = 5;
        game.DrawInk(1.5f);
        Assert.True(game.RunUntilRoundEnds());
        Assert.True(game.Won);
        game.Host.RunSeconds(secondsAfterEnd);
    }

    /// <summary>
    /// Coins are read from SLSystem and from the preferences too, so a credit that was never stored
    /// also fails.
    /// </summary>
    static void AssertCreditedOnce(World world)
    {
        Assert.Equal(30, SLSystem.pCoin);
        Assert.Equal(3, SLSystem.GetStarInLevel(5));
        Assert.Equal(6, SLSystem.pLevel);
        Assert.Equal(30, world.Preferences.GetInt("COIN"));
    }

    /// <summary>
    /// 0.5 s falls before the hand-over and 1.5 s after it. The last value is the level expected
    /// afterwards, with null for Home, which leaves none loaded.
    /// </summary>
    [Theory]
    [InlineData("N key", 0.5f, 6)]
    [InlineData("Replay", 0.5f, 5)]
    [InlineData("Home", 0.5f, null)]
    [InlineData("Next", 0.5f, 6)]
    [InlineData("N key", 1.5f, 6)]
    [InlineData("Replay", 1.5f, 5)]
    [InlineData("Home", 1.5f, null)]
    [InlineData("Next", 1.5f, 6)]
    public void Every_way_out_of_a_won_round_credits_it_exactly_once(string way, float secondsAfterEnd, int? next)
    {
        using var levels = new LevelFolder().Calm(5, 6);
        using var game = GameWorld.Start(5);
        var (win, _) = game.SeeThroughScreens();
        WinAndWait(game, secondsAfterEnd);
        bool handedOver = win.GameObject.ActiveSelf;
        Assert.Equal(secondsAfterEnd > GameManager.WinHandOverDelay, handedOver);

        WaysOut[way](game);
        AssertCreditedOnce(game.World);
        // Three seconds are more than the whole hand-over delay, so a step still pending from the
        // old round would show its screen or pay again within them.
        for (int i = 0; i < 180; i++)
        {
            game.Step();
            if (!handedOver) Assert.False(win.GameObject.ActiveSelf, "the old round's hand-over came after all");
        }
        AssertCreditedOnce(game.World);
        if (next is int level)
        {
            Assert.Equal(level, game.Game.pLevelCurrent);
            Assert.Equal(RoundPhase.Drawing, game.Game.Phase);
        }
        else
        {
            Assert.Null(game.Game.current);
        }
    }

    /// <summary>
    /// At 0.5 s the hand-over hasn't paid yet, so closing must save the win itself; at 1.5 s it
    /// must not add to it. The second launch names no level and so opens the stored one.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void Closing_the_game_during_a_won_round_keeps_the_win_once(float secondsAfterEnd)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tovik-win-exit-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var levels = new LevelFolder().Calm(5, 6);
            using (var game = GameWorld.StartWith(new GameLaunch { Level = 5, DataFolder = folder }))
            {
                game.SeeThroughScreens();
                WinAndWait(game, secondsAfterEnd);
            }                                               // the window closes here
            using (var game = GameWorld.StartWith(new GameLaunch { DataFolder = folder }))
            {
                AssertCreditedOnce(game.World);
                Assert.Equal(6, game.Game.pLevelCurrent);   // Play goes on where the win left off
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }
}
