using System.Numerics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// Turns a request into a path on a grid: snap the ends to walkable nodes, rule out different
/// areas before searching, search, then keep only the corners the straight way cannot skip.
/// </summary>
internal sealed class PathSolver
{
    readonly GridSearch search = new();
    readonly List<int> turns = new(64);
    readonly List<Vector2> raw = new(64);

    public int LastExpanded => search.Expanded;

    /// <summary>Solves one request; with endInStartArea an end out of reach moves to the nearest node the start can reach.</summary>
    public void Solve(NavGrid grid, Vector2 from, Vector2 to, NavPath path, bool endInStartArea = false)
    {
        path.Reset(from, to);
        if (grid.Count == 0)
        {
            path.Fail(NavErrors.NotScanned);
            return;
        }
        if (!float.IsFinite(from.X) || !float.IsFinite(from.Y) || !float.IsFinite(to.X) || !float.IsFinite(to.Y))
        {
            path.Fail(NavErrors.BadPoint);
            return;
        }
        var start = grid.GetNearest(from);
        var end = grid.GetNearest(to);
        if (!start.IsValid || !end.IsValid)
        {
            path.Fail(NavErrors.NoWalkableNode);
            return;
        }
        if (endInStartArea && end.Area != start.Area) end = grid.GetNearestInArea(to, start.Area);
        if (start.Area != end.Area || !search.FindPath(grid, start.Index, end.Index, turns))
        {
            path.Fail(NavErrors.NotPossible);
            return;
        }

        // An end inside its own walkable node is kept exactly; one in an obstacle or off the grid
        // moves to the node it snapped to.
        Vector2 first = grid.TryGetCell(from, out int fromCell) && fromCell == start.Index ? from : start.Position;
        Vector2 last = grid.TryGetCell(to, out int toCell) && toCell == end.Index ? to : end.Position;

        // The raw way: the exact start, the centres of the turning points (start and end nodes
        // included), the exact end. Each neighbouring pair is joined over walkable cells: inside
        // one cell, or along one straight or diagonal run of the search.
        raw.Clear();
        Add(first);
        for (int i = 0; i < turns.Count; i++) Add(grid.PositionOf(turns[i]));
        Add(last);
        Smooth(grid, path.Points);
    }

    void Add(Vector2 point)
    {
        if (raw.Count == 0 || raw[^1] != point) raw.Add(point);
    }

    // From each kept point, skip ahead while the straight way to the point after next stays free.
    void Smooth(NavGrid grid, List<Vector2> output)
    {
        Vector2 anchor = raw[0];
        output.Add(anchor);
        for (int i = 1; i < raw.Count - 1; i++)
        {
            if (grid.IsLineFree(anchor, raw[i + 1])) continue;
            anchor = raw[i];
            output.Add(anchor);
        }
        if (raw.Count > 1) output.Add(raw[^1]);
        else output.Add(raw[0]); // start and end in one spot: still a start and an end
    }
}
