/*
 * Plays level 1 in two fresh games: a stroke along the level's own hint must win, while a
 * half-unit line from (4, 2) to (4.5, 2) must lose to the bees.
 */
using Tovik.Game;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Session;

public class RoundTests
{
    [Fact]
    public void Drawing_the_hint_line_of_level_one_wins_and_a_useless_line_loses()
    {
        using (var game = GameWorld.Start(1))
        {
            game.Draw(game.HintStroke());
            Assert.True(game.RunUntilRoundEnds());
            Assert.True(game.Won);
        }
        using (var game = GameWorld.Start(1))
        {
            game.Draw(new[] { new System.Numerics.Vector2(4f, 2f), new System.Numerics.Vector2(4.5f, 2f) });
            Assert.True(game.RunUntilRoundEnds());
            Assert.False(game.Won);
            Assert.Equal(DieReason.BEE, game.Game.LastDieReason);
        }
    }
}

