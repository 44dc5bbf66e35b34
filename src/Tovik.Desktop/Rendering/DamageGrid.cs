namespace Tovik.Desktop.Rendering;

/// <summary>
/// Finds what changed on screen between two frames: the window is cut into tiles, each tile keeps
/// a hash of everything drawn over it in order, and a tile whose hash differs from the frame
/// before is damaged. A thing that moved damages where it was and where it is; one that changed
/// colour, picture or order damages where it lies. Buffers are reused while the size holds.
/// </summary>
public sealed class DamageGrid
{
    public const int TileSize = 32;

    int columns, rows, width, height;
    long[] current = [], previous = [];
    bool whole = true;

    /// <summary>Starts a frame for a window of this size; a new size damages everything.</summary>
    public void Begin(int windowWidth, int windowHeight)
    {
        if (windowWidth != width || windowHeight != height)
        {
            width = windowWidth;
            height = windowHeight;
            columns = (width + TileSize - 1) / TileSize;
            rows = (height + TileSize - 1) / TileSize;
            current = new long[columns * rows];
            previous = new long[columns * rows];
            whole = true;
        }
        (current, previous) = (previous, current);
        Array.Fill(current, 17L);
    }

    /// <summary>Everything counts as damaged this frame (new textures, a new target).</summary>
    public void DamageAll() => whole = true;

    /// <summary>Adds something drawn over a box, its content summed up in hash.</summary>
    public void Add(ClipBox box, long hash)
    {
        box = box.Intersect(new ClipBox(0, 0, width, height));
        if (box.IsEmpty) return;
        int c0 = box.X / TileSize, c1 = (box.X + box.Width - 1) / TileSize;
        int r0 = box.Y / TileSize, r1 = (box.Y + box.Height - 1) / TileSize;
        for (int r = r0; r <= r1; r++)
        {
            int row = r * columns;
            for (int c = c0; c <= c1; c++) current[row + c] = current[row + c] * 1_000_003L + hash;
        }
    }

    /// <summary>
    /// The damaged area of the frame as boxes (none when nothing changed). Each row's damaged
    /// tiles form runs (a gap of one tile joins them); a run grows the box of the row above that
    /// it overlaps, or starts a box of its own. So two clouds far apart repaint two small boxes,
    /// not the sky between them. Boxes may overlap; each repaints its area whole.
    /// </summary>
    public void Damaged(List<ClipBox> boxes)
    {
        boxes.Clear();
        var window = new ClipBox(0, 0, width, height);
        if (whole)
        {
            whole = false;
            boxes.Add(window);
            return;
        }
        open.Clear();
        for (int r = 0; r < rows; r++)
        {
            growing.Clear();
            int c = 0;
            while (c < columns)
            {
                if (current[r * columns + c] == previous[r * columns + c]) { c++; continue; }
                int first = c, last = c;
                for (c++; c < columns && current[r * columns + c] != previous[r * columns + c]; c++) last = c;
                var run = new ClipBox(first * TileSize, r * TileSize, (last - first + 1) * TileSize, TileSize);
                int above = Overlapping(open, run);
                if (above >= 0)
                {
                    run = run.Union(open[above]);
                    open.RemoveAt(above);
                }
                growing.Add(run);
            }
            // Boxes that did not grow into this row are done.
            foreach (var b in open) boxes.Add(b.Intersect(window));
            (open, growing) = (growing, open);
        }
        foreach (var b in open) boxes.Add(b.Intersect(window));
    }

    List<ClipBox> open = new(), growing = new();

    // The open box a run can grow without repainting much that did not change.
    static int Overlapping(List<ClipBox> boxes, ClipBox run)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            if (b.X >= run.X + run.Width || run.X >= b.X + b.Width) continue;
            var grown = b.Union(run);
            if ((double)grown.Width * grown.Height <= 1.25 * ((double)b.Width * b.Height + (double)run.Width * run.Height)) return i;
        }
        return -1;
    }
}
