/*
 * Builds the scene that PhysicsBenchmark steps and queries. Build places walls, obstacles, bees
 * and the line in that order and returns the line's collider, so the caller can report on it.
 * LinePoints and StrokeOutline make the line's shape and are also called directly when its build
 * is timed. Fixed numbers and a seeded random source give the same starting scene on each call.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Benchmarks;

/// <summary>
/// A level-sized physics scene: 60 static pieces (walls, floor, blocks, slopes, concave cups),
/// 20 circle bees flying at 4 units/s between targets, and one drawn line of 150 points that falls
/// and settles across the pieces.
/// </summary>
internal static class PhysicsBusyScene
{
    public static PolygonCollider Build(HeadlessHost host, ContinuousCollision sweep, bool lineContinuous)
    {
        var physics = PhysicsWorld.Of(host.World);
        physics.ContinuousCollision = sweep;
        // Draws are taken in order, first the block angles and then the bees' targets, so adding
        // or removing one shifts all that follow.
        var rng = new Random(7);

        Static("floor", new Vector2(0f, -6.5f), 0f).Size = new Vector2(24f, 1f);
        Static("roof", new Vector2(0f, 6.5f), 0f).Size = new Vector2(24f, 1f);
        Static("left", new Vector2(-10.5f, 0f), 0f).Size = new Vector2(1f, 14f);
        Static("right", new Vector2(10.5f, 0f), 0f).Size = new Vector2(1f, 14f);
        // Starts at 4 for the walls already made; four rows of 14 then bring it to exactly 60.
        int made = 4;
        for (int row = 0; row < 4 && made < 60; row++)
        {
            for (int col = 0; col < 14 && made < 60; col++, made++)
            {
                var at = new Vector2(-8.5f + col * 1.3f, -4.5f + row * 2.6f);
                // Puts a cup in every fourth column, shifted by one per row: columns 0, 4, 8 and
                // 12 in row 0, then 3, 7 and 11 in row 1. That makes 14 cups among 42 blocks.
                if ((row + col) % 4 == 0)
                {
                    var go = new GameObject("cup" + made);
                    go.Transform.Position = at;
                    // A U shape with a floor and two sides 0.1 thick. Being concave, it cannot be
                    // a single convex shape.
                    go.AddComponent<PolygonCollider>().Points = new Vector2[]
                        { new(-0.4f, 0), new(0.4f, 0), new(0.4f, 0.4f), new(0.3f, 0.4f), new(0.3f, 0.1f), new(-0.3f, 0.1f), new(-0.3f, 0.4f), new(-0.4f, 0.4f) };
                }
                else Static("block" + made, at, rng.Next(0, 60) - 30f).Size = new Vector2(0.8f, 0.25f);
            }
        }

        for (int i = 0; i < 20; i++)
        {
            var bee = new GameObject("bee" + i);
            bee.Transform.Position = new Vector2(-8f + 0.8f * i, 5f - (i % 3));
            var rb = bee.AddComponent<RigidBody>();
            rb.GravityScale = 0f;
            rb.FreezeRotation = true;
            bee.AddComponent<CircleCollider>().Radius = 0.225f;
            var fly = bee.AddComponent<Flyer>();
            // Next leaves out its upper bound, so targets are whole numbers from -9 to 8 across
            // and -5 to 4 up.
            fly.A = new Vector2(rng.Next(-9, 9), rng.Next(-5, 5));
            fly.B = new Vector2(rng.Next(-9, 9), rng.Next(-5, 5));
        }

        var line = new GameObject("line");
        var body = line.AddComponent<RigidBody>();
        body.Mass = 8f;
        if (lineContinuous) body.CollisionDetection = CollisionDetectionMode.Continuous;
        var collider = line.AddComponent<PolygonCollider>();
        collider.Points = StrokeOutline(LinePoints(), 0.11f);
        return collider;
    }

    /// <summary>
    /// Returns the collider so that the caller can set the size, which differs from piece to piece.
    /// </summary>
    static BoxCollider Static(string name, Vector2 at, float rotation)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.Rotation = rotation;
        return go.AddComponent<BoxCollider>();
    }

    /// <summary>150 points 0.13 apart: a run, one loop, a run.</summary>
    public static List<Vector2> LinePoints()
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < 50; i++) pts.Add(new Vector2(-6.5f + i * 0.13f, 3f));
        for (int i = 0; i < 50; i++)
        {
            // The circle starts at its lowest point, (0, 3), level with the runs that end at x =
            // -0.13 and begin again at 0.13. Its 50 steps are 2π · 1.03 / 50, about 0.13 long,
            // which matches the spacing of the runs.
            float a = -MathF.PI / 2f + 2f * MathF.PI * i / 50f;
            pts.Add(new Vector2(1.03f * MathF.Cos(a), 4.03f + 1.03f * MathF.Sin(a)));
        }
        for (int i = 0; i < 50; i++) pts.Add(new Vector2(0.13f + i * 0.13f, 3f));
        return pts;
    }

    /// <summary>The drawn line's collider outline: one side of the stroke forward, the other back.</summary>
    public static Vector2[] StrokeOutline(List<Vector2> points, float h)
    {
        // Each segment adds two corners at its start point, so 150 points give 298. The last point
        // only sets the direction of the final segment, and fewer than two points give an empty
        // outline.
        var outline = new List<Vector2>();
        for (int i = 0; i + 1 < points.Count; i++)
        {
            Vector2 a = points[i], b = points[i + 1];
            // The angle is a quarter turn on from the direction back to a. For a run to the right
            // it is 270 degrees, so with h = 0.11 the point (-6.5, 3) gives 2.89 on the appended
            // side and 3.11 on the other.
            float theta = MathF.Atan2(a.Y - b.Y, a.X - b.X) + MathF.PI / 2f;
            var offset = new Vector2(h * MathF.Cos(theta), h * MathF.Sin(theta));
            outline.Add(a + offset);
            // Inserting at the front reverses this side, so the array goes back along one side and
            // forward along the other as one ring.
            outline.Insert(0, a - offset);
        }
        return outline.ToArray();
    }

    /// <summary>Sets its body's velocity towards one of two targets, switching every two seconds.</summary>
    sealed class Flyer : Component
    {
        /// <summary>
        /// Build sets both right after adding the component, before the host's first step.
        /// </summary>
        public Vector2 A, B;
        RigidBody? body;
        int steps;

        protected override void Start() => body = GetComponent<RigidBody>();

        protected override void FixedUpdate()
        {
            // Steps 0 to 119 head for A, 120 to 239 for B, then A again.
            var target = (steps++ / 120) % 2 == 0 ? A : B;
            var d = target - body!.Position;
            // Within 0.1 of the target the velocity is left as it was, which also keeps Normalize
            // away from a zero vector, whose result would be NaN.
            if (d.LengthSquared() > 0.01f) body.Velocity = Vector2.Normalize(d) * 4f;
        }
    }
}
