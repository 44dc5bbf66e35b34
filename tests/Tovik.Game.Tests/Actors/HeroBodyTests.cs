/*
 * Follows one hero through a round without bees, from hanging in the air, through the fall and
 * landing, to the frozen body after the win.
 */
using System.Numerics;
using Tovik.Engine.Physics;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Actors;

/// <summary>The hero's body through a round: still while the player draws, loose in play, frozen at the end.</summary>
public class HeroBodyTests
{
    [Fact]
    public void The_hero_hangs_still_while_the_player_draws_falls_in_play_and_freezes_when_the_round_ends()
    {
        var air = new Vector2(1.5f, 2f);
        using var stage = Stage.Start(Level(Ground, Hero(air.X, air.Y)));
        var game = stage.Game;
        var hero = game.Level.Heroes()[0];
        game.Step(60);
        // Exact equality is meant: a kinematic body is not pulled by gravity, so 60 frames must
        // not move him at all.
        Assert.Equal(air, hero.Transform.Position);
        Assert.Equal(RigidBodyType.Kinematic, hero.myRb!.Type);

        game.StartRound();
        game.Host.RunSeconds(1.5f);
        Assert.True(MathF.Abs(hero.Transform.Position.Y - StandY) < 0.1f, $"he is at {hero.Transform.Position}");

        // With no hive on the level nothing can hurt him, so the round ends as a win.
        Assert.True(game.RunUntilRoundEnds(8f));
        Assert.True(game.Won);
        Assert.Equal((RigidBodyType.Kinematic, Vector2.Zero, 0f), (hero.myRb.Type, hero.myRb.Velocity, hero.myRb.AngularVelocity));
    }
}
