/*
 * Sets a fan against a wall with one crate in its wind and another above it, then compares where
 * they are before and after a second of play. The theory runs the same layout mirrored, with dir
 * turning distances so that downwind is positive. Streaks and blades are checked along with the
 * bodies, since they show the wind to the player.
 */
using Tovik.Engine.Physics;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>A fan is still while the player draws, then blows the bodies in its wind along its aim, and keeps blowing.</summary>
public class FanTests
{
    [Theory]
    [InlineData(-4.8f, 0f, 1f)]     // on the left wall, blowing right
    [InlineData(4.8f, 180f, -1f)]   // turned round on the right wall, blowing left
    public void It_blows_only_what_is_in_its_wind_and_only_from_the_start_of_play(float fanX, float rotation, float dir)
    {
        using var stage = Stage.Start(Level(Ground, Hero(0f, StandY + 4f),
            Piece("Fan", fanX, -5.3f, "Fan", rotation: rotation),
            Piece("Crate", fanX + dir * 2f, -5.6f, "Blown", "\"PropLook\": { \"width\": 0.8, \"height\": 0.8 }"),
            Piece("Crate", fanX + dir * 2f, -2.6f, "Shelf", "\"RigidbodyObject\": { \"typeStartGame\": \"Static\" }"),
            Piece("Crate", fanX + dir * 2f, -1.7f, "Calm", "\"PropLook\": { \"width\": 0.8, \"height\": 0.8 }")));
        var game = stage.Game;
        var fan = game.Part<FanObject>("Fan");
        var streak = game.Named("Streak 1");
        game.Step(60);
        Assert.False(fan.IsBlowing);
        Assert.False(streak.ActiveSelf, "wind showed while the player draws");
        // The blade's scale is taken after the drawing phase, as the resting value that play must
        // change.
        var blade = game.Named("Blade 1").Transform.LocalScale;

        float blownFrom = game.Named("Blown").Transform.Position.X, calmFrom = game.Named("Calm").Transform.Position.X;
        // The stroke is high up at y = 5.5, so it does not screen the crates when play starts.
        game.StartRound([new(-0.3f, 5.5f), new(0f, 5.5f), new(0.3f, 5.5f)]);
        game.Host.RunSeconds(1f);
        Assert.True(fan.IsBlowing);
        Assert.True(streak.ActiveSelf);
        Assert.NotEqual(blade, game.Named("Blade 1").Transform.LocalScale);
        Assert.True((game.Named("Blown").Transform.Position.X - blownFrom) * dir > 0.5f, "the crate in the wind was not blown its way");
        Assert.Equal(calmFrom, game.Named("Calm").Transform.Position.X, 0.05f);

        Assert.True(game.RunUntilRoundEnds());
        Assert.True(fan.IsBlowing, "the fan stopped with the round");
    }
}
