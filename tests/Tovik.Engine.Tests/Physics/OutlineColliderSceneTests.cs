/*
 * Drops balls onto PolygonColliders with concave or self-crossing outlines, and drops one such
 * outline as a body, to see where things come to rest. The looping shapes come from
 * Strokes.Outline around the centre line of Strokes.Loop, and the expected heights are that line
 * plus HalfWidth plus the ball's radius. Each test sets its shape before stepping and reads
 * positions after three or four seconds, once the motion has died down.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class OutlineColliderSceneTests
{
    /// <summary>
    /// Half the thickness of the drawn line. It has to be a constant because the InlineData
    /// attributes use it.
    /// </summary>
    const float HalfWidth = 0.11f;

    // Balls dropped onto the flat runs either side of a loop.
    [Theory]
    [InlineData(-2f, 4f, HalfWidth)]        // rests on the run
    [InlineData(2.2f, 4f, HalfWidth)]
    public void A_looping_stroke_collider_holds_a_resting_ball(float x, float dropY, float surfaceY)
    {
        using var scene = new PhysicsScene();
        var line = new GameObject("line");
        line.AddComponent<PolygonCollider>().Points = Strokes.Outline(Strokes.Loop(), HalfWidth);
        var ball = scene.Ball(new Vector2(x, dropY), radius: 0.2f);

        scene.Seconds(3f);
        // A sleeping ball passes whatever its velocity says; an awake one must be nearly still.
        Assert.False(ball.IsAwake && ball.Velocity.Length() > 0.05f, $"the ball came to rest, velocity {ball.Velocity}");
        // The run's top is at 0.11, so a ball of radius 0.2 rests with its centre at 0.31, give or
        // take 0.03.
        Assert.InRange(ball.Position.Y, surfaceY + 0.2f - 0.03f, surfaceY + 0.2f + 0.03f);
    }

    [Fact]
    public void A_ball_dropped_into_the_eye_of_a_loop_rests_on_its_inner_rim()
    {
        using var scene = new PhysicsScene();
        var line = new GameObject("line");
        line.AddComponent<PolygonCollider>().Points = Strokes.Outline(Strokes.Loop(), HalfWidth);
        // Placed in the eye (the loop's centre is at (0, 1), radius 1) and left to fall.
        var ball = scene.Ball(new Vector2(0f, 1f), radius: 0.2f);

        scene.Seconds(3f);
        // The loop's lowest centre point is y = 0, so the inner rim is at 0.11 and the ball again
        // rests at 0.31. A filled eye could not hold it there.
        Assert.InRange(ball.Position.Y, HalfWidth + 0.2f - 0.03f, HalfWidth + 0.2f + 0.03f);
        Assert.InRange(ball.Position.X, -0.5f, 0.5f);
    }

    [Fact]
    public void A_concave_u_holds_a_ball_on_its_floor_between_its_arms()
    {
        using var scene = new PhysicsScene();
        var cup = new GameObject("cup");
        cup.AddComponent<PolygonCollider>().Points = new Vector2[]
            { new(-2, 0), new(2, 0), new(2, 2), new(1.5f, 2), new(1.5f, 0.5f), new(-1.5f, 0.5f), new(-1.5f, 2), new(-2, 2) };
        var ball = scene.Ball(new Vector2(0.3f, 3f), radius: 0.3f);

        scene.Seconds(4f);
        Assert.InRange(ball.Position.Y, 0.5f + 0.3f - 0.02f, 0.5f + 0.3f + 0.02f);
        // The arms' inner faces are at x = -1.5 and 1.5; less the radius of 0.3, the centre stays
        // within 1.2.
        Assert.InRange(ball.Position.X, -1.2f, 1.2f);
    }

    [Fact]
    public void A_drawn_looping_line_falls_as_one_body_and_lands_on_the_ground()
    {
        using var scene = new PhysicsScene();
        var groundLog = PhysicsScene.Add<ContactLog>(scene.Ground(top: -3f));
        var go = new GameObject("line");
        var rb = go.AddComponent<RigidBody>();
        rb.Mass = 6f;
        go.AddComponent<PolygonCollider>().Points = Strokes.Outline(Strokes.Loop(), HalfWidth);

        scene.Seconds(4f);
        var bounds = go.GetComponent<PolygonCollider>()!.Bounds;
        Assert.InRange(bounds.Min.Y, -3.05f, -2.95f);
        // The mass was set before the collider was added, and the many pieces must not replace it.
        Assert.Equal(6f, rb.Mass, 3);
        Assert.True(rb.Velocity.Length() < 0.1f, $"at rest, velocity {rb.Velocity}");
        // Dozens of its pieces touch the ground, but the two colliders met once.
        Assert.Equal(new[] { "CollisionEnter:line" }, groundLog.Events);
        // A fall of about 2.9 units ends near 7.5 units per second, so the logged speed must come
        // from the landing and not from later resting contact.
        Assert.True(groundLog.LastRelativeSpeed > 5f, $"it came down fast: {groundLog.LastRelativeSpeed}");

        // Frozen at the end of a round: the line stops touching the static ground.
        rb.Type = RigidBodyType.Kinematic;
        rb.Velocity = Vector2.Zero;
        scene.Steps(2);
        Assert.Equal(new[] { "CollisionEnter:line", "CollisionExit:line" }, groundLog.Events);
    }
}
