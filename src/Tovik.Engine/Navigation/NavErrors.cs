namespace Tovik.Engine.Navigation;

/// <summary>The texts a failed <see cref="NavPath"/> carries, so callers can tell the cases apart.</summary>
public static class NavErrors
{
    /// <summary>Start and end snap to walkable nodes of different areas: the graph does not connect them.</summary>
    public const string NotPossible = "Path not possible: start and end are in different areas";

    /// <summary>The scan left no walkable node at all.</summary>
    public const string NoWalkableNode = "Path not possible: the graph has no walkable node";

    public const string NotScanned = "Path failed: the graph has not been scanned";

    /// <summary>The pathfinder went away between the request and its answer.</summary>
    public const string NoPathfinder = "Path failed: no active pathfinder";

    public const string BadPoint = "Path failed: start or end is not a finite point";
}
