/*
 * Pins a box to the world or to another body with a HingeJoint, steps the world and reads the pose
 * back. PinnedBar builds the scene for the two motor tests and hands it over undisposed, so each
 * caller takes it into a using. The third test builds its own bodies and joins them after they
 * have begun to move.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class HingeJointTests
{
    // A 2 × 0.2 bar pinned to the world at its centre.
    static (PhysicsScene scene, RigidBody bar, HingeJoint hinge) PinnedBar()
    {
        var scene = new PhysicsScene();
        var bar = scene.Box(new Vector2(0f, 3f), name: "bar");
        bar.GameObject.GetComponent<BoxCollider>()!.Size = new Vector2(2f, 0.2f);
        var hinge = bar.GameObject.AddComponent<HingeJoint>();
        return (scene, bar, hinge);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-45f)]
    public void A_motor_turns_the_body_at_its_speed_and_holds_the_pin(float speed)
    {
        var (scene, bar, hinge) = PinnedBar();
        using var _ = scene;
        hinge.MaxMotorTorque = 1000f;
        hinge.MotorSpeed = speed;
        hinge.UseMotor = true;

        // Speeds are in degrees per second, so after one second the angle equals the speed: 90
        // gives 90 degrees and -45 gives -45.
        scene.Seconds(1f);
        Assert.Equal(speed, bar.Transform.Rotation, 0);
        Assert.Equal(speed, bar.AngularVelocity, 1);
        Assert.Equal(speed, hinge.JointAngle, 0);
        Assert.True(Vector2.Distance(new Vector2(0f, 3f), bar.Position) < 0.01f, $"the pin holds, at {bar.Position}");
    }

    [Fact]
    public void The_motor_switches_at_run_time_and_a_removed_joint_frees_the_body()
    {
        var (scene, bar, hinge) = PinnedBar();
        using var _ = scene;
        // An off-centre pin: without a motor the bar swings down under gravity.
        hinge.Anchor = new Vector2(-1f, 0f);
        scene.Steps(30);
        Assert.True(bar.Transform.Rotation < -10f, $"swinging, at {bar.Transform.Rotation}");

        hinge.MotorSpeed = 0f;
        hinge.UseMotor = true;
        // Ten steps let the zero-speed motor brake the swing before the angle is read; the next 30
        // must then leave it unchanged to the degree.
        scene.Steps(10);
        float held = bar.Transform.Rotation;
        scene.Steps(30);
        Assert.Equal(held, bar.Transform.Rotation, 0);

        hinge.DestroySelf();
        scene.Steps(1);
        float y = bar.Position.Y;
        // Half a second of free fall is about 1.2 units, well past the 0.5 asked for.
        scene.Steps(30);
        Assert.True(bar.Position.Y < y - 0.5f, "free of the pin, the bar falls");
    }

    [Fact]
    public void A_joint_added_at_run_time_ties_a_point_of_one_body_to_another()
    {
        using var scene = new PhysicsScene();
        // A falling "line" caught by a "web tip" that hangs still in the air.
        var tip = scene.Ball(new Vector2(0f, 5f), radius: 0.1f, type: RigidBodyType.Kinematic, name: "tip");
        var line = scene.Box(new Vector2(0.5f, 5f), name: "line");
        line.GetComponent<BoxCollider>()!.Size = new Vector2(1f, 0.2f);
        scene.Steps(5);

        var hit = new Vector2(0.1f, line.Position.Y);
        var joint = line.GameObject.AddComponent<HingeJoint>();
        joint.AutoConfigureConnectedAnchor = false;
        // Anchor is in the line's own space, so the world point goes through the inverse
        // transform; TransformPoint below turns it back.
        joint.Anchor = line.Transform.InverseTransformPoint(hit);
        joint.ConnectedAnchor = Vector2.Zero;
        joint.ConnectedBody = tip;

        // The line's hit point is pulled onto the tip, then hangs from it.
        scene.Seconds(3f);
        Assert.True(joint.IsConnected);
        Assert.True(Vector2.Distance(line.Transform.TransformPoint(joint.Anchor), tip.Position) < 0.02f);
        // The line's centre is about 0.4 from the pin, so hanging straight down puts it near y =
        // 4.6.
        Assert.True(line.Position.Y < 5f - 0.3f, "hanging below the tip");
    }
}
