using System.Numerics;
using Raylib_cs;
using Tovik.Desktop.Rendering;
using Tovik.Desktop.Ui;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Image = Tovik.Engine.Ui.Image;

namespace Tovik.Desktop;

/// <summary>
/// Draws a world's screen-space interface over the world: every active canvas in draw order
/// (sort order, then tree order), each image and label with the alpha of its groups, clipped
/// by the masks above it, skipping what lies outside its clip; interface-space particle systems
/// in the tree draw in their place, all inside the frame's premultiplied blend. Allocation-free once warm.
/// </summary>
public static class UiPainter
{
    static readonly ImagePainter images = new();
    static (int X, int Y, int W, int H) scissor;

    /// <summary>Called once per frame inside the drawing of the portrait view (scissored to it), after the world is drawn.</summary>
    public static void Draw(World world)
    {
        var events = world.GetSystem<EventSystem>();
        if (events == null || events.Tree.CanvasCount == 0) return;
        var nodes = events.Tree.Build();
        if (nodes.Count == 0) return;

        var screen = world.Screen;
        var view = View(screen);
        float s = Canvas.ScaleFor(screen);
        // Canvas units (y up, origin bottom-left) to window pixels (y down, origin at the window's top-left).
        var canvasToWindow = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(view.X, view.Y + screen.Height);
        var canvasBounds = new UiRect(0f, 0f, screen.Width / s, screen.Height / s);

        scissor = view;
        bool clipped = false;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Graphic == null)
            {
                // Interface particles (rewards, bursts on click) draw in tree order, in canvas units.
                if (node.Object.GetComponent<ParticleSystem>() is { Space: RenderSpace.Interface, IsActiveAndEnabled: true, ParticleCount: > 0 } particles &&
                    DesktopGraphics.Sprites != null)
                {
                    if (node.Clipped) { SetScissor(ToWindow(node.Clip, canvasToWindow, view)); clipped = true; }
                    else if (clipped) { SetScissor(view); clipped = false; }
                    DesktopGraphics.DrawParticles(particles, canvasToWindow);
                }
                continue;
            }
            var graphic = node.Graphic;
            if (node.Rect == null) continue;
            float alpha = node.Alpha;
            if (alpha <= 0.002f || graphic.Color.A <= 0f) continue;

            var local = node.Rect.LocalRect;
            corners[0] = Vector2.Transform(local.Min, node.Matrix);
            corners[1] = Vector2.Transform(local.Max, node.Matrix);
            corners[2] = Vector2.Transform(new Vector2(local.X, local.Y + local.Height), node.Matrix);
            corners[3] = Vector2.Transform(new Vector2(local.X + local.Width, local.Y), node.Matrix);
            var bounds = UiRect.Bounds(corners);
            // Shadows and outlines reach a little past the rectangle.
            bounds = new UiRect(bounds.X - 40f, bounds.Y - 40f, bounds.Width + 80f, bounds.Height + 80f);
            if (!bounds.Overlaps(canvasBounds) || (node.Clipped && !bounds.Overlaps(node.Clip))) continue;

            if (node.Clipped) { SetScissor(ToWindow(node.Clip, canvasToWindow, view)); clipped = true; }
            else if (clipped) { SetScissor(view); clipped = false; }

            var toWindow = node.Matrix * canvasToWindow;
            switch (graphic)
            {
                case Image image:
                    images.Draw(image, toWindow, alpha, s);
                    break;
                case Label label:
                    LabelPainter.Draw(label, toWindow, alpha);
                    break;
            }
        }
        if (clipped) SetScissor(view);
    }

    // Where the view sits in the window: the host's letterbox, or centred when drawn without the host.
    static (int X, int Y, int W, int H) View(ScreenInfo screen)
    {
        var v = DesktopGraphics.View;
        if (v.Width == screen.Width && v.Height == screen.Height) return (v.X, v.Y, v.Width, v.Height);
        return ((Raylib.GetScreenWidth() - screen.Width) / 2, (Raylib.GetScreenHeight() - screen.Height) / 2, screen.Width, screen.Height);
    }

    static (int X, int Y, int W, int H) ToWindow(UiRect clip, in Matrix3x2 canvasToWindow, (int X, int Y, int W, int H) view)
    {
        var a = Vector2.Transform(clip.Min, canvasToWindow);
        var b = Vector2.Transform(clip.Max, canvasToWindow);
        int x0 = Math.Max(view.X, (int)MathF.Floor(MathF.Min(a.X, b.X)));
        int y0 = Math.Max(view.Y, (int)MathF.Floor(MathF.Min(a.Y, b.Y)));
        int x1 = Math.Min(view.X + view.W, (int)MathF.Ceiling(MathF.Max(a.X, b.X)));
        int y1 = Math.Min(view.Y + view.H, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y)));
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    static void SetScissor((int X, int Y, int W, int H) rect)
    {
        if (rect == scissor) return;
        scissor = rect;
        Gfx.Clip(rect.X, rect.Y, rect.W, rect.H);
    }
}
