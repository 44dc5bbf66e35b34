using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

public class LayoutTests
{
    // View size → scale and canvas size ("expand": the whole 1080 × 1920 always fits).
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(1080, 2340, 1f, 1080f, 2340f)]   // taller phone: width matches
    [InlineData(1536, 2048, 1.0666667f, 1440f, 1920f)] // 3:4 tablet: height matches
    [InlineData(1920, 1080, 0.5625f, 3413.3333f, 1920f)]
    public void Canvas_scales_to_fit_the_reference_canvas(int w, int h, float scale, float cw, float ch)
    {
        using var ui = new UiScene(w, h);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(cw, ui.Canvas.Size.X, 2);
        Assert.Equal(ch, ui.Canvas.Size.Y, 2);
        Assert.Equal(cw, ui.Canvas.Rect.Size.X, 2);
        Assert.Equal(ch, ui.Canvas.Rect.Size.Y, 2);
    }

    // Anchors, pivot and anchored position → canvas rectangle (x, y bottom-left, y up) and view rectangle (top-left, y down).
    [Theory]
    // centred 200 × 100 box
    [InlineData(540, 960, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f, 220f, 455f, 100f, 50f)]
    // top-right corner, 20 units in from both edges
    [InlineData(540, 960, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 100f, 100f, 960f, 1800f, 100f, 100f, 480f, 10f, 50f, 50f)]
    // the same on a taller phone stays 20 units from the real top edge
    [InlineData(1080, 2340, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 100f, 100f, 960f, 2220f, 100f, 100f, 960f, 20f, 100f, 100f)]
    // a bar stretched along the bottom with 50-unit margins, 120 high, pivot bottom-centre
    [InlineData(540, 960, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -100f, 120f, 50f, 30f, 980f, 120f, 25f, 885f, 490f, 60f)]
    // stretched on both axes of a 3:4 tablet with 10-unit insets
    [InlineData(1536, 2048, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 10f, 10f, 1420f, 1900f, 10.6667f, 10.6667f, 1514.6667f, 2026.6667f)]
    public void Anchors_place_rectangles_on_the_canvas_and_in_the_view(int w, int h,
        float minX, float minY, float maxX, float maxY, float px, float py, float ax, float ay, float sx, float sy,
        float cx, float cy, float cw, float ch, float vx, float vy, float vw, float vh)
    {
        using var ui = new UiScene(w, h);
        var r = ui.Rect("box", new Vector2(ax, ay), new Vector2(sx, sy), anchorMin: new Vector2(minX, minY), anchorMax: new Vector2(maxX, maxY), pivot: new Vector2(px, py));

        AssertRect(new UiRect(cx, cy, cw, ch), r.CanvasBounds);
        AssertRect(new UiRect(vx, vy, vw, vh), r.ViewBounds);
        Assert.True(r.ContainsViewPoint(new Vector2(vx + vw / 2, vy + vh / 2)));
        Assert.False(r.ContainsViewPoint(new Vector2(vx - 2, vy - 2)));
    }

    [Fact]
    public void Children_follow_a_resized_parent_and_the_view()
    {
        using var ui = new UiScene();
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(600, 400));
        var fill = ui.Rect("fill", Vector2.Zero, new Vector2(-40, -40), panel, Vector2.Zero, Vector2.One);
        var corner = ui.Rect("corner", Vector2.Zero, new Vector2(50, 50), panel, Vector2.One, Vector2.One, Vector2.One);

        panel.SizeDelta = new Vector2(800, 500);
        Assert.Equal(new Vector2(760, 460), fill.Size);
        AssertRect(new UiRect(540 + 400 - 50, 960 + 250 - 50, 50, 50), corner.CanvasBounds);

        // A taller view moves the centre of the canvas up; the panel stays centred.
        ui.World.Screen.Resize(1080, 2340);
        AssertRect(new UiRect(540 - 380, 1170 - 230, 760, 460), fill.CanvasBounds);
    }

    [Fact]
    public void Transform_rotation_scale_and_direct_moves_apply()
    {
        using var ui = new UiScene();
        var parent = ui.Rect("parent", new Vector2(100, 0), new Vector2(400, 200));
        var child = ui.Rect("child", new Vector2(0, 50), new Vector2(100, 40), parent);

        parent.Transform.LocalScale = new Vector2(2, 2);
        AssertRect(new UiRect(540 + 100 - 100, 960 + 100 - 40, 200, 80), child.CanvasBounds);

        parent.Transform.LocalRotation = 90f;     // the child's offset turns with the parent
        AssertRect(new UiRect(540 + 100 - 100 - 40, 960 - 100, 80, 200), child.CanvasBounds);

        // Moving the Transform (as a move tween does) shifts the anchored position by the same amount.
        parent.Transform.LocalRotation = 0f;
        parent.Transform.LocalScale = Vector2.One;
        child.Transform.LocalPosition += new Vector2(30, -10);
        Assert.Equal(new Vector2(30, 40), child.AnchoredPosition);
        parent.SizeDelta = new Vector2(500, 300);     // a relayout keeps the moved position
        Assert.Equal(new Vector2(30, 40), child.Transform.LocalPosition);
    }

    static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
