/*
 * Feeds NaN and infinity into the physics and proves by hash that nothing moved differently. Each
 * test runs an untouched Rig to its end for the expected hash, then builds a second one, spoils it
 * and steps it for the same number of steps. Property and method entry points must throw at the
 * call, while a bad transform is turned down by the world with a log line and no exception. The
 * comparison depends on both rigs being built and stepped alike, so one run must repeat another
 * exactly.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

/// <summary>NaN and infinity are refused where they enter the physics, and a refused call leaves the world exactly as it would have been.</summary>
public class NonFiniteInputTests
{
    /// <summary>A ball falling on a conveyor, a wedge and a rail, a motor-driven paddle and a fan.</summary>
    sealed class Rig : IDisposable
    {
        /// <summary>
        /// The objects in the constructor are made without naming a world, so the scene is created
        /// ahead of them as a field.
        /// </summary>
        public readonly PhysicsScene Scene = new();
        public readonly BoxCollider Ground;
        public readonly RigidBody Ball;
        public readonly CircleCollider BallShape;
        public readonly PolygonCollider Wedge;
        public readonly EdgeCollider Rail;
        public readonly HingeJoint Hinge;
        public readonly AreaEffector Fan;
        public readonly SurfaceEffector Belt;

        public Rig()
        {
            Ground = Scene.Ground(top: 0f, width: 12f);
            // Lets the belt on the same GameObject act through this collider, so that a changed
            // belt speed can show in the ball's path.
            Ground.UsedByEffector = true;
            Belt = Ground.GameObject.AddComponent<SurfaceEffector>();
            Belt.Speed = 0.5f;
            Ball = Scene.Ball(new Vector2(-1f, 2f), radius: 0.3f);
            BallShape = Ball.GetComponent<CircleCollider>()!;
            Wedge = new GameObject("wedge").AddComponent<PolygonCollider>();
            // A triangle; the PolygonCollider.Points entry repeats it with a bad x in the second
            // corner, which is why its refusal names Points[1].
            Wedge.Points = new[] { new Vector2(2f, 0f), new Vector2(4f, 0f), new Vector2(4f, 1f) };
            Rail = new GameObject("rail").AddComponent<EdgeCollider>();
            Rail.Points = new[] { new Vector2(-5f, 1f), new Vector2(-4f, 0.5f), new Vector2(-3f, 1f) };
            var paddle = Scene.Box(new Vector2(-4f, 3f), name: "paddle");
            paddle.GetComponent<BoxCollider>()!.Size = new Vector2(1.5f, 0.2f);
            Hinge = paddle.GameObject.AddComponent<HingeJoint>();
            Hinge.MotorSpeed = 90f;
            // The motor keeps the paddle turning, so a changed motor speed or anchor has a moving
            // pose to show up in.
            Hinge.UseMotor = true;
            var fanArea = new GameObject("fan");
            fanArea.Transform.Position = new Vector2(-1f, 1f);
            var wind = fanArea.AddComponent<BoxCollider>();
            wind.Size = new Vector2(1f, 1f);
            // As a trigger the fan's area lets the ball fall through it. It spans y = 0.5 to 1.5
            // right under the ball, so the wind acts on the way down.
            wind.IsTrigger = true;
            wind.UsedByEffector = true;
            Fan = fanArea.AddComponent<AreaEffector>();
            Fan.ForceMagnitude = 2f;
            Fan.ForceAngle = 10f;
            // Five steps set the bodies moving before a test interferes, so a refusal is checked
            // against a world in mid-motion and not a fresh one.
            Scene.Steps(5);
        }

        /// <summary>
        /// Runs one more second and hashes the poses. The ball needs about 0.6 seconds to drop from
        /// y = 2 to the belt, so the run covers wind, landing and belt, and a value that slipped
        /// through has time to alter a pose.
        /// </summary>
        public int Finish()
        {
            Scene.Steps(60);
            return PoseHash.Of(Scene.World);
        }

        public void Dispose() => Scene.Dispose();
    }

    // Each entry point, with the name its refusal gives the value.
    static readonly Dictionary<string, (string Named, Action<Rig, float> Call)> entries = new()
    {
        ["CircleCollider.Radius"] = ("Radius", (r, v) => r.BallShape.Radius = v),
        ["Collider.Offset"] = ("Offset", (r, v) => r.BallShape.Offset = new Vector2(0f, v)),
        ["Collider.Density"] = ("Density", (r, v) => r.BallShape.Density = v),
        ["BoxCollider.Size"] = ("Size", (r, v) => r.Ground.Size = new Vector2(v, 1f)),
        ["BoxCollider.Rotation"] = ("Rotation", (r, v) => r.Ground.Rotation = v),
        ["PolygonCollider.Points"] = ("Points[1]", (r, v) => r.Wedge.Points = new[] { new Vector2(2f, 0f), new Vector2(v, 0f), new Vector2(4f, 1f) }),
        ["EdgeCollider.SetPoints"] = ("Points[2]", (r, v) => r.Rail.SetPoints(new[] { new Vector2(-5f, 1f), new Vector2(-4f, 0.5f), new Vector2(-3f, v) })),
        ["RigidBody.Position"] = ("Position", (r, v) => r.Ball.Position = new Vector2(v, 1f)),
        ["RigidBody.Rotation"] = ("Rotation", (r, v) => r.Ball.Rotation = v),
        ["RigidBody.Velocity"] = ("Velocity", (r, v) => r.Ball.Velocity = new Vector2(0f, v)),
        ["RigidBody.AngularVelocity"] = ("AngularVelocity", (r, v) => r.Ball.AngularVelocity = v),
        ["RigidBody.Mass"] = ("Mass", (r, v) => r.Ball.Mass = v),
        ["RigidBody.GravityScale"] = ("GravityScale", (r, v) => r.Ball.GravityScale = v),
        ["RigidBody.Drag"] = ("Drag", (r, v) => r.Ball.Drag = v),
        ["RigidBody.AngularDrag"] = ("AngularDrag", (r, v) => r.Ball.AngularDrag = v),
        ["RigidBody.AddForce"] = ("force", (r, v) => r.Ball.AddForce(new Vector2(v, 0f))),
        ["RigidBody.AddImpulse"] = ("force", (r, v) => r.Ball.AddImpulse(new Vector2(0f, v))),
        ["RigidBody.AddForceAtPosition"] = ("position", (r, v) => r.Ball.AddForceAtPosition(Vector2.UnitX, new Vector2(v, 0f))),
        ["RigidBody.AddTorque"] = ("torque", (r, v) => r.Ball.AddTorque(v, ForceMode.Impulse)),
        ["HingeJoint.MotorSpeed"] = ("MotorSpeed", (r, v) => r.Hinge.MotorSpeed = v),
        ["HingeJoint.MaxMotorTorque"] = ("MaxMotorTorque", (r, v) => r.Hinge.MaxMotorTorque = v),
        ["HingeJoint.Anchor"] = ("Anchor", (r, v) => r.Hinge.Anchor = new Vector2(v, v)),
        ["AreaEffector.ForceMagnitude"] = ("ForceMagnitude", (r, v) => r.Fan.ForceMagnitude = v),
        ["AreaEffector.ForceAngle"] = ("ForceAngle", (r, v) => r.Fan.ForceAngle = v),
        ["SurfaceEffector.Speed"] = ("Speed", (r, v) => r.Belt.Speed = v),
        ["PhysicsWorld.Gravity"] = ("Gravity", (r, v) => r.Scene.Physics.Gravity = new Vector2(0f, v)),
        ["PhysicsMaterial.Friction"] = ("Friction", (r, v) => r.BallShape.Material = new PhysicsMaterial(v, 0f)),
        ["PhysicsMaterial.Bounciness"] = ("Bounciness", (r, v) => r.BallShape.Material = new PhysicsMaterial(0.4f, v)),
    };

    /// <summary>
    /// Pairs each key with the bad values of NonFinite.Cases. Just the key and the number travel as
    /// test data, and the test looks the call up again by key, so a new entry point needs no more
    /// than a new row in the table.
    /// </summary>
    public static TheoryData<string, float> Entries() => NonFinite.Cases(entries.Keys);

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_value_that_is_not_finite_is_refused_and_changes_nothing(string entry, float bad)
    {
        int expected;
        // The clean rig is disposed before the second one is built, so the two worlds do not live
        // side by side.
        using (var clean = new Rig()) expected = clean.Finish();

        using var rig = new Rig();
        var (named, call) = entries[entry];
        // Assert.Throws takes this exact type; a derived one such as ArgumentOutOfRangeException
        // would fail the test.
        var e = Assert.Throws<ArgumentException>(() => call(rig, bad));
        Assert.Contains($"{named} must be a finite number", e.Message);
        // The throw alone is not enough: a setter that stored the value first and threw afterwards
        // would be caught here by a different hash.
        Assert.Equal(expected, rig.Finish());
    }

    [Fact]
    public void A_transform_moved_or_scaled_to_nan_is_not_followed_by_its_body_or_shape()
    {
        int expected;
        using (var clean = new Rig()) expected = clean.Finish();

        using var rig = new Rig();
        // Unlike the physics setters, these assignments do not throw; the bad pose or scale is met
        // in the next step.
        rig.Ball.Transform.Position = new Vector2(float.NaN, 1f);
        rig.Wedge.Transform.LocalScale = new Vector2(float.PositiveInfinity, 1f);
        rig.Rail.Transform.Position = new Vector2(0f, float.NegativeInfinity);
        // Steps the same 60 as Finish, but without hashing, because the rail's transform has to be
        // put back in between.
        rig.Scene.Steps(60);
        Assert.True(float.IsFinite(rig.Ball.Transform.Position.X)); // the ball's transform follows its body again
        rig.Rail.Transform.Position = Vector2.Zero;                // put back before hashing; no step sees it

        Assert.Equal(expected, PoseHash.Of(rig.Scene.World));
        // The ball's y of 1 was finite, but the pose is refused as a whole: the body does not take
        // the good half.
        Assert.True(rig.Scene.World.HasLogged("RigidBody(ball): its transform was moved to <NaN, 1> at 0 degrees, not a finite pose; the body stays where it was"));
        // The bad scale is still there in all 60 steps, yet the warning must come once and not
        // once per step.
        Assert.Single(rig.Scene.World.LogLines, l => l.Message.StartsWith("PolygonCollider(wedge): its transform is not a finite pose or scale"));
        Assert.Single(rig.Scene.World.LogLines, l => l.Message.StartsWith("EdgeCollider(rail): its transform is not a finite pose or scale"));
    }
}
