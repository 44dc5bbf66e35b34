namespace Tovik.Engine.Rendering;

/// <summary>A rectangle of whole pixels (x, y from the top-left).</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRegion Intersect(PixelRegion o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(X + Width, o.X + o.Width), y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new PixelRegion(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
