/*
 * Compares GridSearch and NavGrid.IsLineFree with answers found independently. For the search,
 * random maps and node pairs come from a seed, and each result is held against the grid's areas
 * and a plain Dijkstra. The path lists only turning points, so RunCost walks the cells between
 * them, checking each step while it adds up the length. The line test uses one small fixed map
 * instead.
 */
using System.Numerics;
using Tovik.Engine.Navigation;

namespace Tovik.Engine.Tests.Navigation;

public class GridSearchTests
{
    /// <summary>
    /// Square root of two, the length of a diagonal step where a straight one is 1. RunCost and
    /// Dijkstra must share it for their totals to agree.
    /// </summary>
    const float Diagonal = 1.41421356f;

    // Random 24 × 24 maps of scattered cells or of short walls: the search must find a path exactly
    // when the areas match, take only legal runs, and cost what a plain Dijkstra says is cheapest.
    [Theory]
    [InlineData(1, 0.1, false)]
    [InlineData(2, 0.33, false)]
    [InlineData(3, 0.45, false)]
    [InlineData(4, 0.04, true)]
    [InlineData(5, 0.08, true)]
    public void Search_agrees_with_areas_takes_legal_runs_and_is_cheapest(int seed, double density, bool walls)
    {
        // Maps and node pairs draw from this one sequence, so an added or removed draw changes
        // every case after it.
        var random = new Random(seed);
        // The search and the list are reused for all maps and pairs, so anything left over from an
        // earlier search would show as a wrong path.
        var search = new GridSearch();
        var nodes = new List<int>();
        for (int map = 0; map < 20; map++)
        {
            using var scene = NavScene.FromMap(RandomMap(random, density, walls));
            var grid = scene.Pathfinder.Graph;

            for (int pair = 0; pair < 10; pair++)
            {
                int a = random.Next(grid.Count), b = random.Next(grid.Count);
                // a and b may be the same node. The path must then be that node alone, since
                // RunCost refuses a run of no length.
                if (!grid.IsWalkable(a) || !grid.IsWalkable(b)) continue;
                bool found = search.FindPath(grid, a, b, nodes);
                float reference = Dijkstra(grid, a, b);

                Assert.Equal(grid.AreaOf(a) == grid.AreaOf(b), found);
                Assert.Equal(float.IsFinite(reference), found);
                if (!found) continue;
                Assert.Equal(a, nodes[0]);
                Assert.Equal(b, nodes[^1]);
                float cost = 0f;
                for (int i = 1; i < nodes.Count; i++) cost += RunCost(grid, nodes[i - 1], nodes[i]);
                // Three decimals, because the two sides add their floats in a different order.
                Assert.Equal(reference, cost, 3);
            }
        }
    }

    // The cost of one straight or diagonal run between turning points, failing the test on a
    // bent run, a blocked node or a corner cut.
    static float RunCost(NavGrid grid, int from, int to)
    {
        // Indices run row by row: with 24 columns, node 50 is x = 2, y = 2.
        int x = from % grid.Columns, y = from / grid.Columns;
        int dx = to % grid.Columns - x, dy = to / grid.Columns - y;
        // From (1, 1), a run to (4, 4) passes as three diagonal steps costing about 4.243; one to
        // (3, 4) fails, being 2 across and 3 up.
        Assert.True((dx, dy) != (0, 0) && (dx == 0 || dy == 0 || Math.Abs(dx) == Math.Abs(dy)), "not a straight or diagonal run");
        int sx = Math.Sign(dx), sy = Math.Sign(dy), steps = Math.Max(Math.Abs(dx), Math.Abs(dy));
        for (int i = 0; i < steps; i++)
        {
            // Must come before x and y move: the two cells beside the diagonal are counted from
            // the cell being left.
            if (sx != 0 && sy != 0) Assert.True(grid.IsWalkable(x + sx, y) && grid.IsWalkable(x, y + sy), "corner cut");
            x += sx;
            y += sy;
            Assert.True(grid.IsWalkable(x, y), "blocked node");
        }
        return steps * (sx != 0 && sy != 0 ? Diagonal : 1f);
    }

    static string[] RandomMap(Random random, double density, bool walls)
    {
        var cells = new char[24, 24];
        for (int y = 0; y < 24; y++)
            for (int x = 0; x < 24; x++)
                cells[y, x] = '.';
        for (int y = 0; y < 24; y++)
            for (int x = 0; x < 24; x++)
            {
                if (random.NextDouble() >= density) continue;
                // Walls are 3 to 8 cells long, as the upper bound is exclusive. They may overlap,
                // and whatever runs past the edge is cut off, so density is the chance of a wall
                // starting at a cell, not the blocked share.
                int length = walls ? random.Next(3, 9) : 1;
                bool across = random.Next(2) == 0;
                for (int k = 0; k < length; k++)
                {
                    int wx = across ? x + k : x, wy = across ? y : y + k;
                    if (wx < 24 && wy < 24) cells[wy, wx] = '#';
                }
            }
        return Enumerable.Range(0, 24).Select(y => new string(Enumerable.Range(0, 24).Select(x => cells[y, x]).ToArray())).ToArray();
    }

    static float Dijkstra(NavGrid grid, int start, int goal)
    {
        var dist = Enumerable.Repeat(float.PositiveInfinity, grid.Count).ToArray();
        var queue = new PriorityQueue<int, float>();
        dist[start] = 0f;
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out int n, out float d))
        {
            // The queue cannot lower a priority, so a node is queued again when a shorter way
            // turns up; its older, longer entries are skipped here.
            if (d > dist[n]) continue;
            // Steps never cost less than 1, so the first time the goal leaves the queue its
            // distance is final.
            if (n == goal) return d;
            int x = n % grid.Columns, y = n / grid.Columns;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    // Relies on IsWalkable answering false outside the grid; otherwise x = -1
                    // would turn into the last cell of the row before.
                    if ((dx, dy) == (0, 0) || !grid.IsWalkable(x + dx, y + dy)) continue;
                    if (dx != 0 && dy != 0 && (!grid.IsWalkable(x + dx, y) || !grid.IsWalkable(x, y + dy))) continue;
                    int m = (y + dy) * grid.Columns + x + dx;
                    float nd = d + (dx != 0 && dy != 0 ? Diagonal : 1f);
                    if (nd < dist[m])
                    {
                        dist[m] = nd;
                        queue.Enqueue(m, nd);
                    }
                }
        }
        // The queue ran dry without reaching the goal; the caller reads infinity as no path.
        return float.PositiveInfinity;
    }

    public static TheoryData<string, float, float, float, float, bool> Lines => new()
    {
        { "along an open row", 0.5f, 0.5f, 4.5f, 0.5f, true },
        { "through the blocked cell", 0.5f, 2.5f, 4.5f, 2.5f, false },
        // Diagonals through a cell corner, judged by the two cells beside it.
        { "through a corner with open sides", 0.5f, 1.5f, 1.5f, 0.5f, true },
        { "through a corner with one blocked side", 1.5f, 2.5f, 2.5f, 1.5f, false },
        { "through a corner between two blocked cells", 2.5f, 3.5f, 3.5f, 2.5f, false },
        { "off the grid", 0.5f, 0.5f, 9f, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Straight_way_is_free_only_over_walkable_cells_and_never_through_a_pinched_corner(string name, float ax, float ay, float bx, float by, bool free)
    {
        // Counted from the bottom row, the blocked cells are (2, 2), (3, 3) and (4, 4). The line
        // from (1.5, 2.5) to (2.5, 1.5) passes the corner between (1, 1) and (2, 2), so one
        // blocked side is enough to stop it.
        using var scene = NavScene.FromMap(
            "....#",
            "...#.",
            "..#..",
            ".....",
            ".....");
        Assert.True(free == scene.Pathfinder.Graph.IsLineFree(new Vector2(ax, ay), new Vector2(bx, by)), name);
    }
}
