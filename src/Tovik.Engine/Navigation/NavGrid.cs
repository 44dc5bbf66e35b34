using System.Numerics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// A grid of square nodes over an axis-aligned rectangle. Each node stands for the cell around its
/// centre: blocked when an obstacle is within the agent radius of the centre, otherwise walkable
/// and labelled with the id of its connected area (8-connected, a diagonal step only where both
/// side cells are walkable). Node index = y * Columns + x, with x to the right and y up.
/// </summary>
public sealed class NavGrid
{
    /// <summary>A grid with no nodes: what a pathfinder holds before its first scan.</summary>
    public static readonly NavGrid Empty = new(Vector2.Zero, 0, 0, 1f);

    readonly byte[] walkable;
    readonly int[] area;
    int[]? fillStack;
    int[]? marks;
    int markStamp;

    /// <summary>
    /// Makes an unscanned grid (every node blocked) of columns × rows nodes of nodeSize world units
    /// around centre. Throws ArgumentException for a centre or size that is not finite, a size that
    /// is not positive, or a negative count.
    /// </summary>
    public NavGrid(Vector2 centre, int columns, int rows, float nodeSize)
    {
        Finite.Check(centre, nameof(NavGrid), "centre");
        if (!(Finite.Check(nodeSize, nameof(NavGrid), "node size") > 0f)) throw new ArgumentException($"NavGrid: node size must be positive, not {nodeSize}");
        if (columns < 0 || rows < 0) throw new ArgumentException($"NavGrid: {columns} x {rows} nodes is not a grid");
        Center = centre;
        Columns = columns;
        Rows = rows;
        NodeSize = nodeSize;
        Corner = centre - new Vector2(columns, rows) * (nodeSize * 0.5f);
        walkable = new byte[columns * rows];
        area = new int[columns * rows];
    }

    /// <summary>World position of the grid's centre.</summary>
    public Vector2 Center { get; }

    /// <summary>Nodes across (x) and up (y); Count is their product.</summary>
    public int Columns { get; }
    public int Rows { get; }
    public int Count => walkable.Length;

    /// <summary>Side of one node's cell in world units.</summary>
    public float NodeSize { get; }

    /// <summary>World position of the grid's lower-left corner.</summary>
    public Vector2 Corner { get; }

    /// <summary>Counts the labellings of this grid, so caches of its cells know when to refresh.</summary>
    internal int Version { get; private set; }

    /// <summary>How many connected walkable areas the last labelling found (ids 1 ... AreaCount).</summary>
    public int AreaCount { get; private set; }

    /// <summary>Whether the last scan left a node free; the index must be in range.</summary>
    public bool IsWalkable(int index) => walkable[index] != 0;

    /// <summary>Whether the node at column x, row y is free; false off the grid.</summary>
    public bool IsWalkable(int x, int y) => (uint)x < (uint)Columns && (uint)y < (uint)Rows && walkable[y * Columns + x] != 0;

    /// <summary>The area id of a node; 0 when blocked or out of range.</summary>
    public int AreaOf(int index) => (uint)index < (uint)area.Length ? area[index] : 0;

    /// <summary>World position of a node's centre.</summary>
    public Vector2 PositionOf(int index) =>
        Corner + new Vector2(index % Columns + 0.5f, index / Columns + 0.5f) * NodeSize;

    /// <summary>A snapshot of one node (position, area) for callers that keep it.</summary>
    public NavNode Node(int index) => new(index, index % Columns, index / Columns, area[index], PositionOf(index));

    /// <summary>The node whose cell holds a world point; false when the point is outside the grid. Throws ArgumentException for a point that is not finite.</summary>
    public bool TryGetCell(Vector2 point, out int index)
    {
        Finite.Check(point, nameof(NavGrid), "point");
        float fx = (point.X - Corner.X) / NodeSize, fy = (point.Y - Corner.Y) / NodeSize;
        if (!(fx >= 0f && fy >= 0f && fx < Columns && fy < Rows))
        {
            index = -1;
            return false;
        }
        index = (int)fy * Columns + (int)fx;
        return true;
    }

    /// <summary>The walkable node nearest to a world point (by centre distance), or <see cref="NavNode.None"/>. Throws ArgumentException for a point that is not finite.</summary>
    public NavNode GetNearest(Vector2 point)
    {
        Finite.Check(point, nameof(NavGrid), "point");
        if (Count == 0 || AreaCount == 0) return NavNode.None;
        int cx = Math.Clamp((int)MathF.Floor((point.X - Corner.X) / NodeSize), 0, Columns - 1);
        int cy = Math.Clamp((int)MathF.Floor((point.Y - Corner.Y) / NodeSize), 0, Rows - 1);
        int home = cy * Columns + cx;
        if (walkable[home] != 0 && TryGetCell(point, out int cell) && cell == home) return Node(home);

        // Rings of growing Chebyshev radius; a node on ring r is at least (r - 0.5) cells from the
        // point, so once the best so far beats the next ring the search can stop.
        int best = walkable[home] != 0 ? home : -1;
        float bestSq = best >= 0 ? Vector2.DistanceSquared(PositionOf(home), point) : float.MaxValue;
        int maxRing = Math.Max(Math.Max(cx, Columns - 1 - cx), Math.Max(cy, Rows - 1 - cy));
        for (int r = 1; r <= maxRing; r++)
        {
            float bound = (r - 0.5f) * NodeSize;
            if (best >= 0 && bestSq <= bound * bound) break;
            int x0 = Math.Max(cx - r, 0), x1 = Math.Min(cx + r, Columns - 1);
            if (cy - r >= 0) ScanRow(cy - r, x0, x1, point, ref best, ref bestSq);
            if (cy + r < Rows) ScanRow(cy + r, x0, x1, point, ref best, ref bestSq);
            int y0 = Math.Max(cy - r + 1, 0), y1 = Math.Min(cy + r - 1, Rows - 1);
            if (cx - r >= 0) ScanColumn(cx - r, y0, y1, point, ref best, ref bestSq);
            if (cx + r < Columns) ScanColumn(cx + r, y0, y1, point, ref best, ref bestSq);
        }
        return best >= 0 ? Node(best) : NavNode.None;
    }

    void ScanRow(int y, int x0, int x1, Vector2 point, ref int best, ref float bestSq)
    {
        for (int x = x0; x <= x1; x++) Consider(y * Columns + x, point, ref best, ref bestSq);
    }

    void ScanColumn(int x, int y0, int y1, Vector2 point, ref int best, ref float bestSq)
    {
        for (int y = y0; y <= y1; y++) Consider(y * Columns + x, point, ref best, ref bestSq);
    }

    void Consider(int index, Vector2 point, ref int best, ref float bestSq)
    {
        if (walkable[index] == 0) return;
        float d = Vector2.DistanceSquared(PositionOf(index), point);
        if (d < bestSq)
        {
            bestSq = d;
            best = index;
        }
    }

    /// <summary>The node of one connected area nearest to a point (a linear sweep; for ends out of reach), or None.</summary>
    public NavNode GetNearestInArea(Vector2 point, int areaId)
    {
        Finite.Check(point, nameof(NavGrid), "point");
        int best = -1;
        float bestSq = float.MaxValue;
        for (int i = 0; i < area.Length; i++)
        {
            if (area[i] != areaId || walkable[i] == 0) continue;
            float d = Vector2.DistanceSquared(PositionOf(i), point);
            if (d < bestSq)
            {
                bestSq = d;
                best = i;
            }
        }
        return best >= 0 ? Node(best) : NavNode.None;
    }

    /// <summary>True when both nodes are walkable and in the same connected area of this grid.</summary>
    public bool IsPathPossible(NavNode a, NavNode b)
    {
        int area = AreaOf(a.Index);
        return area != 0 && area == AreaOf(b.Index);
    }

    /// <summary>
    /// True when the straight segment between two world points crosses only walkable cells, and
    /// where it passes exactly through a cell corner, both side cells are walkable too.
    /// </summary>
    public bool IsLineFree(Vector2 a, Vector2 b)
    {
        Finite.Check(a, nameof(NavGrid), "line start");
        Finite.Check(b, nameof(NavGrid), "line end");
        if (!TryGetCell(a, out int start) || !TryGetCell(b, out int end)) return false;
        int x = start % Columns, y = start / Columns;
        int ex = end % Columns, ey = end / Columns;
        if (walkable[start] == 0) return false;

        float ax = (a.X - Corner.X) / NodeSize, ay = (a.Y - Corner.Y) / NodeSize;
        float dx = (b.X - Corner.X) / NodeSize - ax, dy = (b.Y - Corner.Y) / NodeSize - ay;
        int stepX = Math.Sign(dx), stepY = Math.Sign(dy);
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaY = stepY != 0 ? 1f / MathF.Abs(dy) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) / dx : stepX < 0 ? (ax - x) / -dx : float.PositiveInfinity;
        float tMaxY = stepY > 0 ? (y + 1 - ay) / dy : stepY < 0 ? (ay - y) / -dy : float.PositiveInfinity;

        // Each step moves one cell closer on at least one axis, so this bounds a walk that float
        // error might otherwise stretch.
        int guard = Math.Abs(ex - x) + Math.Abs(ey - y) + 2;
        while ((x != ex || y != ey) && guard-- > 0)
        {
            // An axis already at the end cell never steps again, so an end lying on a cell
            // border cannot be overshot by float error.
            float diff = x == ex ? 1f : y == ey ? -1f : tMaxX - tMaxY;
            if (MathF.Abs(diff) < 1e-5f)
            {
                if (!IsWalkable(x + stepX, y) || !IsWalkable(x, y + stepY)) return false;
                x += stepX;
                y += stepY;
                tMaxX += tDeltaX;
                tMaxY += tDeltaY;
            }
            else if (diff < 0f)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                y += stepY;
                tMaxY += tDeltaY;
            }
            if (!IsWalkable(x, y)) return false;
        }
        return x == ex && y == ey;
    }

    /// <summary>True when this grid covers the same cells as one built from these settings would.</summary>
    internal bool HasLayout(Vector2 centre, int columns, int rows, float nodeSize) =>
        Center == centre && Columns == columns && Rows == rows && NodeSize == nodeSize;

    /// <summary>Side of the square blocks a scan culls at once, in nodes.</summary>
    internal const int BlockSize = 4;

    internal int BlockColumns => (Columns + BlockSize - 1) / BlockSize;

    internal int BlockCount => BlockColumns * ((Rows + BlockSize - 1) / BlockSize);

    /// <summary>
    /// Scans count blocks from first: a block the query rules out is walkable as a whole, the others
    /// node by node. A null query leaves every node walkable. Returns the nodes covered.
    /// </summary>
    internal int ScanBlocks(INavObstacleQuery? query, float radius, int mask, int first, int count)
    {
        int nodes = 0;
        int last = Math.Min(first + count, BlockCount);
        for (int b = first; b < last; b++)
        {
            int x0 = b % BlockColumns * BlockSize, y0 = b / BlockColumns * BlockSize;
            int x1 = Math.Min(x0 + BlockSize, Columns), y1 = Math.Min(y0 + BlockSize, Rows);
            nodes += (x1 - x0) * (y1 - y0);
            var min = Corner + new Vector2(x0 + 0.5f, y0 + 0.5f) * NodeSize - new Vector2(radius);
            var max = Corner + new Vector2(x1 - 0.5f, y1 - 0.5f) * NodeSize + new Vector2(radius);
            bool clear = query == null || !query.MayBlock(min, max, mask);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int i = y * Columns + x;
                    walkable[i] = clear || !query!.IsBlocked(PositionOf(i), radius, mask) ? (byte)1 : (byte)0;
                }
        }
        return nodes;
    }

    // Nodes whose walkability the last rescan changed.
    int flips;

    /// <summary>
    /// Takes the answers of a scanned grid of the same layout and tests again only the nodes whose
    /// circle of radius touches one of the boxes (world units); the rest keep the old answers.
    /// Returns the nodes tested.
    /// </summary>
    internal int Rescan(NavGrid previous, INavObstacleQuery query, float radius, int mask, List<Physics.Bounds2> boxes)
    {
        Array.Copy(previous.walkable, walkable, walkable.Length);
        flips = 0;
        marks ??= new int[Count];
        int stamp = ++markStamp;
        int nodes = 0;
        for (int b = 0; b < boxes.Count; b++)
        {
            var box = boxes[b];
            // Centres within radius of the box, with half a node to spare for the shapes' skin and rounding.
            float reach = radius + NodeSize * 0.5f;
            int x0 = Math.Max(0, (int)MathF.Floor((box.Min.X - reach - Corner.X) / NodeSize - 0.5f));
            int y0 = Math.Max(0, (int)MathF.Floor((box.Min.Y - reach - Corner.Y) / NodeSize - 0.5f));
            int x1 = Math.Min(Columns - 1, (int)MathF.Ceiling((box.Max.X + reach - Corner.X) / NodeSize - 0.5f));
            int y1 = Math.Min(Rows - 1, (int)MathF.Ceiling((box.Max.Y + reach - Corner.Y) / NodeSize - 0.5f));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    int i = y * Columns + x;
                    if (marks[i] == stamp) continue;
                    marks[i] = stamp;
                    nodes++;
                    byte now = query.IsBlocked(PositionOf(i), radius, mask) ? (byte)0 : (byte)1;
                    if (now != walkable[i]) flips++;
                    walkable[i] = now;
                }
        }
        return nodes;
    }

    /// <summary>Labels the areas after a rescan: the previous grid's labels when not one node changed (the fill would find them again), else a fresh fill.</summary>
    internal void LabelAreasAfterRescan(NavGrid previous)
    {
        if (flips > 0) { LabelAreas(); return; }
        Array.Copy(previous.area, area, area.Length);
        AreaCount = previous.AreaCount;
        Version++;
    }

    /// <summary>Flood-fills the walkable nodes into connected areas, with the same steps the search takes.</summary>
    internal void LabelAreas()
    {
        Array.Clear(area);
        fillStack ??= new int[Count];
        int next = 0;
        for (int seed = 0; seed < Count; seed++)
        {
            if (walkable[seed] == 0 || area[seed] != 0) continue;
            int id = ++next;
            int top = 0;
            area[seed] = id;
            fillStack[top++] = seed;
            while (top > 0)
            {
                int n = fillStack[--top];
                int x = n % Columns, y = n / Columns;
                for (int dir = 0; dir < 8; dir++)
                {
                    int m = Step(x, y, dir);
                    if (m >= 0 && area[m] == 0)
                    {
                        area[m] = id;
                        fillStack[top++] = m;
                    }
                }
            }
        }
        AreaCount = next;
        Version++;
    }

    static readonly int[] dirX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    static readonly int[] dirY = { 0, 0, 1, -1, 1, -1, 1, -1 };

    /// <summary>Directions 0-3 are straight (cost 1), 4-7 diagonal (cost √2).</summary>
    internal const int StraightDirections = 4;

    /// <summary>The node one step from (x, y) in a direction, or -1 when off the grid, blocked or a corner cut.</summary>
    internal int Step(int x, int y, int dir)
    {
        int dx = dirX[dir], dy = dirY[dir];
        int nx = x + dx, ny = y + dy;
        if ((uint)nx >= (uint)Columns || (uint)ny >= (uint)Rows) return -1;
        int m = ny * Columns + nx;
        if (walkable[m] == 0) return -1;
        if (dir >= StraightDirections && (walkable[y * Columns + nx] == 0 || walkable[ny * Columns + x] == 0)) return -1;
        return m;
    }
}
