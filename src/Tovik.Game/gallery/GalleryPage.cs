using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>
/// The gallery's scrolling page: a masked viewport under the title with the cards stacked in
/// a top-anchored content. <see cref="ScrollTo"/> brings a card or button into view.
/// </summary>
public sealed class GalleryPage : Component
{
    /// <summary>The page's scroll view (on the viewport).</summary>
    public ScrollView? Scroll { get; set; }

    /// <summary>The moving column of cards.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Builds the viewport and its content from y (below the parent's top) to the parent's bottom.</summary>
    public static GalleryPage Create(Transform parent, float top, float contentHeight)
    {
        var viewport = GalleryKit.Fill("Page", parent);
        viewport.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f, 1f));
        viewport.SizeDelta = new Vector2(0f, -top);
        viewport.AnchoredPosition = new Vector2(0f, -top);
        // Invisible but hit, so a drag anywhere between the cards scrolls.
        GalleryKit.Picture(viewport, null, Color.Clear, hits: true);
        viewport.GameObject.AddComponent<RectMask>();

        var content = new GameObject("Page Content", viewport.Transform).AddComponent<RectTransform>();
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        content.SizeDelta = new Vector2(0f, contentHeight);
        content.AnchoredPosition = Vector2.Zero;

        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        var page = viewport.GameObject.AddComponent<GalleryPage>();
        page.Scroll = scroll;
        page.Content = content;
        return page;
    }

    /// <summary>Jumps so that target's top sits margin reference pixels below the viewport's top (clamped to the page's ends).</summary>
    public void ScrollTo(RectTransform target, float margin = 40f)
    {
        if (Content == null || Scroll?.Viewport is not { } viewport) return;
        Scroll.StopMovement();
        var contentTop = Content.CanvasBounds;
        var targetTop = target.CanvasBounds;
        float below = contentTop.Y + contentTop.Height - (targetTop.Y + targetTop.Height);
        float most = MathF.Max(0f, Content.Size.Y - viewport.Size.Y);
        Content.AnchoredPosition = new Vector2(0f, Mathf.Clamp(below - margin, 0f, most));
    }
}
