/*
 * Checks a conveyor belt in two ways: by playing a round with a crate on it, and by asking its
 * look for points on the tread's loop. The first test follows the belt through drawing, play and
 * the end of the round, watching one cleat to see whether the treads move. The second needs no
 * play, because OnLoop turns a distance along the loop into a position.
 */
using System.Numerics;
using Tovik.Engine.Physics;
using Tovik.Game.Art;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>A conveyor belt stands still while the player draws and carries what lies on it its way during play, its treads and rollers showing which way.</summary>
public class ConveyorBeltTests
{
    [Theory]
    [InlineData("RIGHT", 1f)]
    [InlineData("LEFT", -1f)]
    public void The_belt_carries_a_crate_its_way_from_the_start_of_play(string direction, float sign)
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f),
            Piece("Conveyor", 0.5f, -5f, "Belt", $"\"ConveyorBelt\": {{ \"direction\": \"{direction}\", \"force\": 2 }}, \"BeltLook\": {{ \"length\": 4 }}"),
            Piece("Crate", 0.5f, -4.2f, "Crate")));
        var game = stage.Game;
        var belt = game.Part<ConveyorBelt>("Belt");
        var arrow = belt.directionSpr!;
        Assert.Equal(sign, arrow.LocalScale.X);
        Assert.All(belt.surfaceEffector, run => Assert.False(run.Enabled));
        // The belt is 4 long, so its rollers sit 2 to either side of its middle.
        Assert.Equal((-2f, 2f), (belt.leftRotate!.Transform.LocalPosition.X, belt.rightRotate!.Transform.LocalPosition.X));
        Assert.Equal(sign, MathF.Sign(belt.leftRotate.rotateSpeed));
        Assert.Equal(sign, MathF.Sign(belt.rightRotate.rotateSpeed));
        // The test takes the belt's last child as the cleat, so a child added after it would break
        // this check.
        var cleat = belt.Transform.GetChild(belt.Transform.ChildCount - 1);
        var cleatBefore = cleat.LocalPosition;
        game.Step(30);
        Assert.Equal(cleatBefore, cleat.LocalPosition);

        game.StartRound();
        var crate = game.Named("Crate").GetComponent<RigidBody>()!;
        game.Host.RunSeconds(1.2f);
        // Multiplying by the sign lets one check serve both ways: a crate carried left from 0.5 to
        // -0.9 gives -1 * -1.4 = 1.4.
        Assert.True(sign * (crate.Position.X - 0.5f) > 1f, $"the crate is at {crate.Position}");
        Assert.InRange(sign * crate.Velocity.X, 1.5f, 2.2f);
        // The treads move with the belt.
        Assert.NotEqual(cleatBefore, cleat.LocalPosition);

        game.Level.EndGame();
        // The position is read before any further step, so even one frame of movement after the
        // end would show.
        var stopped = cleat.LocalPosition;
        game.Step(10);
        Assert.Equal(stopped, cleat.LocalPosition);
    }

    [Fact]
    public void The_cleats_run_clockwise_round_the_loop()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Piece("Conveyor", 0.5f, -5f, "Belt")));
        var look = stage.Game.Part<BeltLook>("Belt");
        // The loop is two straight runs of the belt's length joined by half circles of radius r,
        // which is half the height.
        float r = look.height / 2f, half = look.length / 2f;
        Assert.Equal(new Vector2(-half, r), look.OnLoop(0f).position);
        AssertNear(new Vector2(half + r, 0f), look.OnLoop(look.length + MathF.PI * r / 2f).position);
        AssertNear(new Vector2(0f, -r), look.OnLoop(look.length * 1.5f + MathF.PI * r).position);
        AssertNear(new Vector2(-half - r, 0f), look.OnLoop(look.length * 2f + MathF.PI * r * 1.5f).position);
        // One full turn is 2 * length + pi * height, so adding it to 0.5 must lead back to the
        // same point.
        AssertNear(look.OnLoop(0.5f).position, look.OnLoop(0.5f + 2f * look.length + MathF.PI * look.height).position);
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"expected {expected}, got {actual}");
}
