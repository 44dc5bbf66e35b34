using System.Numerics;
using Raylib_cs;
using Tovik.Engine;
using Tovik.Engine.Physics;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// The F3 debug view: a line of figures at the top of the view and the outline of every enabled
/// collider over the scene (green static, cyan dynamic, magenta kinematic, yellow triggers).
/// </summary>
public static class ColliderOverlay
{
    /// <summary>Toggled by F3.</summary>
    public static bool Visible { get; set; }

    static readonly List<ColliderOutline> outlines = new();
    static readonly List<Vector2> points = new();
    static readonly EngineColor staticColor = EngineColor.FromHex("#00E676");
    static readonly EngineColor dynamicColor = EngineColor.FromHex("#18FFFF");
    static readonly EngineColor kinematicColor = EngineColor.FromHex("#FF4081");
    static readonly EngineColor triggerColor = EngineColor.FromHex("#FFEA00");

    /// <summary>Draws the overlay inside the view (the frame's premultiplied blend: its colours are opaque, its bar black), after the world and the interface.</summary>
    public static void Draw(World world, Letterbox view, Matrix3x2 worldToWindow, int renderers, FontService fonts)
    {
        if (!Visible) return;
        PhysicsWorld.Of(world).GetColliderOutlines(outlines, points);
        float pixelsPerUnit = new Vector2(worldToWindow.M11, worldToWindow.M12).Length();
        foreach (var o in outlines)
        {
            var color = Gfx.Straight(o.IsTrigger ? triggerColor
                : o.BodyType == RigidBodyType.Dynamic ? dynamicColor
                : o.BodyType == RigidBodyType.Kinematic ? kinematicColor
                : staticColor);
            if (o.Kind == ShapePieceKind.Circle)
            {
                Raylib.DrawCircleLinesV(Vector2.Transform(o.Centre, worldToWindow), o.Radius * pixelsPerUnit, color);
                continue;
            }
            bool closed = o.Kind != ShapePieceKind.Edge;
            int last = closed ? o.PointCount : o.PointCount - 1;
            for (int i = 0; i < last; i++)
            {
                var a = Vector2.Transform(points[o.FirstPoint + i], worldToWindow);
                var b = Vector2.Transform(points[o.FirstPoint + (i + 1) % o.PointCount], worldToWindow);
                Raylib.DrawLineEx(a, b, 2f, color);
            }
        }
        string text = $"F3  {Raylib.GetFPS()} fps  {renderers} drawn  {outlines.Count} collider pieces";
        Raylib.DrawRectangle(view.X, view.Y, view.Width, 28, new Raylib_cs.Color(0, 0, 0, 150));
        fonts.Draw(text, new Vector2(view.X + 8, view.Y + 5), 18f, EngineColor.White);
    }
}
