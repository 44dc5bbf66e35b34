namespace Tovik.Desktop.Rendering;

/// <summary>A rectangle of window pixels (x, y top-left), for clips and damaged areas; <see cref="None"/> is empty.</summary>
public readonly record struct ClipBox(int X, int Y, int Width, int Height)
{
    public static readonly ClipBox None = new(0, 0, 0, 0);

    /// <summary>A box larger than any window: what is drawn unclipped is clipped to it.</summary>
    public static readonly ClipBox Everything = new(-(1 << 29), -(1 << 29), 1 << 30, 1 << 30);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public ClipBox Intersect(ClipBox other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        return x1 > x0 && y1 > y0 ? new ClipBox(x0, y0, x1 - x0, y1 - y0) : None;
    }

    public ClipBox Union(ClipBox other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x0 = Math.Min(X, other.X), y0 = Math.Min(Y, other.Y);
        int x1 = Math.Max(X + Width, other.X + other.Width), y1 = Math.Max(Y + Height, other.Y + other.Height);
        return new ClipBox(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The whole pixels a box of floating-point corners touches.</summary>
    public static ClipBox Around(float minX, float minY, float maxX, float maxY)
    {
        int x0 = (int)MathF.Floor(minX), y0 = (int)MathF.Floor(minY);
        int x1 = (int)MathF.Ceiling(maxX), y1 = (int)MathF.Ceiling(maxY);
        return new ClipBox(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
