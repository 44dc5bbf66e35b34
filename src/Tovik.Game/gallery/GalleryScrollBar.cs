using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>A thin thumb beside a scroll view that shows how far down the list is and how much of it is in view.</summary>
public sealed class GalleryScrollBar : Component
{
    const float MinThumb = 60f;

    /// <summary>The list it follows.</summary>
    public ScrollView? Scroll { get; set; }

    /// <summary>The thumb; a child of this object's rectangle, anchored to its top.</summary>
    public RectTransform? Thumb { get; set; }

    protected override void LateUpdate()
    {
        if (Scroll?.Content is not { } content || Scroll.Viewport is not { } viewport || Thumb == null) return;
        var track = GetComponent<RectTransform>();
        if (track == null) return;
        float trackHeight = track.Size.Y, view = viewport.Size.Y, total = MathF.Max(content.Size.Y, 1f);
        float thumb = Mathf.Clamp(trackHeight * view / total, MinThumb, trackHeight);
        float travel = MathF.Max(total - view, 1f);
        float along = Mathf.Clamp01(content.AnchoredPosition.Y / travel);
        var size = new Vector2(Thumb.SizeDelta.X, thumb);
        if (Thumb.SizeDelta != size) Thumb.SizeDelta = size;
        var at = new Vector2(0f, -along * (trackHeight - thumb));
        if (Thumb.AnchoredPosition != at) Thumb.AnchoredPosition = at;
    }
}
