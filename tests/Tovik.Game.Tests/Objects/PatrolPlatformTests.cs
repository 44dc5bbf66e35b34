/*
 * Checks the route of a moving platform and whether the hero stays on it. Patrol writes the
 * platform with its points as child objects, and the tests read the deck's position and the index
 * of the point it is heading for. One test records the sequence of indices over a round, and the
 * other compares the hero's x with the deck's on the way out and back.
 */
using System.Numerics;
using Tovik.Engine.Physics;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>A patrol platform goes back and forth through its points during play, with the hero riding on it.</summary>
public class PatrolPlatformTests
{
    /// <summary>
    /// Points are given relative to the platform at (0, -3) and become children W0, W1 and so on.
    /// The references repeat these names as "Patrol/W0", so the names in both lists must agree.
    /// </summary>
    static string Patrol(float speed, int index, int direction, params Vector2[] points)
    {
        var children = string.Join(", ", points.Select((p, i) => $"{{ \"name\": \"W{i}\", \"position\": [{p.X}, {p.Y}] }}"));
        var refs = string.Join(", ", points.Select((_, i) => $"{{ \"ref\": \"Patrol/W{i}\" }}"));
        return $"{{ \"template\": \"Pieces/PatrolPlatform\", \"name\": \"Patrol\", \"position\": [0, -3], \"children\": [{children}], "
            + $"\"set\": {{ \"PlatformPatrol\": {{ \"patrolPoints\": [{refs}], \"indexWayPoint\": {index}, \"direction\": {direction}, \"speedMove\": {speed} }} }} }}";
    }

    [Fact]
    public void It_visits_every_point_there_and_back_again_and_only_during_play()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Patrol(4f, 0, 1, new(-2f, 0f), new(0f, 1.5f), new(2f, 0f))));
        var game = stage.Game;
        var patrol = game.Part<PlatformPatrol>("Patrol");
        var deck = patrol.contentTrans!;
        // The point (-2, 0) plus the platform's (0, -3) gives (-2, -3) in the world.
        Assert.Equal(new Vector2(-2f, -3f), patrol.WayPoints[0]);
        game.Step(30);
        Assert.Equal(new Vector2(0f, -3f), deck.Position);

        game.StartRound();
        // The starting index is recorded first, so the expected list begins with 0 before anything
        // has moved.
        var visits = new List<int> { patrol.IndexWayPoint };
        // Five seconds of frames is the limit, so a stuck platform fails the comparison and does
        // not hang the test.
        for (int frame = 0; frame < 60 * 5 && visits.Count < 6; frame++)
        {
            game.Step();
            if (patrol.IndexWayPoint != visits[^1]) visits.Add(patrol.IndexWayPoint);
        }
        // The index turns at the ends without repeating them: 2 is followed by 1, and 0 by 1.
        Assert.Equal([0, 1, 2, 1, 0, 1], visits);

        game.Level.EndGame();
        // One step passes before the position is taken, and from then on the deck must not move.
        game.Step();
        var stopped = deck.Position;
        game.Step(20);
        Assert.Equal(stopped, deck.Position);
    }

    [Fact]
    public void The_hero_standing_on_it_rides_along_and_back()
    {
        // The deck starts midway and heads for index 1, at x = 2. The direction of -1 applies to
        // the choice of the next point.
        using var stage = Stage.Start(Level(Ground, Hero(0f, -2.35f), Patrol(1.5f, 1, -1, new(-2f, 0f), new(2f, 0f))));
        var game = stage.Game;
        var hero = game.Level.Heroes()[0].GetComponent<RigidBody>()!;
        var deck = game.Part<PlatformPatrol>("Patrol").contentTrans!;
        game.StartRound();
        game.Host.RunSeconds(1.2f);
        // At speed 1.5 the deck covers 1.8 in 1.2 s, still short of the turn at 2.
        Assert.True(deck.Position.X > 1.5f, $"the deck is at {deck.Position}");
        Assert.True(MathF.Abs(hero.Position.X - deck.Position.X) < 0.3f, $"the hero at {hero.Position} was left behind by the deck at {deck.Position}");
        // Back the other way past the middle, still on board.
        game.Host.RunSeconds(2.2f);
        // After 3.4 s it has covered 5.1: 2 to the right end and 3.1 back, which puts it near
        // -1.1.
        Assert.True(deck.Position.X < 0f, $"the deck is at {deck.Position}");
        Assert.True(MathF.Abs(hero.Position.X - deck.Position.X) < 0.4f, $"the hero at {hero.Position} was left behind by the deck at {deck.Position}");
        Assert.True(hero.Position.Y > -2.6f, "the hero fell off");
    }
}
