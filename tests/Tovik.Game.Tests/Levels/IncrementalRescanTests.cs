using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Navigation;
using Tovik.Engine.Physics;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// The bees' graph rescans only around what moved on the obstacle layers, and the result is the
/// graph a whole scan would give, node for node, all through real rounds of every shipped level.
/// </summary>
public class IncrementalRescanTests
{
    static readonly Vector2[] UselessStroke = [new(-4.9f, 6.2f), new(-4.6f, 6.2f)];

    // A whole scan every time: a query that never says what changed.
    sealed class WholeScans(PhysicsObstacleQuery inner) : INavObstacleQuery
    {
        public void BeginScan() => inner.BeginScan();
        public bool IsBlocked(Vector2 centre, float radius, int mask) => inner.IsBlocked(centre, radius, mask);
        public bool MayBlock(Vector2 min, Vector2 max, int mask) => inner.MayBlock(min, max, mask);
    }

    [Theory]
    [MemberData(nameof(ShippedLevelTests.WonAndLostRounds), MemberType = typeof(ShippedLevelTests))]
    public void Every_rescan_equals_a_whole_scan_and_most_test_few_nodes(int level, bool win)
    {
        using var game = GameWorld.Start(level);
        var graph = game.Game.pathfinder!;
        // Off the active list (never enabled), so the bees never ask it for paths.
        var holder = new GameObject("Reference");
        holder.SetActive(false);
        var whole = holder.AddComponent<Pathfinder>();
        (whole.Center, whole.Width, whole.Height, whole.NodeSize, whole.AgentRadius, whole.ObstacleMask) =
            (graph.Center, graph.Width, graph.Height, graph.NodeSize, graph.AgentRadius, graph.ObstacleMask);
        whole.ObstacleQuery = new WholeScans(new PhysicsObstacleQuery(PhysicsWorld.Of(game.World)) { Triggers = QueryTriggers.Ignore });

        game.Draw(win ? game.HintStroke() : new List<Vector2>(UselessStroke));
        int scans = 0, partial = 0, after = 0;
        for (int frame = 0; frame < 60 * 12 && after < 60; frame++)
        {
            game.Step();
            if (game.Game.State == STATE.ENDGAME) after++;
            if (frame % 7 != 0) continue;
            graph.Scan();
            whole.Scan();
            scans++;
            if (graph.LastScannedNodes < graph.Graph.Count) partial++;
            Same(whole.Graph, graph.Graph, $"level {level}, frame {frame}");
        }
        Assert.True(partial > scans / 2, $"{partial} of {scans} rescans tested less than the whole grid");
    }

    static void Same(NavGrid expected, NavGrid actual, string where)
    {
        Assert.Equal(expected.Count, actual.Count);
        Assert.Equal(expected.AreaCount, actual.AreaCount);
        for (int i = 0; i < expected.Count; i++)
        {
            if (expected.IsWalkable(i) != actual.IsWalkable(i) || expected.AreaOf(i) != actual.AreaOf(i))
                Assert.Fail($"{where}: node {i} is {(actual.IsWalkable(i) ? "free" : "blocked")} in area {actual.AreaOf(i)}, a whole scan says {(expected.IsWalkable(i) ? "free" : "blocked")} in area {expected.AreaOf(i)}");
        }
    }
}
