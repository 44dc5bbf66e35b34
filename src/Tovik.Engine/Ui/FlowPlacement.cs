using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// The arithmetic of a flow layout. It works in the container's layout space: origin at the
/// container's top-left corner, x to the right, y down, axis 0 the width and axis 1 the height;
/// only the final write turns a child's box into anchors, size and anchored position (y up).
/// </summary>
internal static class FlowPlacement
{
    static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>The size the items take with the container's padding and spacing.</summary>
    public static Vector2 Content(FlowLayout f, List<FlowItem> items)
    {
        var pad = new Vector2(f.Padding.Horizontal, f.Padding.Vertical);
        int n = items.Count;
        if (n == 0) return pad;
        if (f.Direction == FlowDirection.Grid)
        {
            var cell = LargestBase(items);
            int cols = Math.Min(n, f.Columns), rows = RowCount(n, f.Columns);
            return pad + new Vector2(cols * cell.X + (cols - 1) * f.Spacing.X, rows * cell.Y + (rows - 1) * f.Spacing.Y);
        }
        int main = f.Direction == FlowDirection.Row ? 0 : 1;
        float along = (n - 1) * At(f.Spacing, main), across = 0f;
        for (int i = 0; i < n; i++)
        {
            along += At(items[i].Base, main);
            across = MathF.Max(across, At(items[i].Base, 1 - main));
        }
        return pad + (main == 0 ? new Vector2(along, across) : new Vector2(across, along));
    }

    /// <summary>Moves and sizes every item inside a container of this size.</summary>
    public static void Place(FlowLayout f, List<FlowItem> items, Vector2 size)
    {
        var p = f.Padding;
        var origin = new Vector2(p.Left, p.Top);
        var inner = Vector2.Max(Vector2.Zero, size - new Vector2(p.Horizontal, p.Vertical));
        var align = new Vector2(Factor(f.AlignX), Factor(f.AlignY));
        if (f.Direction == FlowDirection.Grid) PlaceGrid(f, items, origin, inner, align);
        else PlaceLine(f, items, f.Direction == FlowDirection.Row ? 0 : 1, origin, inner, align);
    }

    static void PlaceLine(FlowLayout f, List<FlowItem> items, int main, Vector2 origin, Vector2 inner, Vector2 align)
    {
        int cross = 1 - main, n = items.Count;
        float gap = At(f.Spacing, main), bases = 0f, weights = 0f;
        for (int i = 0; i < n; i++)
        {
            bases += At(items[i].Base, main);
            weights += At(items[i].Flex, main);
        }
        float free = At(inner, main) - bases - gap * Math.Max(0, n - 1);
        float perWeight = free > 0f && weights > 0f ? free / weights : 0f;
        float used = At(inner, main) - free + (perWeight > 0f ? free : 0f);
        float cursor = At(origin, main) + (At(inner, main) - used) * At(align, main);
        for (int i = 0; i < n; i++)
        {
            var item = items[i];
            float length = At(item.Base, main) + At(item.Flex, main) * perWeight;
            float thickness = At(item.Flex, cross) > 0f ? At(inner, cross) : At(item.Base, cross);
            float side = At(origin, cross) + (At(inner, cross) - thickness) * At(align, cross);
            if (main == 0) Write(item, new Vector2(cursor, side), new Vector2(length, thickness));
            else Write(item, new Vector2(side, cursor), new Vector2(thickness, length));
            cursor += length + gap;
        }
    }

    static void PlaceGrid(FlowLayout f, List<FlowItem> items, Vector2 origin, Vector2 inner, Vector2 align)
    {
        int n = items.Count, cols = f.Columns, rows = RowCount(n, cols);
        var gap = f.Spacing;
        // A stretched axis shares the space among all the grid's columns (or rows), so a short
        // last row keeps the same cells; a kept axis uses the largest child.
        var cell = LargestBase(items);
        if (f.WidthSizing == FlowSizing.Stretch) cell.X = MathF.Max(0f, (inner.X - gap.X * (cols - 1)) / cols);
        if (f.HeightSizing == FlowSizing.Stretch && rows > 0) cell.Y = MathF.Max(0f, (inner.Y - gap.Y * (rows - 1)) / rows);
        int usedCols = Math.Min(n, cols);
        var block = new Vector2(usedCols * cell.X + Math.Max(0, usedCols - 1) * gap.X, rows * cell.Y + Math.Max(0, rows - 1) * gap.Y);
        var start = origin + (inner - block) * align;
        for (int i = 0; i < n; i++)
        {
            var item = items[i];
            var at = start + new Vector2(i % cols, i / cols) * (cell + gap);
            var box = new Vector2(item.Flex.X > 0f ? cell.X : item.Base.X, item.Flex.Y > 0f ? cell.Y : item.Base.Y);
            Write(item, at + (cell - box) * align, box);
        }
    }

    // Anchors the child to the container's top-left corner; its pivot lands where the box puts it.
    static void Write(in FlowItem item, Vector2 topLeft, Vector2 box)
    {
        var r = item.Rect;
        r.AnchorMin = TopLeft;
        r.AnchorMax = TopLeft;
        r.SizeDelta = box;
        r.AnchoredPosition = new Vector2(topLeft.X + item.Pivot.X * box.X, -(topLeft.Y + (1f - item.Pivot.Y) * box.Y));
    }

    static Vector2 LargestBase(List<FlowItem> items)
    {
        var largest = Vector2.Zero;
        for (int i = 0; i < items.Count; i++) largest = Vector2.Max(largest, items[i].Base);
        return largest;
    }

    static int RowCount(int n, int columns) => (n + columns - 1) / columns;

    static float Factor(FlowAlign a) => a switch { FlowAlign.Center => 0.5f, FlowAlign.End => 1f, _ => 0f };

    static float At(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
