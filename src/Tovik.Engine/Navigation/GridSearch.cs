namespace Tovik.Engine.Navigation;

/// <summary>
/// Cheapest 8-connected paths over a <see cref="NavGrid"/>: straight steps cost 1, diagonal ones
/// √2, a diagonal only where both side cells are walkable. A* with the octile distance, pruned by
/// jump points: runs of straight and diagonal steps that no optimal path needs to leave are
/// crossed without touching the open list, so a search costs a few hundred heap operations
/// instead of thousands. The answer is the chain of turning points, each pair joined by one
/// straight or diagonal run.
/// </summary>
internal sealed class GridSearch
{
    const float Diagonal = 1.41421356f;

    readonly OpenList open = new();

    // Walkable cells with a blocked border, so neighbour tests need no bounds checks. Rebuilt
    // when the grid or its scan changes.
    byte[] free = Array.Empty<byte>();
    NavGrid? freeOf;
    int freeVersion = -1;
    int stride;

    float[] cost = Array.Empty<float>();
    int[] parent = Array.Empty<int>();
    int[] seen = Array.Empty<int>();
    int[] closed = Array.Empty<int>();
    int search;
    int goal, goalX, goalY;

    /// <summary>Nodes taken off the open list by the last search (a measure of its work).</summary>
    public int Expanded { get; private set; }

    /// <summary>Fills turns with the turning points from start to goal (both included, grid indexes); false when there is no path.</summary>
    public bool FindPath(NavGrid grid, int start, int goalIndex, List<int> turns)
    {
        turns.Clear();
        Expanded = 0;
        if (!grid.IsWalkable(start) || !grid.IsWalkable(goalIndex)) return false;
        Prepare(grid);

        int s = Padded(grid, start);
        goal = Padded(grid, goalIndex);
        goalX = goal % stride;
        goalY = goal / stride;
        open.Clear();
        cost[s] = 0f;
        parent[s] = -1;
        seen[s] = search;
        open.Push(s, 0f, Estimate(s));

        while (open.Count > 0)
        {
            int n = open.Pop(out float g);
            if (closed[n] == search) continue;
            closed[n] = search;
            Expanded++;
            if (n == goal)
            {
                for (int at = goal; at >= 0; at = parent[at]) turns.Add(Unpadded(grid, at));
                turns.Reverse();
                return true;
            }
            Expand(n, g);
        }
        return false;
    }

    // Successors of n: from the start every direction; after a diagonal run its two straight parts
    // and the diagonal; after a straight run the way on, and the sides and forward diagonals,
    // which only matter where the jump stopped for them.
    void Expand(int n, float g)
    {
        int p = parent[n];
        if (p < 0)
        {
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if (dx != 0 || dy != 0) Try(n, g, dx, dy);
            return;
        }
        int sx = Math.Sign(n % stride - p % stride), sy = Math.Sign(n / stride - p / stride);
        if (sx != 0 && sy != 0)
        {
            Try(n, g, sx, 0);
            Try(n, g, 0, sy);
            Try(n, g, sx, sy);
        }
        else if (sx != 0)
        {
            Try(n, g, sx, 0);
            Try(n, g, 0, 1);
            Try(n, g, 0, -1);
            Try(n, g, sx, 1);
            Try(n, g, sx, -1);
        }
        else
        {
            Try(n, g, 0, sy);
            Try(n, g, 1, 0);
            Try(n, g, -1, 0);
            Try(n, g, 1, sy);
            Try(n, g, -1, sy);
        }
    }

    void Try(int n, float g, int dx, int dy)
    {
        int steps;
        int jp = dx != 0 && dy != 0 ? JumpDiagonal(n, dx, dy * stride, out steps) : JumpStraight(n, dx + dy * stride, dx != 0 ? stride : 1, out steps);
        if (jp < 0 || closed[jp] == search) return;
        float ng = g + (dx != 0 && dy != 0 ? Diagonal * steps : steps);
        if (seen[jp] == search && ng >= cost[jp]) return;
        seen[jp] = search;
        cost[jp] = ng;
        parent[jp] = n;
        open.Push(jp, ng, ng + Estimate(jp));
    }

    // Runs straight from n until a cell where a side opens up next to a blocked cell behind it
    // (a path may need to turn there), the goal, or a wall.
    int JumpStraight(int n, int step, int side, out int steps)
    {
        var f = free;
        steps = 0;
        while (true)
        {
            n += step;
            steps++;
            if (f[n] == 0) return -1;
            if (n == goal) return n;
            if ((f[n + side] != 0 && f[n + side - step] == 0) || (f[n - side] != 0 && f[n - side - step] == 0)) return n;
        }
    }

    // Runs diagonally while both side cells are walkable; stops where one of its straight parts
    // would reach a turning point or the goal.
    int JumpDiagonal(int n, int dx, int dyStride, out int steps)
    {
        var f = free;
        steps = 0;
        while (true)
        {
            if (f[n + dx] == 0 || f[n + dyStride] == 0) return -1;
            n += dx + dyStride;
            steps++;
            if (f[n] == 0) return -1;
            if (n == goal) return n;
            if (JumpStraight(n, dx, stride, out _) >= 0 || JumpStraight(n, dyStride, 1, out _) >= 0) return n;
        }
    }

    float Estimate(int n)
    {
        int dx = Math.Abs(n % stride - goalX), dy = Math.Abs(n / stride - goalY);
        int lo = Math.Min(dx, dy), hi = Math.Max(dx, dy);
        return hi - lo + Diagonal * lo;
    }

    int Padded(NavGrid grid, int index) => (index / grid.Columns + 1) * stride + index % grid.Columns + 1;

    int Unpadded(NavGrid grid, int padded) => (padded / stride - 1) * grid.Columns + padded % stride - 1;

    void Prepare(NavGrid grid)
    {
        int size = (grid.Columns + 2) * (grid.Rows + 2);
        if (free.Length != size)
        {
            free = new byte[size];
            cost = new float[size];
            parent = new int[size];
            seen = new int[size];
            closed = new int[size];
            search = 0;
            freeOf = null;
        }
        if (freeOf != grid || freeVersion != grid.Version)
        {
            stride = grid.Columns + 2;
            Array.Clear(free);
            for (int y = 0; y < grid.Rows; y++)
                for (int x = 0; x < grid.Columns; x++)
                    free[(y + 1) * stride + x + 1] = grid.IsWalkable(y * grid.Columns + x) ? (byte)1 : (byte)0;
            freeOf = grid;
            freeVersion = grid.Version;
        }
        if (++search == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            search = 1;
        }
    }
}
