/*
 * Measures Pathfinder scans and PathRequester requests on the same staggered level in two forms.
 * Run uses a BoxSet, which answers obstacle queries by plain arithmetic, and scans with culling
 * off and then on; RunWithPhysics builds the level from colliders in a host of its own. Requests
 * are timed together with a frame through Report, so a frame without a request is measured first
 * in both halves as the figure to compare with.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Navigation;
using Tovik.Engine.Physics;

namespace Tovik.Benchmarks;

/// <summary>
/// Full-area grid scan of a level-sized graph (10.8 × 19.2 at node size 0.2) and a path request
/// from the bottom of the level to the top through staggered platforms: first over plain boxes,
/// then over real colliders in a busy scene.
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    public string Name => "navigation";

    public void Run(TextWriter output)
    {
        using var host = new HeadlessHost();
        var pathfinder = new GameObject("pathfinder").AddComponent<Pathfinder>();
        var level = StaggeredLevel();
        // Set before the first Scan, so the scan asks the boxes and the cost of physics queries
        // stays out of these figures.
        pathfinder.ObstacleQuery = level;
        pathfinder.Scan();
        output.WriteLine($"graph {pathfinder.Graph.Columns} x {pathfinder.Graph.Rows} nodes, {pathfinder.Graph.AreaCount} area(s)");

        output.WriteLine(Measure.Run("scan, plain boxes, every node", pathfinder.Scan, 50, 500));
        // The pathfinder holds this same object, so the next scans see the switch; the obstacles
        // do not change.
        level.Culls = true;
        output.WriteLine(Measure.Run("scan, plain boxes, empty blocks culled", pathfinder.Scan, 50, 500));
        Report(output, host, "empty frame", () => { });

        var bee = new GameObject("bee").AddComponent<PathRequester>();
        NavPath? last = null;
        // Created once, so the measured calls do not each allocate a callback.
        Action<NavPath> receive = p => last = p;
        var bottom = new Vector2(-0.3f, -9.2f);
        var top = new Vector2(0.4f, 9.1f);
        Report(output, host, "cross-level path request + frame", () => bee.StartPath(bottom, top, receive));
        var system = host.World.GetSystem<NavigationSystem>()!;
        // These figures describe the last path delivered, so at least one request must have been
        // answered by now.
        output.WriteLine($"  {last!.VectorPath.Count} waypoints, {last.Length:F1} units, {system.LastExpanded} nodes expanded");

        RunWithPhysics(output);
    }

    // The same level built of real colliders, plus 40 small static pieces, 20 bees (dynamic circles
    // on a layer the scan ignores) and a 150-point drawn line, scanned through the physics queries.
    static void RunWithPhysics(TextWriter output)
    {
        const int wallLayer = 8, beeLayer = 9;
        using var host = new HeadlessHost();
        // Turns two opposite corners into a centre and a size: Box(5.4, -10, 6.4, 10) becomes a
        // piece of 1 by 20 at (5.9, 0).
        void Box(float x0, float y0, float x1, float y1, float turn = 0f)
        {
            var go = new GameObject("piece") { Layer = wallLayer };
            go.Transform.Position = new Vector2(x0 + x1, y0 + y1) / 2f;
            go.Transform.Rotation = turn;
            go.AddComponent<BoxCollider>().Size = new Vector2(x1 - x0, y1 - y0);
        }
        Box(-6f, -10.6f, 6f, -9.6f);
        Box(-6f, 9.6f, 6f, 10.6f);
        Box(-6.4f, -10f, -5.4f, 10f);
        Box(5.4f, -10f, 6.4f, 10f);
        for (int i = 0; i < 4; i++)
        {
            // Platforms lie at y = -6, -2, 2 and 6. Even ones start at the left wall and end at
            // 3.5, leaving 1.9 free on the right; odd ones mirror that, so a path upwards has to
            // change sides at each.
            float y = -6f + 4f * i;
            if (i % 2 == 0) Box(-5.4f, y - 0.2f, 3.5f, y + 0.2f);
            else Box(-3.5f, y - 0.2f, 5.4f, y + 0.2f);
        }
        // The fixed seed gives the same pieces in each run. Their centres stay within 8.5 of the
        // middle in y and they reach at most 0.25 further, so the path's ends at -9.2 and 9.1 stay
        // clear of them.
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            float x = random.NextSingle() * 9f - 4.5f, y = random.NextSingle() * 17f - 8.5f;
            Box(x - 0.2f, y - 0.15f, x + 0.2f, y + 0.15f, random.NextSingle() * 90f);
        }
        for (int i = 0; i < 20; i++)
        {
            var bee = new GameObject("bee") { Layer = beeLayer };
            bee.Transform.Position = new Vector2(-4f + 0.4f * i, 8.5f);
            bee.AddComponent<RigidBody>().GravityScale = 0f;
            bee.AddComponent<CircleCollider>().Radius = 0.2f;
        }
        var line = new GameObject("line") { Layer = wallLayer };
        Span<Vector2> stroke = stackalloc Vector2[150];
        // Dividing by 149, one less than the number of points, puts the last point exactly at x =
        // 4.
        for (int i = 0; i < stroke.Length; i++) stroke[i] = new Vector2(-4f + 8f * i / 149f, -8f + 0.6f * MathF.Sin(i * 0.15f));
        line.AddComponent<EdgeCollider>().SetPoints(stroke);
        // Steps once with all pieces in place before the first scan queries them.
        host.Step();

        var pathfinder = new GameObject("pathfinder").AddComponent<Pathfinder>();
        pathfinder.ObstacleMask = 1 << wallLayer;
        pathfinder.Scan();
        output.WriteLine($"physics level: {pathfinder.Graph.AreaCount} area(s)");
        output.WriteLine(Measure.Run("scan, real colliders", pathfinder.Scan, 50, 500));
        Report(output, host, "frame alone (physics step of the scene)", () => { });

        var requester = new GameObject("requester").AddComponent<PathRequester>();
        NavPath? last = null;
        Action<NavPath> receive = p => last = p;
        Report(output, host, "cross-level path request + frame", () => requester.StartPath(new Vector2(-0.3f, -9.2f), new Vector2(0.4f, 9.1f), receive));
        // The error is printed beside the figures because a failed request would otherwise show
        // just as an odd waypoint count.
        output.WriteLine($"  error: {last!.Error}, {last.VectorPath.Count} waypoints, {last.Length:F1} units");
    }

    /// <summary>
    /// The request and the step that follows it are timed as one call, so work the request leaves
    /// for the frame is included.
    /// </summary>
    static void Report(TextWriter output, HeadlessHost host, string label, Action request) =>
        output.WriteLine(Measure.Run(label, () => { request(); host.Step(); }, 3000, 3000));

    // Side walls, floor and ceiling, and four platforms whose gaps alternate sides.
    static BoxSet StaggeredLevel()
    {
        var boxes = new BoxSet();
        boxes.Add(-6f, -10.6f, 6f, -9.6f).Add(-6f, 9.6f, 6f, 10.6f).Add(-6.4f, -10f, -5.4f, 10f).Add(5.4f, -10f, 6.4f, 10f);
        for (int i = 0; i < 4; i++)
        {
            float y = -6f + 4f * i;
            if (i % 2 == 0) boxes.Add(-5.4f, y - 0.2f, 3.5f, y + 0.2f);
            else boxes.Add(-3.5f, y - 0.2f, 5.4f, y + 0.2f);
        }
        return boxes;
    }

    /// <summary>
    /// Obstacles as axis-aligned boxes. Both queries ignore the mask, so each box counts for any
    /// layer.
    /// </summary>
    sealed class BoxSet : INavObstacleQuery
    {
        readonly List<(Vector2 Min, Vector2 Max)> boxes = new();

        /// <summary>
        /// While false, MayBlock rules nothing out and the scan has to test each node.
        /// </summary>
        public bool Culls;

        public BoxSet Add(float x0, float y0, float x1, float y1)
        {
            // The first corner must be the lower left one, since both queries take Min as no
            // greater than Max. Returning this allows the chained calls.
            boxes.Add((new Vector2(x0, y0), new Vector2(x1, y1)));
            return this;
        }

        public bool IsBlocked(Vector2 centre, float radius, int mask)
        {
            // Clamping the centre to a box gives the box's nearest point, or the centre itself
            // when it lies inside, at distance 0. With a box ending at x = 3.5, a circle of radius
            // 0.4 level with it at x = 3.8 is 0.3 away and blocked; touching counts too.
            foreach (var (min, max) in boxes)
                if (Vector2.DistanceSquared(centre, Vector2.Clamp(centre, min, max)) <= radius * radius) return true;
            return false;
        }

        /// <summary>
        /// A coarse test for a whole rectangle: false means that no box meets it, true only that
        /// one might matter. Shared edges count as overlap.
        /// </summary>
        public bool MayBlock(Vector2 min, Vector2 max, int mask)
        {
            if (!Culls) return true;
            foreach (var (bmin, bmax) in boxes)
                if (bmin.X <= max.X && bmax.X >= min.X && bmin.Y <= max.Y && bmax.Y >= min.Y) return true;
            return false;
        }
    }
}
