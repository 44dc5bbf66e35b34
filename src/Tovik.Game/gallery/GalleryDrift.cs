using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>Slides a cloud sideways across the canvas on real time, coming back in from the left after leaving on the right.</summary>
public sealed class GalleryDrift : Component
{
    RectTransform? rect;

    /// <summary>Reference pixels per second.</summary>
    public float Speed { get; set; } = 20f;

    protected override void Update()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect?.Canvas is not { } canvas) return;
        var p = rect.AnchoredPosition;
        float x = p.X + Speed * World.Time.UnscaledDeltaTime;
        float width = rect.Size.X;
        if (x > canvas.Size.X + width * 0.5f) x = -width * 0.5f;
        rect.AnchoredPosition = new Vector2(x, p.Y);
    }
}
