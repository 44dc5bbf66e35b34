/*
 * Checks how Pathfinder turns obstacle queries into a grid of walkable nodes, groups them into
 * areas and snaps points to them. Each test builds a NavScene, whose constructor already calls
 * Scan, so a scan made by the test itself is the second one. FakeObstacles answers by exact
 * geometry, which lets tests work out the expected nodes by brute force. The last two tests watch
 * the scan's progress, first in a single call and then spread over frames.
 */
using System.Numerics;
using Tovik.Engine.Navigation;

namespace Tovik.Engine.Tests.Navigation;

public class GridScanTests
{
    /// <summary>
    /// With culling off, MayBlock says yes to every block. Both runs must give the same grid, so
    /// skipping blocks may save queries but not change a node.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wall_blocks_exactly_the_nodes_within_the_agent_radius_and_its_layer_must_be_in_the_mask(bool culling)
    {
        var wallMin = new Vector2(-3f, -0.3f);
        var wallMax = new Vector2(5.4f, 0.3f);
        var obstacles = new FakeObstacles { Culls = culling }.Box(wallMin, wallMax, layer: 3).Box(new Vector2(-5.4f, 5f), new Vector2(5.4f, 6f), layer: 4);
        using var scene = new NavScene(obstacles, p => p.ObstacleMask = 1 << 3);
        var grid = scene.Pathfinder.Graph;

        // 10.8 / 0.2 = 54 columns and 19.2 / 0.2 = 96 rows.
        Assert.Equal((54, 96), (grid.Columns, grid.Rows));
        int blocked = 0;
        for (int i = 0; i < grid.Count; i++)
        {
            // Uses the same distance function and the same <= as FakeObstacles.IsBlocked, so nodes
            // right at the radius are judged alike on both sides.
            bool near = FakeObstacles.DistanceToBox(grid.PositionOf(i), wallMin, wallMax) <= 0.2f;
            Assert.Equal(!near, grid.IsWalkable(i));
            if (near) blocked++;
        }
        Assert.True(blocked > 0);
        // The wall leaves a gap on the left, so everything stays one area; the box on layer 4 is ignored.
        Assert.Equal(1, grid.AreaCount);
        Assert.False(scene.Pathfinder.IsScanning);
        Assert.Equal(1, scene.Pathfinder.ScanCount);
    }

    /// <summary>
    /// Name, map with its top row first, and the number of separate walkable areas expected.
    /// </summary>
    public static TheoryData<string, string[], int> Maps => new()
    {
        { "open room", new[] { "....", "....", "...." }, 1 },
        { "wall across", new[] { "....", "####", "...." }, 2 },
        { "wall with a gap", new[] { "....", "##.#", "...." }, 1 },
        // Two blocked cells meeting at a corner: the diagonal between them is a corner cut.
        { "diagonal squeeze", new[] { "..#.", "..#.", "###.", "...." }, 2 },
        { "three pockets and a floor", new[] { ".#.#.", "#####", "....." }, 4 },
        { "all blocked", new[] { "##", "##" }, 0 },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Connected_areas_are_eight_way_without_corner_cutting(string name, string[] map, int areas)
    {
        using var scene = NavScene.FromMap(map);
        var grid = scene.Pathfinder.Graph;
        Assert.True(areas == grid.AreaCount, name);
        // Walkable nodes have area numbers from 1 up; a blocked node has none above 0.
        for (int i = 0; i < grid.Count; i++)
            Assert.Equal(grid.IsWalkable(i), grid.AreaOf(i) > 0);
    }

    [Fact]
    public void Path_possible_holds_within_an_area_and_fails_across_two()
    {
        using var scene = NavScene.FromMap(
            "...#...",
            "...#...",
            "...#...");
        // The wall fills column 3, from x = 3 to 4, over the full height, so no way leads round
        // it.
        var pf = scene.Pathfinder;
        var left = pf.GetNearest(NavScene.Cell(0, 0));
        var leftTop = pf.GetNearest(NavScene.Cell(2, 2));
        var right = pf.GetNearest(NavScene.Cell(6, 1));

        Assert.True(pf.IsPathPossible(left, leftTop));
        Assert.False(pf.IsPathPossible(left, right));
        Assert.False(pf.IsPathPossible(left, NavNode.None));
        // A point inside the wall snaps to the nearer side: x = 3.2 is nearest to the column at x = 2.5.
        Assert.True(pf.IsPathPossible(new Vector2(3.2f, 1.5f), NavScene.Cell(0, 1)));
        // x = 3.8 is 0.7 from the column at 4.5 and 1.3 from the one at 2.5, so it snaps to the
        // right side, across the wall from the target.
        Assert.False(pf.IsPathPossible(new Vector2(3.8f, 1.5f), NavScene.Cell(0, 1)));
    }

    public static TheoryData<string, float, float> NearestCases => new()
    {
        { "inside the wall", 0.1f, 0.05f },
        { "inside the wall, off centre", 2.4f, -0.2f },
        { "left of the grid", -9f, 0f },
        { "above the grid, over the wall", 1f, 30f },
        { "open ground", -4f, 6f },
    };

    [Theory]
    [MemberData(nameof(NearestCases))]
    public void Nearest_node_is_the_closest_walkable_one(string name, float x, float y)
    {
        // The second box covers the top edge of the grid, so a point above it cannot simply be
        // clamped to the top row: the search has to go further down to a free node.
        var obstacles = new FakeObstacles()
            .Box(new Vector2(-2f, -1f), new Vector2(3f, 1.2f))
            .Box(new Vector2(-5.4f, 9f), new Vector2(5.4f, 9.6f));
        using var scene = new NavScene(obstacles);
        var grid = scene.Pathfinder.Graph;
        var point = new Vector2(x, y);

        var nearest = scene.Pathfinder.GetNearest(point);

        Assert.True(nearest.Walkable, name);
        float best = float.MaxValue;
        for (int i = 0; i < grid.Count; i++)
            if (grid.IsWalkable(i)) best = MathF.Min(best, Vector2.Distance(grid.PositionOf(i), point));
        // Compares distances rather than indices, because two nodes can be equally near and either
        // is a right answer.
        Assert.Equal(best, Vector2.Distance(nearest.Position, point), 4);
    }

    [Fact]
    public void A_scan_at_once_shows_scanning_only_inside_the_call()
    {
        // There are no boxes, so with culling on MayBlock would rule out every block and OnQuery
        // might never run.
        var obstacles = new FakeObstacles { Culls = false };
        using var scene = new NavScene(obstacles);
        bool seenInside = false;
        // Hooked up after the constructor's scan, so only the scan below is observed; that is also
        // why ScanCount ends at 2.
        obstacles.OnQuery = () => seenInside |= scene.Pathfinder.IsScanning;

        scene.Pathfinder.Scan();

        Assert.True(seenInside);
        Assert.False(scene.Pathfinder.IsScanning);
        Assert.Equal(2, scene.Pathfinder.ScanCount);
    }

    [Fact]
    public void A_spread_scan_keeps_the_old_graph_until_it_completes_and_ignores_a_second_scan()
    {
        var obstacles = new FakeObstacles();
        // The grid has 54 * 96 = 5184 nodes, so a budget of 1000 a frame leaves the constructor's
        // scan unfinished when it returns.
        using var scene = new NavScene(obstacles, p => p.NodesPerFrame = 1000);
        var pf = scene.Pathfinder;
        Assert.Equal(0, pf.ScanCount); // the first scan is still under way
        Assert.True(pf.IsScanning);
        scene.Host.RunUntil(() => !pf.IsScanning, 20);
        Assert.Equal(1, pf.ScanCount);
        var before = pf.GetNearest(Vector2.Zero);

        // Covers the origin, so its nearest node must differ once the new graph is in use. That
        // makes the node's index show which graph is answering.
        obstacles.Box(new Vector2(-1f, -1f), new Vector2(1f, 1f));
        pf.Scan();
        int frames = 0;
        while (pf.IsScanning)
        {
            pf.Scan(); // under way: ignored, the scan neither restarts nor doubles
            Assert.True(pf.GetNearest(Vector2.Zero).Index == before.Index, "old graph serves during the scan");
            scene.Host.Step();
            frames++;
        }
        Assert.InRange(frames, 5, 6); // 5184 nodes at about 1000 a frame, in whole blocks
        Assert.Equal(2, pf.ScanCount);
        Assert.False(pf.GetNearest(Vector2.Zero).Index == before.Index);
    }
}
