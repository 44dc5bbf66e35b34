using Tovik.Engine;

namespace Tovik.Desktop;

/// <summary>Draws a world's screen-space interface over the world. Filled in by the interface work.</summary>
public static class UiPainter
{
    /// <summary>Called once per frame inside the drawing of the portrait view, after the world is drawn.</summary>
    public static void Draw(World world) { }
}
