using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Scroll positions of the level and chapter lists (a content anchored to the top of its viewport; y = how far it has moved up).</summary>
public static class ListScroll
{
    /// <summary>Where the content must stand for target's top to sit margin units below the view's top, kept within the list's ends.</summary>
    public static float PositionFor(ScrollView scroll, RectTransform target, float margin)
    {
        var content = scroll.Content;
        var view = scroll.Viewport;
        if (content == null || view == null) return 0f;
        var c = content.CanvasBounds;
        var t = target.CanvasBounds;
        // Canvas units back to the content's own (a screen popping in is scaled for a moment).
        float scale = MathF.Abs(content.CanvasMatrix.M22);
        if (scale < 1e-6f) scale = 1f;
        float fromTop = (c.Y + c.Height - (t.Y + t.Height)) / scale;
        float farthest = MathF.Max(0f, content.Size.Y - view.Size.Y);
        return Math.Clamp(fromTop - margin, 0f, farthest);
    }

    /// <summary>Puts target margin units below the view's top at once (no animation) and stops any coasting.</summary>
    public static void SnapTo(ScrollView scroll, RectTransform target, float margin)
    {
        if (scroll.Content == null) return;
        scroll.StopMovement();
        SetY(scroll.Content, PositionFor(scroll, target, margin));
    }

    public static void SetY(RectTransform content, float y) => content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
}
