using Tovik.Game.Boot;
using Tovik.Game.Progress;
namespace Tovik.Game.Tests.Session;

/// <summary>Wins of one level in a row, replayed from the win screen: only a better result pays, by the difference.</summary>
public class StarAwardTests
{
    // Ink that earns each star count on the test levels (budget 10, three stars up to 5, two up to 7.5).
    static float InkFor(int stars) => stars switch { 3 => 1.5f, 2 => 6.5f, _ => 9f };

    [Theory]
    [InlineData(new[] { 2, 3, 3 }, new[] { 15, 15, 0 }, new[] { 2, 3, 3 })]
    [InlineData(new[] { 3, 1 }, new[] { 30, 0 }, new[] { 3, 3 })]
    [InlineData(new[] { 1, 2, 1, 3 }, new[] { 5, 10, 0, 15 }, new[] { 1, 2, 2, 3 })]
    [InlineData(new[] { 2, 1, 2 }, new[] { 15, 0, 0 }, new[] { 2, 2, 2 })]
    public void Each_win_pays_the_improvement_over_the_stored_stars(int[] stars, int[] awards, int[] stored)
    {
        using var levels = new LevelFolder().Calm(5);
        using var game = GameWorld.Start(5);
        game.SeeThroughScreens();
        for (int round = 0; round < stars.Length; round++)
        {
            if (round > 0)
            {
                game.Game.Replay();
                game.WaitForLevel(settleFrames: 1);
            }
            int before = SLSystem.pCoin;
            game.WinRound(InkFor(stars[round]));
            Assert.Equal(stars[round], game.Game.GetStarCurrent());
            Assert.True(awards[round] == SLSystem.pCoin - before, $"round {round + 1}: paid {SLSystem.pCoin - before}, expected {awards[round]}");
            Assert.Equal(stored[round], SLSystem.GetStarInLevel(5));
        }
    }

    [Theory]
    [InlineData(2, false, 1)]   // the first two levels follow their ink data like the rest
    [InlineData(3, false, 1)]
    [InlineData(3, true, 3)]    // trailer recording: ink is never short
    public void The_same_line_earns_what_the_level_allows(int level, bool trailer, int stars)
    {
        using var levels = new LevelFolder().Calm(level);
        using var game = GameWorld.StartWith(new GameLaunch { Level = level, Trailer = trailer });
        game.DrawInk(9f);
        Assert.True(game.Game.IsStartGame());
        Assert.Equal(stars, game.Game.GetStarCurrent());
    }
}
