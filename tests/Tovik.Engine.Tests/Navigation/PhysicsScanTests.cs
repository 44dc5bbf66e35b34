/*
 * Scans real colliders into a Pathfinder's grid and checks the grid, and paths over it, against
 * the colliders' own distances. Level builds a shared world of two obstacles and one box that the
 * mask leaves out; the test that calls it must dispose the host it returns. The rescan tests move,
 * add and remove objects between scans, where only the surroundings of a change should be tested
 * again. AssertSameAsWholeScan then compares that partial result with a first scan by a fresh
 * Pathfinder.
 */
using System.Numerics;
using Tovik.Engine.Navigation;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Navigation;

public class PhysicsScanTests
{
    /// <summary>
    /// Layer numbers, not masks: layer 8 becomes bit 1 &lt;&lt; 8 = 256 in ObstacleMask, which
    /// leaves layer 9 out.
    /// </summary>
    const int WallLayer = 8, BeeLayer = 9;

    // A turned wall and a round post on the obstacle layer, and a box on a layer the mask leaves out.
    static (HeadlessHost host, Pathfinder pathfinder, Collider[] obstacles) Level()
    {
        // The host comes first, before any object is made, and passes to the caller, who disposes
        // it.
        var host = new HeadlessHost();
        var wall = new GameObject("wall") { Layer = WallLayer };
        wall.Transform.Position = new Vector2(-1f, 0f);
        wall.Transform.Rotation = 25f;
        var wallBox = wall.AddComponent<BoxCollider>();
        wallBox.Size = new Vector2(7f, 0.4f);
        var post = new GameObject("post") { Layer = WallLayer };
        post.Transform.Position = new Vector2(3f, 5f);
        var postCircle = post.AddComponent<CircleCollider>();
        postCircle.Radius = 0.7f;
        var other = new GameObject("not an obstacle") { Layer = BeeLayer };
        other.Transform.Position = new Vector2(0f, -5f);
        other.AddComponent<BoxCollider>().Size = new Vector2(3f, 3f);

        var pathfinder = new GameObject("pathfinder").AddComponent<Pathfinder>();
        pathfinder.ObstacleMask = 1 << WallLayer;
        // Scanned once here, after all the colliders are in place, so callers start with a filled
        // grid and any later Scan is a rescan.
        pathfinder.Scan();
        return (host, pathfinder, new Collider[] { wallBox, postCircle });
    }

    /// <summary>
    /// Recomputes each node's state from collider distances: a node is walkable only when the
    /// nearest obstacle is farther away than AgentRadius.
    /// </summary>
    [Fact]
    public void A_scan_blocks_the_nodes_real_colliders_reach_on_the_obstacle_layers()
    {
        var (host, pathfinder, obstacles) = Level();
        using var _ = host;
        var grid = pathfinder.Graph;
        int blocked = 0;
        for (int i = 0; i < grid.Count; i++)
        {
            var p = grid.PositionOf(i);
            float d = obstacles.Min(c => c.Distance(p));
            // Nodes within 0.02 of the limit are skipped, as either result is acceptable there.
            if (MathF.Abs(d - pathfinder.AgentRadius) < 0.02f) continue; // the polygon skin decides
            Assert.True((d > pathfinder.AgentRadius) == grid.IsWalkable(i), $"node at {p}, {d:F3} from the nearest obstacle");
            if (!grid.IsWalkable(i)) blocked++;
        }
        // Guards the loop above against passing on a grid with next to nothing, or far too much,
        // blocked.
        Assert.InRange(blocked, 100, 400);
        Assert.True(grid.IsWalkable(IndexAt(grid, new Vector2(0f, -5f)))); // the box off the mask blocks nothing
    }

    [Fact]
    public void A_path_around_real_colliders_never_touches_them()
    {
        var (host, pathfinder, obstacles) = Level();
        using var _ = host;
        // Stays null until the callback runs, so the null check below proves that one step was
        // enough for an answer.
        NavPath? answer = null;
        var bee = new GameObject("bee").AddComponent<PathRequester>();
        var from = new Vector2(-1f, -3f);
        // The straight line between these points runs through the turned wall near its middle,
        // which forces a detour.
        var to = new Vector2(-0.5f, 3f);

        bee.StartPath(from, to, p => answer = p);
        host.Step();

        Assert.NotNull(answer);
        Assert.False(answer.Error);
        var points = answer.VectorPath;
        Assert.True(points.Count >= 3, "goes around the wall");
        // Samples each segment in steps of a hundredth of its length and measures to the real
        // colliders rather than to grid cells, so a corner cut between nodes would show.
        for (int i = 1; i < points.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector2.Lerp(points[i - 1], points[i], t);
                Assert.True(obstacles.All(c => c.Distance(p) > 0.05f), $"segment {i} touches an obstacle at {p}");
            }
    }

    /// <summary>
    /// Uses one column, x = 2, and follows the crate down it by asking which heights are blocked
    /// after each scan.
    /// </summary>
    [Fact]
    public void A_rescan_follows_a_falling_body_and_one_moved_by_code()
    {
        using var host = new HeadlessHost();
        var floor = new GameObject("floor") { Layer = WallLayer };
        floor.Transform.Position = new Vector2(0f, -8f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(10.8f, 1f);
        var crate = new GameObject("crate") { Layer = WallLayer };
        crate.Transform.Position = new Vector2(2f, 4f);
        crate.AddComponent<RigidBody>();
        crate.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        var pathfinder = new GameObject("pathfinder").AddComponent<Pathfinder>();
        pathfinder.ObstacleMask = 1 << WallLayer;
        // Reads the grid as the last Scan left it; moving the crate changes nothing here until the
        // next Scan.
        bool BlockedAt(float y) => !pathfinder.Graph.IsWalkable(IndexAt(pathfinder.Graph, new Vector2(2f, y)));

        pathfinder.Scan();
        Assert.True(BlockedAt(4f));
        // The floor's top is at -8 + 0.5 = -7.5, so y = -7 is free until the crate, half a unit
        // from centre to edge, comes to rest there.
        Assert.False(BlockedAt(-7f));

        host.RunSeconds(3f); // lands on the floor, its centre near y = -7
        pathfinder.Scan();
        // A rescan has to free the nodes a body has left as well as block those it has reached.
        Assert.False(BlockedAt(4f));
        Assert.True(BlockedAt(-7f));

        // Moved by code and scanned before the next physics step: the scan still sees it there.
        crate.Transform.Position = new Vector2(2f, 1f);
        pathfinder.Scan();
        Assert.True(BlockedAt(1f));
        Assert.False(BlockedAt(-7f));
    }

    /// <summary>
    /// LastScannedNodes tells how many nodes a scan tested. It must be the whole grid at first,
    /// zero when nothing relevant changed, and a small share after a local change.
    /// </summary>
    [Fact]
    public void A_rescan_tests_only_around_what_moved_came_or_went_and_matches_a_whole_scan()
    {
        var (host, pathfinder, obstacles) = Level();
        using var _ = host;
        int all = pathfinder.Graph.Count;
        Assert.Equal(all, pathfinder.LastScannedNodes);

        pathfinder.Scan();
        Assert.Equal(0, pathfinder.LastScannedNodes); // nothing moved
        var other = new GameObject("another non-obstacle") { Layer = BeeLayer };
        other.AddComponent<CircleCollider>().Radius = 1f;
        pathfinder.Scan();
        Assert.Equal(0, pathfinder.LastScannedNodes); // off the mask

        var post = obstacles[1].GameObject;
        // Both the old and the new place of the post need testing, yet together they must stay
        // within a quarter of the grid.
        post.Transform.Position += new Vector2(-2f, 0f);
        pathfinder.Scan();
        Assert.InRange(pathfinder.LastScannedNodes, 1, all / 4);
        AssertSameAsWholeScan(pathfinder);

        var block = new GameObject("new block") { Layer = WallLayer };
        block.Transform.Position = new Vector2(2f, -6f);
        block.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        pathfinder.Scan();
        Assert.InRange(pathfinder.LastScannedNodes, 1, all / 4);
        Assert.False(pathfinder.Graph.IsWalkable(IndexAt(pathfinder.Graph, new Vector2(2f, -6f))));
        AssertSameAsWholeScan(pathfinder);

        // Removing an obstacle is a change too: the node at (2, -6), blocked a moment ago, must
        // come back as walkable.
        block.Destroy();
        host.Step();
        post.Transform.Rotation = 40f; // turned in place: same spot, same box
        pathfinder.Scan();
        Assert.True(pathfinder.Graph.IsWalkable(IndexAt(pathfinder.Graph, new Vector2(2f, -6f))));
        AssertSameAsWholeScan(pathfinder);

        var wall = obstacles[0].GameObject;
        wall.Transform.Rotation = 115f; // a turned wall covers other nodes inside the same box
        pathfinder.Scan();
        AssertSameAsWholeScan(pathfinder);
    }

    /// <summary>
    /// Scans the same area with a new Pathfinder, which has no earlier scan to build on and so
    /// tests every node, then compares the two grids node by node.
    /// </summary>
    static void AssertSameAsWholeScan(Pathfinder pathfinder)
    {
        var holder = new GameObject("whole");
        // Made inactive before the component is added, so the second Pathfinder is not active
        // beside the one under test. Scan is called directly and works all the same.
        holder.SetActive(false);
        var whole = holder.AddComponent<Pathfinder>();
        (whole.Center, whole.Width, whole.Height, whole.NodeSize, whole.AgentRadius, whole.ObstacleMask) =
            (pathfinder.Center, pathfinder.Width, pathfinder.Height, pathfinder.NodeSize, pathfinder.AgentRadius, pathfinder.ObstacleMask);
        whole.Scan();
        // The settings copied above give both grids the same layout, so index i means the same
        // spot in each.
        for (int i = 0; i < whole.Graph.Count; i++)
        {
            Assert.True(whole.Graph.IsWalkable(i) == pathfinder.Graph.IsWalkable(i), $"node {i} at {whole.Graph.PositionOf(i)}");
            // Compares the area numbers themselves, so a partial scan must number its areas
            // exactly as a whole scan does.
            Assert.Equal(whole.Graph.AreaOf(i), pathfinder.Graph.AreaOf(i));
        }
        holder.Destroy();
    }

    /// <summary>
    /// Fails the test when the point lies outside the grid, rather than returning an index that
    /// means nothing.
    /// </summary>
    static int IndexAt(NavGrid grid, Vector2 p)
    {
        Assert.True(grid.TryGetCell(p, out int i));
        return i;
    }
}
