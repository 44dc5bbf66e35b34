using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Navigation;

namespace Tovik.Benchmarks;

/// <summary>
/// Full-area grid scan of a level-sized graph (10.8 × 19.2 at node size 0.2) and a path request
/// from the bottom of the level to the top through staggered platforms.
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    public string Name => "navigation";

    public void Run(TextWriter output)
    {
        using var host = new HeadlessHost();
        var pathfinder = new GameObject("pathfinder").AddComponent<Pathfinder>();
        var level = StaggeredLevel();
        pathfinder.ObstacleQuery = level;
        pathfinder.Scan();
        output.WriteLine($"graph {pathfinder.Graph.Columns} x {pathfinder.Graph.Rows} nodes, {pathfinder.Graph.AreaCount} area(s)");

        output.WriteLine(Measure.Run("scan, plain boxes, every node", pathfinder.Scan, 50, 500));
        level.Culls = true;
        output.WriteLine(Measure.Run("scan, plain boxes, empty blocks culled", pathfinder.Scan, 50, 500));
        Report(output, host, "empty frame", () => { });

        var bee = new GameObject("bee").AddComponent<PathRequester>();
        NavPath? last = null;
        Action<NavPath> receive = p => last = p;
        var bottom = new Vector2(-0.3f, -9.2f);
        var top = new Vector2(0.4f, 9.1f);
        Report(output, host, "cross-level path request + frame", () => bee.StartPath(bottom, top, receive));
        var system = host.World.GetSystem<NavigationSystem>()!;
        output.WriteLine($"  {last!.VectorPath.Count} waypoints, {last.Length:F1} units, {system.LastExpanded} nodes expanded");
    }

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

    sealed class BoxSet : INavObstacleQuery
    {
        readonly List<(Vector2 Min, Vector2 Max)> boxes = new();

        public bool Culls;

        public BoxSet Add(float x0, float y0, float x1, float y1)
        {
            boxes.Add((new Vector2(x0, y0), new Vector2(x1, y1)));
            return this;
        }

        public bool IsBlocked(Vector2 centre, float radius, int mask)
        {
            foreach (var (min, max) in boxes)
                if (Vector2.DistanceSquared(centre, Vector2.Clamp(centre, min, max)) <= radius * radius) return true;
            return false;
        }

        public bool MayBlock(Vector2 min, Vector2 max, int mask)
        {
            if (!Culls) return true;
            foreach (var (bmin, bmax) in boxes)
                if (bmin.X <= max.X && bmax.X >= min.X && bmin.Y <= max.Y && bmax.Y >= min.Y) return true;
            return false;
        }
    }
}
