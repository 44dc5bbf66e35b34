/*
 * Checks that a SurfaceEffector carries what lies on its collider and that an AreaEffector pushes
 * bodies inside its trigger. Both act only through a collider on the same object with
 * UsedByEffector set, so each test builds that pair first. Disabling and enabling the effector
 * must take effect on bodies that are already there.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class EffectorTests
{
    // The library's contact order depends on which shapes were made first and on their kinds.
    [Theory]
    [InlineData(2f, true, false)]
    [InlineData(-2f, true, false)]
    [InlineData(2f, false, false)]
    [InlineData(-2f, false, false)]
    [InlineData(2f, true, true)]
    [InlineData(-2f, false, true)]
    public void A_conveyor_carries_what_lies_on_it_at_its_speed(float speed, bool beltFirst, bool ball)
    {
        using var scene = new PhysicsScene();
        RigidBody? load = null;
        // Made here or after the belt, so the belt's shape comes second or first; the ??= below
        // creates a load only if none exists yet.
        if (!beltFirst) load = Load(scene, ball);
        var belt = new GameObject("belt");
        var surface = belt.AddComponent<BoxCollider>();
        surface.Size = new Vector2(20f, 1f);
        surface.UsedByEffector = true;
        belt.Transform.Position = new Vector2(0f, -0.5f);
        belt.AddComponent<SurfaceEffector>().Speed = speed;
        load ??= Load(scene, ball);

        scene.Seconds(2f);
        Assert.Equal(MathF.Sign(speed), MathF.Sign(load.Position.X));
        // The speed may be a little off 2 but must be close. In two seconds the load covers about
        // 4 units, well within the belt's 10 on either side.
        Assert.InRange(MathF.Abs(load.Velocity.X), 1.6f, 2.2f);
    }

    static RigidBody Load(PhysicsScene scene, bool ball)
    {
        var body = ball ? scene.Ball(new Vector2(0f, 0.3f), radius: 0.25f) : scene.Box(new Vector2(0f, 0.3f));
        // Keeps a ball from rolling, so that it is carried along like the box.
        body.FreezeRotation = true;
        return body;
    }

    [Fact]
    public void A_stopped_belt_starts_carrying_a_box_that_fell_asleep_on_it()
    {
        using var scene = new PhysicsScene();
        var belt = new GameObject("belt");
        belt.AddComponent<BoxCollider>().Size = new Vector2(20f, 1f);
        belt.GetComponent<BoxCollider>()!.UsedByEffector = true;
        belt.Transform.Position = new Vector2(0f, -0.5f);
        var effector = belt.AddComponent<SurfaceEffector>();
        // Off while the box settles, so that it can fall asleep on a belt that does not move.
        effector.Enabled = false;
        effector.Speed = 2f;
        var box = scene.Box(new Vector2(0f, 0.25f));
        Assert.True(scene.Host.RunUntil(() => !box.IsAwake, 600));

        // Nothing touches the box itself, so it moves only if enabling the effector wakes it.
        effector.Enabled = true;
        scene.Seconds(1f);
        Assert.True(box.Position.X > 0.5f, $"carried to {box.Position.X}");
    }

    /// <summary>
    /// The angle is added to the fan's own turn unless it is global: 90 + 90 = 180 blows left,
    /// while a global 0 still blows right.
    /// </summary>
    [Theory]
    [InlineData(90f, false, 0f, 1f)]      // blows up
    [InlineData(0f, false, 1f, 0f)]       // blows right
    [InlineData(0f, true, 1f, 0f)]        // a global angle ignores the fan's quarter turn
    [InlineData(90f, true, -1f, 0f)]      // a fan turned a quarter blows its own up: world left
    public void A_fan_pushes_the_bodies_inside_its_area(float angle, bool turnFan, float dirX, float dirY)
    {
        using var scene = new PhysicsScene();
        var fan = new GameObject("fan");
        var area = fan.AddComponent<BoxCollider>();
        area.Size = new Vector2(6f, 6f);
        area.IsTrigger = true;
        area.UsedByEffector = true;
        var effector = fan.AddComponent<AreaEffector>();
        effector.ForceAngle = angle;
        effector.ForceMagnitude = 20f;
        if (turnFan)
        {
            fan.Transform.Rotation = 90f;
            effector.UseGlobalAngle = angle == 0f;
        }
        var box = scene.Box(Vector2.Zero);
        box.GravityScale = 0f;
        var outside = scene.Box(new Vector2(0f, -10f), name: "outside");
        outside.GravityScale = 0f;

        scene.Steps(30);
        // The box starts at the origin, so its position is also its displacement; normalizing
        // leaves only the direction to compare.
        var moved = Vector2.Normalize(box.Position);
        Assert.Equal(dirX, moved.X, 1);
        Assert.Equal(dirY, moved.Y, 1);
        Assert.Equal(new Vector2(0f, -10f), outside.Position);

        effector.Enabled = false;
        var v = box.Velocity;
        scene.Steps(5);
        // With gravity off and the effector disabled no force is left, so the velocity must stay
        // exactly as it was.
        Assert.Equal(v, box.Velocity);
    }
}
