/*
 * Checks how RigidBody settings act on a body that is already being simulated: type, sleep,
 * position, gravity scale and mass. Each test builds a PhysicsScene, lets it run until the body is
 * falling, resting or touching, changes one setting and runs on to see the effect. Steps advances
 * by 1/60 second each, and RunUntil returns whether its condition came true within the limit.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class BodyTypeTests
{
    /// <summary>
    /// A static body must lose its velocity through the switch alone. A kinematic one would go on
    /// moving at the velocity it had, so the test clears that by hand.
    /// </summary>
    [Theory]
    [InlineData(RigidBodyType.Static, false)]
    [InlineData(RigidBodyType.Kinematic, true)]
    public void Switching_a_falling_body_freezes_it_in_mid_air(RigidBodyType frozen, bool zeroVelocity)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var line = scene.Box(new Vector2(0f, 5f));
        scene.Steps(20);
        // Twenty steps are a third of a second, about -3.3 under normal gravity, so the body is
        // clearly falling when it is switched.
        Assert.True(line.Velocity.Y < -2f);

        line.Type = frozen;
        if (zeroVelocity) { line.Velocity = Vector2.Zero; line.AngularVelocity = 0f; }
        var at = line.Transform.Position;
        scene.Steps(60);
        Assert.Equal(at, line.Transform.Position);
        Assert.Equal(Vector2.Zero, line.Velocity);
    }

    [Fact]
    public void A_type_switch_inside_a_collision_handler_waits_for_the_dispatch_to_end()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = scene.Box(new Vector2(0f, 1f));
        var log = PhysicsScene.Add<ContactLog>(box);
        // Starts as Dynamic so that the check below fails if the handler never runs or reads back
        // the old type.
        RigidBodyType seen = RigidBodyType.Dynamic;
        log.OnEnter = (l, c) =>
        {
            // The property must read Kinematic at once, even inside the handler, while the touch
            // ends only afterwards with its own exit event.
            c.ThisRigidBody!.Type = RigidBodyType.Kinematic;
            c.ThisRigidBody.Velocity = Vector2.Zero;
            seen = c.ThisRigidBody.Type;
        };

        Assert.True(scene.Host.RunUntil(() => log.Events.Count > 0, 300));
        Assert.Equal(RigidBodyType.Kinematic, seen);
        Assert.Equal(RigidBodyType.Kinematic, box.Type);
        var at = box.Transform.Position;
        scene.Steps(30);
        Assert.Equal(at, box.Transform.Position);
        // A kinematic box does not touch the static ground: the touch ended with the switch.
        Assert.Equal(new[] { "CollisionEnter:ground", "CollisionExit:ground" }, log.Events);
    }

    /// <summary>
    /// The expected result equals canSleep, because RunUntil gives false when the box is still
    /// awake at the limit.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)] // forbidden after creation: the body is told at once
    public void A_resting_body_falls_asleep_only_when_it_may(bool canSleep, bool setLate)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = scene.Box(new Vector2(0f, 0.25f));
        // One step first, so that the setting reaches a body that is already being simulated.
        if (setLate) scene.Steps(1);
        box.CanSleep = canSleep;
        Assert.Equal(canSleep, scene.Host.RunUntil(() => !box.IsAwake, 600));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_the_transform_teleports_the_body_and_keeps_its_velocity(bool asleep)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = scene.Box(new Vector2(0f, 0.25f));
        box.FreezeRotation = true;
        if (asleep)
        {
            Assert.True(scene.Host.RunUntil(() => !box.IsAwake, 600), "a resting box falls asleep");
        }
        else
        {
            // Without gravity the only movement after the teleport comes from the velocity, which
            // makes the expected position exact.
            box.GravityScale = 0f;
            box.Velocity = new Vector2(3f, 0f);
            scene.Steps(1);
        }
        var velocity = box.Velocity;

        box.Transform.Position = new Vector2(10f, 4f);
        scene.Steps(1);
        var p = box.Transform.Position;
        // One step runs after the move, so the awake box is expected at 10 + 3 / 60 = 10.05, not
        // at 10.
        Assert.Equal(10f + velocity.X / 60f, p.X, 3);
        if (asleep) Assert.True(p.Y < 4f, "the sleeping box woke up and falls");
        else Assert.Equal(4f, p.Y, 4);
        Assert.Equal(velocity.X, box.Velocity.X, 4);
    }

    /// <summary>
    /// Compares two balls dropped side by side. If the plain one falls 5, a scale of -0.5 must give
    /// -2.5, which is a rise. The scaled ball is also given a mass of 3, which must make no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(-0.5f, -0.5f)]
    public void Gravity_scale_multiplies_the_fall(float scale, float factor)
    {
        using var scene = new PhysicsScene();
        var plain = scene.Ball(new Vector2(0f, 100f));
        var scaled = scene.Ball(new Vector2(5f, 100f));
        scaled.GravityScale = scale;
        scaled.Mass = 3f;
        scene.Seconds(1f);
        Assert.Equal((100f - plain.Position.Y) * factor, 100f - scaled.Position.Y, 2);
    }

    [Fact]
    public void A_set_mass_holds_after_colliders_change_and_density_sets_it_otherwise()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box(new Vector2(0f, 5f), size: 2f);
        box.GetComponent<BoxCollider>()!.Density = 0.5f;
        Assert.Equal(2f, box.Mass, 4); // 4 square units at 0.5
        box.Mass = 7f;
        // An added collider would change a mass taken from density, so this shows that the set
        // value wins.
        box.GameObject.AddComponent<CircleCollider>().Offset = new Vector2(2f, 0f);
        scene.Steps(1);
        Assert.Equal(7f, box.Mass, 4);
        // Mass is what the component reports and Body.Mass what the simulated body holds; both
        // must be 7, also after a change to Kinematic and back.
        Assert.Equal(7f, box.Body.Mass, 4);
        box.Type = RigidBodyType.Kinematic;
        box.Type = RigidBodyType.Dynamic;
        Assert.Equal(7f, box.Body.Mass, 4);
    }
}
