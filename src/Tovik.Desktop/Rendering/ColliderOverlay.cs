using System.Numerics;
using Raylib_cs;
using Tovik.Engine;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// The F3 debug view: a line of figures at the top of the view, and the outline of every
/// collider over the scene once the physics bridge can list them (see <see cref="ColliderSource"/>).
/// </summary>
public static class ColliderOverlay
{
    /// <summary>Toggled by F3.</summary>
    public static bool Visible { get; set; }

    /// <summary>
    /// Fills the list with collider outlines in world units (closed polylines) for a world. The
    /// physics bridge plugs in here; while it is null only the figures are shown.
    /// </summary>
    public static Action<World, List<Vector2[]>>? ColliderSource { get; set; }

    static readonly List<Vector2[]> outlines = new();
    static readonly EngineColor lineColor = EngineColor.FromHex("#00E676");

    /// <summary>Draws the overlay inside the view (default blend), after the world and the interface.</summary>
    public static void Draw(World world, Letterbox view, Matrix3x2 worldToWindow, int renderers, FontService fonts)
    {
        if (!Visible) return;
        outlines.Clear();
        ColliderSource?.Invoke(world, outlines);
        var color = Gfx.Straight(lineColor);
        foreach (var outline in outlines)
        {
            for (int i = 0; i < outline.Length; i++)
            {
                var a = Vector2.Transform(outline[i], worldToWindow);
                var b = Vector2.Transform(outline[(i + 1) % outline.Length], worldToWindow);
                Raylib.DrawLineEx(a, b, 2f, color);
            }
        }
        string text = ColliderSource == null
            ? $"F3  {Raylib.GetFPS()} fps  {renderers} drawn  colliders: no physics yet"
            : $"F3  {Raylib.GetFPS()} fps  {renderers} drawn  {outlines.Count} colliders";
        Raylib.DrawRectangle(view.X, view.Y, view.Width, 28, new Raylib_cs.Color(0, 0, 0, 150));
        fonts.Draw(text, new Vector2(view.X + 8, view.Y + 5), 18f, EngineColor.White);
    }
}
