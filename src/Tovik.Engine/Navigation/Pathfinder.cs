using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// The scene's pathfinding service: the grid settings, the scanned graph and the graph queries.
/// Path requests go through each agent's <see cref="PathRequester"/> and are answered from the
/// graph of the last completed scan.
/// </summary>
public sealed class Pathfinder : Component
{
    const int MaxNodes = 1 << 22;

    /// <summary>Centre of the covered rectangle in world units.</summary>
    public Vector2 Center;

    /// <summary>Width of the covered rectangle in world units (rounded to whole nodes).</summary>
    public float Width = 10.8f;

    /// <summary>Height of the covered rectangle in world units (rounded to whole nodes).</summary>
    public float Height = 19.2f;

    /// <summary>Side of one node's cell in world units.</summary>
    public float NodeSize = 0.2f;

    /// <summary>A node is blocked when a collider is within this many world units of its centre.</summary>
    public float AgentRadius = 0.2f;

    /// <summary>Layer bits whose colliders block nodes.</summary>
    public int ObstacleMask = Layers.Everything;

    /// <summary>
    /// 0 scans at once; above 0, a scan covers about this many nodes per frame (whole blocks of
    /// 4 × 4, at least one) and the old graph serves meanwhile.
    /// </summary>
    public int NodesPerFrame;

    /// <summary>Most path requests answered per frame (the rest wait, in order); 0 for no limit.</summary>
    public int MaxPathsPerFrame = 20;

    NavGrid live = NavGrid.Empty;
    NavGrid? building;
    int cursor;
    INavObstacleQuery? scanQuery;
    float scanRadius;
    int scanMask;
    bool warnedSettings;

    PhysicsObstacleQuery? physicsQuery;
    readonly List<Bounds2> changes = new();
    // The settings of the last scan that ran at once; a rescan may reuse its answers only under the same ones.
    INavObstacleQuery? lastQuery;
    float lastRadius;
    int lastMask;
    bool lastWhole;

    /// <summary>What scans ask about obstacles; null (the default) asks the world's physics.</summary>
    public INavObstacleQuery? ObstacleQuery { get; set; }

    /// <summary>The graph of the last completed scan (empty before the first); replaced, not changed, by the next scan.</summary>
    public NavGrid Graph => live;

    /// <summary>
    /// True while a scan is under way. A scan at once (the default) sets it only inside
    /// <see cref="Scan"/>, so the caller sees false again when Scan returns and may request
    /// paths in the same frame; a spread-out scan keeps it true until its last frame.
    /// </summary>
    public bool IsScanning { get; private set; }

    /// <summary>How many scans have completed.</summary>
    public int ScanCount { get; private set; }

    /// <summary>Nodes the last scan tested (the whole grid, the part around what moved, or none when nothing did).</summary>
    public int LastScannedNodes { get; private set; }

    /// <summary>The pathfinder that answers path requests in the current world, or null.</summary>
    public static Pathfinder? Active => World.CurrentOrNull?.GetSystem<NavigationSystem>()?.Active;

    /// <summary>
    /// Rebuilds the graph from the settings and the obstacles now in the world. Ignored while a
    /// scan is under way (that scan finishes; ask again after it).
    /// </summary>
    public void Scan()
    {
        if (IsScanning) return;
        IsScanning = true;
        BeginScan();
        changes.Clear();
        bool known = scanQuery!.CollectChanges(scanMask, changes);
        bool atOnce = NodesPerFrame <= 0;
        // Answers of the last scan stand where nothing moved, if it ran whole under the same settings.
        bool reuse = atOnce && known && lastWhole && scanQuery == lastQuery && scanRadius == lastRadius
            && scanMask == lastMask && live.HasLayout(building!.Center, building.Columns, building.Rows, building.NodeSize);
        lastWhole = atOnce;
        (lastQuery, lastRadius, lastMask) = (scanQuery, scanRadius, scanMask);
        if (!atOnce) return;
        if (reuse && changes.Count == 0)
        {
            // Nothing on the obstacle layers moved: the graph stands as it is.
            LastScannedNodes = 0;
            IsScanning = false;
            ScanCount++;
            return;
        }
        if (reuse)
        {
            LastScannedNodes = building!.Rescan(live, scanQuery, scanRadius, scanMask, changes);
            building.LabelAreasAfterRescan(live);
        }
        else
        {
            LastScannedNodes = building!.ScanBlocks(scanQuery, scanRadius, scanMask, 0, building.BlockCount);
            building.LabelAreas();
        }
        Swap();
    }

    /// <summary>The walkable node nearest to a world point in the current graph, or <see cref="NavNode.None"/>.</summary>
    public NavNode GetNearest(Vector2 point) => live.GetNearest(point);

    /// <summary>True when both nodes are walkable and connected in the current graph.</summary>
    public bool IsPathPossible(NavNode a, NavNode b) => live.IsPathPossible(a, b);

    /// <summary>True when the nearest walkable nodes to two world points are connected.</summary>
    public bool IsPathPossible(Vector2 from, Vector2 to) => live.IsPathPossible(live.GetNearest(from), live.GetNearest(to));

    protected override void OnEnable() => World.GetOrAddSystem<NavigationSystem>().Register(this);

    protected override void OnDisable()
    {
        // A spread-out scan cannot go on without frames; drop it rather than leave the flag stuck.
        IsScanning = false;
        World.GetSystem<NavigationSystem>()?.Unregister(this);
    }

    /// <summary>Called by the navigation system once per frame: the next slice of a spread-out scan.</summary>
    internal void AdvanceScan()
    {
        if (!IsScanning || building == null) return;
        int covered = 0;
        while (covered < NodesPerFrame && cursor < building.BlockCount)
            covered += building.ScanBlocks(scanQuery, scanRadius, scanMask, cursor++, 1);
        LastScannedNodes += covered;
        if (cursor >= building.BlockCount) Commit();
    }

    void BeginScan()
    {
        float nodeSize = Valid(NodeSize, 0.2f, nameof(NodeSize));
        float width = Valid(Width, 10.8f, nameof(Width));
        float height = Valid(Height, 19.2f, nameof(Height));
        var centre = float.IsFinite(Center.X) && float.IsFinite(Center.Y) ? Center : Vector2.Zero;
        int columns = Math.Max(1, (int)MathF.Round(width / nodeSize));
        int rows = Math.Max(1, (int)MathF.Round(height / nodeSize));
        if ((long)columns * rows > MaxNodes)
        {
            nodeSize *= MathF.Sqrt((float)columns * rows / MaxNodes) * 1.01f;
            if (!warnedSettings) Log.Error($"Pathfinder: {columns} x {rows} nodes is too many; node size raised to {nodeSize}");
            warnedSettings = true;
            columns = Math.Max(1, (int)MathF.Round(width / nodeSize));
            rows = Math.Max(1, (int)MathF.Round(height / nodeSize));
        }
        if (building == null || !building.HasLayout(centre, columns, rows, nodeSize))
            building = new NavGrid(centre, columns, rows, nodeSize);

        scanQuery = ObstacleQuery ?? (physicsQuery ??= new PhysicsObstacleQuery(PhysicsWorld.Of(World)));
        scanRadius = float.IsFinite(AgentRadius) ? Math.Max(0f, AgentRadius) : 0f;
        scanMask = ObstacleMask;
        cursor = 0;
        LastScannedNodes = 0;
        scanQuery.BeginScan();
    }

    void Commit()
    {
        building!.LabelAreas();
        Swap();
    }

    void Swap()
    {
        (live, building) = (building!, live == NavGrid.Empty ? null : live);
        IsScanning = false;
        ScanCount++;
    }

    float Valid(float value, float fallback, string name)
    {
        if (float.IsFinite(value) && value > 0f) return value;
        if (!warnedSettings) Log.Error($"Pathfinder: {name} {value} is not a positive size; using {fallback}");
        warnedSettings = true;
        return fallback;
    }
}
