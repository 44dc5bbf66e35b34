using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// Tweens of interface values. Each tween's target is the component (Tweens.Kill(component) stops
/// it) and it is linked to the component's object, so Kill by the object or its transform finds
/// it too, and it dies with the object. Add SetRealtime() for screens that animate while paused.
/// </summary>
public static class UiTweens
{
    /// <summary>Fades a group's alpha to a value over duration seconds.</summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float to, float duration) =>
        Make(group, static g => g.Alpha, static (g, v) => g.Alpha = v, to, duration);

    /// <summary>Fades a graphic's colour alpha alone (images, labels).</summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float to, float duration) =>
        Make(graphic, static g => g.Color.A, static (g, v) => g.Color = g.Color.WithAlpha(v), to, duration);

    /// <summary>Tweens a graphic's whole colour, alpha included (label colours).</summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        Make(graphic, static g => g.Color, static (g, v) => g.Color = v, to, duration);

    /// <summary>Tweens an image's fill amount (kept within 0..1 by the image).</summary>
    public static Tweener<float> TweenFill(this Image image, float to, float duration) =>
        Make(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, to, duration);

    /// <summary>Moves a rectangle's anchored position over duration seconds.</summary>
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) =>
        Make(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, to, duration);

    /// <summary>Moves the anchored x alone (y stays free for other tweens).</summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform rect, float to, float duration) =>
        Make(rect, static r => r.AnchoredPosition.X, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }, to, duration);

    /// <summary>Moves the anchored y alone.</summary>
    public static Tweener<float> TweenAnchorPosY(this RectTransform rect, float to, float duration) =>
        Make(rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, to, duration);

    static Tweener<T> Make<TTarget, T>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter, T to, float duration)
        where TTarget : Component where T : struct =>
        Tweens.Player.Add(new TargetTweener<TTarget, T>(target, getter, setter, to, duration)).SetLink(target.GameObject);
}
