/*
 * Covers the outlines that the physics system reports for colliders, and how materials shape
 * bounces and sliding. The outline test reads two lists filled by one call, while the material
 * tests run a scene and measure how far a body gets.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class DebugOutlineAndMaterialTests
{
    [Fact]
    public void Collider_outlines_come_in_world_space_with_their_kind_and_trigger_flag()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box(new Vector2(3f, 1f), size: 2f);
        box.Transform.Rotation = 90f;
        var zone = new GameObject("zone");
        zone.Transform.Position = new Vector2(-2f, 0f);
        zone.Transform.LocalScale = new Vector2(2f);
        var circle = zone.AddComponent<CircleCollider>();
        circle.IsTrigger = true;
        var beam = new GameObject("beam").AddComponent<EdgeCollider>();
        // Three points make two segments, so this one collider gives two Edge outlines.
        beam.Points = new Vector2[] { new(0, 0), new(1, 0), new(1, 1) };
        var off = new GameObject("off").AddComponent<CircleCollider>();
        off.Enabled = false;

        var outlines = new List<ColliderOutline>();
        var points = new List<Vector2>();
        // Outlines hold no points themselves: FirstPoint and PointCount mark each one's range in
        // the shared points list.
        scene.Physics.GetColliderOutlines(outlines, points);

        // Pieces come in the order the colliders were made, and the disabled one is missing.
        Assert.Equal(new[] { ShapePieceKind.Polygon, ShapePieceKind.Circle, ShapePieceKind.Edge, ShapePieceKind.Edge }, outlines.Select(o => o.Kind));
        var square = outlines[0];
        Assert.Equal((RigidBodyType.Dynamic, false, 4), (square.BodyType, square.IsTrigger, square.PointCount));
        // A square of side 2 has its corners 1 away from the centre on both axes, and a quarter
        // turn keeps that true.
        foreach (var p in points.GetRange(square.FirstPoint, 4))
        {
            Assert.Equal(1f, MathF.Abs(p.X - 3f), 3);
            Assert.Equal(1f, MathF.Abs(p.Y - 1f), 3);
        }
        // The zone has no RigidBody and counts as Static; its radius is reported with the scale of
        // 2 applied.
        Assert.Equal((true, RigidBodyType.Static, 1f), (outlines[1].IsTrigger, outlines[1].BodyType, outlines[1].Radius));
        Assert.Equal(new Vector2(-2f, 0f), outlines[1].Centre);
        Assert.Equal(new Vector2(1f, 1f), points[outlines[3].FirstPoint + 1]);
    }

    [Theory]
    [InlineData(0f, null, 0.0f, 0.05f)]   // no bounce
    [InlineData(1f, null, 0.8f, 1.05f)]   // nearly all the way back up
    [InlineData(0f, 1f, 0.8f, 1.05f)]     // the collider's own material wins over the body's
    public void Bounciness_sends_a_dropped_ball_back_up(float bodyBounce, float? colliderBounce, float minShare, float maxShare)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector2(0f, 3.25f));
        ball.Material = new PhysicsMaterial(0.4f, bodyBounce);
        if (colliderBounce is { } b) ball.GetComponent<CircleCollider>()!.Material = new PhysicsMaterial(0.4f, b);
        var log = PhysicsScene.Add<ContactLog>(ball);
        // Waits for the first contact, so the height of the drop itself is not taken for a bounce.
        Assert.True(scene.Host.RunUntil(() => log.Events.Count > 0, 300));
        float top = 0f;
        for (int i = 0; i < 60; i++)
        {
            scene.Steps(1);
            // Subtracting 0.25 measures from the ball's resting height, so the drop from 3.25 is 3
            // units and top / 3 is the share regained.
            top = MathF.Max(top, ball.Position.Y - 0.25f);
        }
        Assert.InRange(top / 3f, minShare, maxShare);
    }

    /// <summary>
    /// A 20 degree slope needs friction of about tan 20 = 0.36 to hold a box, so 1 holds it and 0
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Friction_decides_whether_a_box_slides_down_a_slope(float friction, bool slides)
    {
        using var scene = new PhysicsScene();
        var slope = scene.Ground(top: 0f, width: 10f);
        slope.Transform.Rotation = 20f;
        slope.Material = new PhysicsMaterial(friction, 0f);
        var box = scene.Box(Mathf.Rotate(new Vector2(0f, 0.26f), 20f));
        box.Material = new PhysicsMaterial(friction, 0f);
        scene.Seconds(1f);
        // The slope is turned counterclockwise, so downhill is towards negative x; the box starts
        // near -0.09.
        Assert.Equal(slides, box.Position.X < -0.5f);
    }
}
