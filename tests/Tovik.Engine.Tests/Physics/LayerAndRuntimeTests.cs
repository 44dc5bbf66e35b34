/*
 * Changes layers, colliders, scales, edge points and velocities around running steps, and checks
 * that the physics follows. Each test builds a PhysicsScene, lets it settle, makes its change and
 * then steps again before reading positions, contact logs or queries. The step after a change
 * matters, because the checks on later changes read what the stepped world made of them.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class LayerAndRuntimeTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]   // the layer changes while the box rests on the ground
    public void The_collision_matrix_decides_which_layers_touch(bool layersCollide, bool switchLater, bool holds)
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        ground.GameObject.Layer = 9;
        scene.Physics.SetLayerCollision(8, 9, layersCollide);
        // Layer 10 is what the third case switches to, so the ground on layer 9 stops holding the
        // box from then on.
        scene.Physics.SetLayerCollision(10, 9, false);
        var box = scene.Box(new Vector2(0f, 0.5f));
        box.GameObject.Layer = 8;
        // The box starts with its lower face 0.25 above the ground and lands in about 0.23
        // seconds, so a later layer change meets a resting contact.
        scene.Seconds(0.5f);
        if (switchLater) box.GameObject.Layer = 10;
        scene.Seconds(1f);
        // Held, the centre rests near y = 0.25; let through, it is far below zero after 1.5
        // seconds.
        Assert.Equal(holds, box.Position.Y > 0f);
        // Asked in the reverse order of the setter, so the matrix must be symmetric.
        Assert.Equal(layersCollide, scene.Physics.GetLayerCollision(9, 8));
    }

    [Fact]
    public void Colliders_added_removed_and_on_children_belong_to_the_nearest_body()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var root = new GameObject("cart");
        root.Transform.Position = new Vector2(0f, 2f);
        var rb = root.AddComponent<RigidBody>();
        var wheel = new GameObject("wheel", root.Transform);
        wheel.Transform.LocalPosition = new Vector2(0f, -0.5f);
        var circle = wheel.AddComponent<CircleCollider>();
        circle.Radius = 0.25f;
        // Checked before any step: the circle on the child finds the body on its parent as soon as
        // it is added.
        Assert.Same(rb, circle.AttachedRigidBody);

        // The cart rests on its child wheel: bottom of the wheel at y = 0.
        scene.Seconds(2f);
        // The wheel's centre is 0.5 below the root and its radius is 0.25, so the root rests at
        // 0.75.
        Assert.Equal(0.75f, root.Transform.Position.Y, 1);

        // A collider added at run time grows the body; removing the wheel drops the cart onto it.
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector2(1f, 0.4f);
        // With the wheel out, the box's half height of 0.2 becomes the resting height of the root.
        circle.Enabled = false;
        scene.Seconds(2f);
        Assert.Equal(0.2f, root.Transform.Position.Y, 1);

        // Without the body the box stays where it is, static.
        rb.DestroySelf();
        scene.Steps(2);
        Assert.Null(box.AttachedRigidBody);
        var here = root.Transform.Position;
        scene.Seconds(1f);
        Assert.Equal(here, root.Transform.Position);
        Assert.Same(box, Physics2D.OverlapPoint(here));
    }

    /// <summary>
    /// The half width is the size of sx times 0.5, whatever its sign: 3 gives 1.5 and the mirrored
    /// -2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 2f, 1f)]
    [InlineData(3f, 1f, 1.5f)]
    [InlineData(-2f, 1f, 1f)]     // mirrored
    public void The_transform_scale_sizes_the_collider(float sx, float sy, float halfWidth)
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("scaled");
        go.AddComponent<BoxCollider>();
        go.Transform.LocalScale = new Vector2(sx, sy);
        Assert.True(Physics2D.Raycast(new Vector2(-10f, 0.1f), Vector2.UnitX, out var hit));
        // The ray starts at x = -10 and meets the left face at -halfWidth, so a half width of 1.5
        // gives a distance of 8.5.
        Assert.Equal(10f - halfWidth, hit.Distance, 3);

        // A later scale change is picked up at the next step.
        go.Transform.LocalScale = new Vector2(sx * 2f, sy);
        scene.Steps(1);
        Assert.True(Physics2D.Raycast(new Vector2(-10f, 0.1f), Vector2.UnitX, out hit));
        Assert.Equal(10f - 2f * halfWidth, hit.Distance, 3);
    }

    [Fact]
    public void A_moving_edge_keeps_its_contact_instead_of_leaving_and_entering_again()
    {
        using var scene = new PhysicsScene();
        var beam = new GameObject("beam");
        var edge = beam.AddComponent<EdgeCollider>();
        edge.IsTrigger = true;
        var log = beam.AddComponent<ContactLog>();
        var hero = scene.Ball(new Vector2(2f, 0f), radius: 0.5f, name: "hero");
        // Without gravity the ball stays at (2, 0), and the trigger edge does not push it, so just
        // the edge's own movement can change the contact.
        hero.GravityScale = 0f;
        Span<Vector2> points = stackalloc Vector2[2];
        for (int frame = 0; frame < 30; frame++)
        {
            points[0] = Vector2.Zero;
            // The far end goes from x = 2 to 2.29, inside the ball's span of 1.5 to 2.5, so the
            // two touch in each frame.
            points[1] = new Vector2(2f + 0.01f * frame, 0f);
            edge.SetPoints(points);
            scene.Steps(1);
        }
        Assert.Equal(new[] { "TriggerEnter:hero" }, log.Events);

        // The edge now ends 0.5 short of the ball's left side, which must give one exit.
        points[1] = new Vector2(1f, 0f);
        edge.SetPoints(points);
        scene.Steps(1);
        Assert.Equal(new[] { "TriggerEnter:hero", "TriggerExit:hero" }, log.Events);
    }

    [Fact]
    public void A_kinematic_platform_moved_by_velocity_carries_a_box_and_the_transform_follows()
    {
        using var scene = new PhysicsScene();
        var platform = scene.Box(Vector2.Zero, size: 1f, type: RigidBodyType.Kinematic, name: "platform");
        platform.GetComponent<BoxCollider>()!.Size = new Vector2(4f, 0.5f);
        platform.Velocity = new Vector2(1f, 0f);
        var box = scene.Box(new Vector2(0f, 0.5f));
        scene.Seconds(2f);
        Assert.Equal(2f, platform.Transform.Position.X, 2);
        // The box starts at rest on the platform's top and is dragged along by friction, so it may
        // lag the platform's 2 units a little.
        Assert.InRange(box.Position.X, 1.5f, 2.1f);
    }
}
