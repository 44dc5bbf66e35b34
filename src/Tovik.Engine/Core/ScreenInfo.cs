namespace Tovik.Engine;

/// <summary>The size in pixels of the portrait view the game is shown in (the letterboxed area of a window).</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    /// <summary>Bumped on every size change so that size-dependent caches can refresh.</summary>
    public int Version { get; private set; }

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>Called by the host when the view changes size.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Version++;
    }
}
