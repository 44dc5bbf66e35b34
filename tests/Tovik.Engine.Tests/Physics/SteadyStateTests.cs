/*
 * Checks two properties of a running physics scene: that it is repeatable bit for bit, and that it
 * stops allocating once warmed up. Build makes a busy scene in which Chaser components keep bodies
 * moving and colliding, so the checks do not pass merely because everything has come to rest. The
 * repeatability test hashes final poses with PoseHash, and the allocation tests compare this
 * thread's allocation counter before and after 300 steps. Warm-up steps must come before the first
 * reading, since buffers may still grow then.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

[Collection(QuietCollection.Name)]
public class SteadyStateTests
{
    /// <summary>Flies towards a target that swaps sides every second, like a bee chasing.</summary>
    sealed class Chaser : Component, ICollisionEnterHandler
    {
        /// <summary>
        /// Both targets are set by Build right after the component is added, before the scene takes
        /// its first step.
        /// </summary>
        public Vector2 A, B;
        public int Hits;
        int steps;
        /// <summary>
        /// Looked up once in Start; FixedUpdate relies on it being set and on the object having a
        /// RigidBody.
        /// </summary>
        RigidBody? body;

        protected override void Start() => body = GetComponent<RigidBody>();

        protected override void FixedUpdate()
        {
            // Integer division groups the steps by 60: steps 0 to 59 aim at A, 60 to 119 at B, and
            // 120 starts on A again.
            var target = (steps++ / 60) % 2 == 0 ? A : B;
            var d = target - body!.Position;
            // 0.01 is 0.1 squared, so within 0.1 units of the target the body keeps its current
            // velocity. This also avoids normalizing a zero vector, which would give NaN.
            if (d.LengthSquared() > 0.01f) body.Velocity = Vector2.Normalize(d) * 4f;
        }

        public void OnCollisionEnter(Collision collision) => Hits++;
    }

    // Walls, a few blocks, 8 chasers, a stack, a motor-driven paddle and a falling looping line.
    static PhysicsScene Build(float nudge = 0f)
    {
        var scene = new PhysicsScene();
        scene.Ground(top: -4f);
        for (int i = 0; i < 2; i++)
        {
            var wall = new GameObject("wall" + i);
            // The walls are 1 wide and centred at ±6, so their inner faces stand at ±5.5.
            wall.Transform.Position = new Vector2(i == 0 ? -6f : 6f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector2(1f, 10f);
        }
        for (int i = 0; i < 4; i++)
        {
            var block = new GameObject("block" + i);
            block.Transform.Position = new Vector2(-3f + 2f * i, 1.5f);
            block.Transform.Rotation = 15f * i;
            block.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.3f);
        }
        for (int i = 0; i < 8; i++)
        {
            // Only the first bee is shifted by nudge, so a nudged run differs from a plain one in
            // a single start position.
            var bee = scene.Ball(new Vector2(-4f + i, 3f + 0.1f * i + (i == 0 ? nudge : 0f)), radius: 0.225f, name: "bee" + i);
            bee.GravityScale = 0f;
            var chase = bee.GameObject.AddComponent<Chaser>();
            // A mirrors the bee's start in x: bee 0 flies from (-4, 3) towards (4, -2) and bee 7
            // the opposite way, so their paths cross around the middle.
            chase.A = new Vector2(4f - i, -2f);
            chase.B = new Vector2(-4f + i, 3f);
        }
        for (int i = 0; i < 4; i++) scene.Box(new Vector2(4f, -3.7f + 0.5f * i), name: "stack" + i);
        var paddle = scene.Box(new Vector2(-4f, -2f), name: "paddle");
        paddle.GetComponent<BoxCollider>()!.Size = new Vector2(2f, 0.2f);
        var hinge = paddle.GameObject.AddComponent<HingeJoint>();
        hinge.MotorSpeed = 120f;
        hinge.UseMotor = true;
        var line = new GameObject("line");
        line.Transform.Position = new Vector2(0f, 2f);
        line.AddComponent<RigidBody>().Mass = 5f;
        line.AddComponent<PolygonCollider>().Points = Strokes.Outline(Strokes.Loop(r: 0.6f, halfLength: 2f), 0.11f);
        return scene;
    }

    [Fact]
    public void The_same_scene_built_from_scratch_ends_in_the_same_pose_bit_for_bit()
    {
        // The scene is disposed on return, so two runs never overlap. HashCode is seeded per
        // process, which means these hashes may only be compared within one test run, not with a
        // stored number.
        long RunOnce(float nudge)
        {
            using var scene = Build(nudge);
            scene.Steps(300);
            // Without collisions the runs would agree too easily, so the contact count is checked
            // before the hash is used.
            Assert.True(scene.World.FindAllActive<Chaser>().Sum(c => c.Hits) > 0, "the chasers bumped into things");
            return PoseHash.Of(scene.World);
        }

        long first = RunOnce(0f);
        Assert.Equal(first, RunOnce(0f));
        // The control case: a shift of 0.001 in one bee must change the hash, which shows that it
        // reacts to small differences.
        Assert.NotEqual(first, RunOnce(1e-3f));
    }

    [Fact]
    public void A_warm_step_with_contacts_callbacks_and_queries_allocates_nothing()
    {
        using var scene = Build();
        // Both lists live outside Frame and are reused, so their storage can grow during warm-up
        // and not while measuring.
        var hits = new List<RaycastHit>();
        var found = new List<Collider>();
        void Frame()
        {
            scene.Steps(1);
            Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, out _, 10f);
            Physics2D.RaycastAll(new Vector2(-5f, 0f), new Vector2(1f, 0.2f), hits, 10f);
            Physics2D.OverlapCircleAll(Vector2.Zero, 2f, found);
            Physics2D.OverlapCircle(new Vector2(3f, 3f), 0.1f);
        }
        // Warm means past the most contacts this scene ever has at once: the library keeps a pool of
        // contacts that grows to that number (here within the first 18 seconds) and is reused after.
        for (int i = 0; i < 1100; i++) Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Bodies_overlapping_triggers_step_without_allocating()
    {
        using var scene = new PhysicsScene();
        var ring = new GameObject("scare ring");
        var trigger = ring.AddComponent<CircleCollider>();
        trigger.Radius = 1.8f;
        trigger.IsTrigger = true;
        var pool = new GameObject("pool");
        pool.Transform.Position = new Vector2(3f, 0f);
        var lava = pool.AddComponent<BoxCollider>();
        lava.Size = new Vector2(2f, 1f);
        lava.IsTrigger = true;
        for (int i = 0; i < 4; i++)
        {
            // Neighbours are about 0.447 apart and their radii add up to 0.4, so the bees start
            // clear of one another. The furthest, at (0.6, 0.6), is well inside the ring's radius
            // of 1.8.
            var bee = scene.Ball(new Vector2(-0.6f + 0.4f * i, 0.2f * i), radius: 0.2f, name: "bee" + i);
            bee.GravityScale = 0f;
            bee.AngularVelocity = 90f; // turning, as bees do, keeps their bounds changing
        }
        // The pool covers y = -0.5 to 0.5, so this ball starts wholly inside it, and without
        // gravity nothing pulls it out.
        var sinker = scene.Ball(new Vector2(3f, 0.2f), radius: 0.2f, name: "sinker");
        sinker.GravityScale = 0f;
        scene.Steps(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Steps(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
