using System.Numerics;

namespace Tovik.Engine;

/// <summary>
/// Makes tweens in the current world and kills them by target. Every tween starts on the frame
/// after it was made; the world owns it until it ends. Transform helpers are in <see cref="TransformTweens"/>.
/// </summary>
public static class Tweens
{
    /// <summary>The current world's tween player (added on first use).</summary>
    public static TweenSystem Player => World.Current.GetOrAddSystem<TweenSystem>();

    /// <summary>Tweens a float read by getter and written by setter to end over duration seconds.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Player.Add(new DelegateTweener<float>(getter, setter, end, duration));

    /// <summary>Tweens a Vector2 read by getter and written by setter to end over duration seconds.</summary>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Player.Add(new DelegateTweener<Vector2>(getter, setter, end, duration));

    /// <summary>Tweens a Color read by getter and written by setter to end over duration seconds.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Player.Add(new DelegateTweener<Color>(getter, setter, end, duration));

    /// <summary>
    /// Tweens a float of target (its target, for <see cref="Kill"/>). Pass static lambdas, e.g.
    /// <c>Tweens.To(image, static i =&gt; i.Fill, static (i, v) =&gt; i.Fill = v, 1f, 0.3f)</c>, and nothing but the tween is allocated.
    /// </summary>
    public static Tweener<float> To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        where TTarget : class =>
        Player.Add(new TargetTweener<TTarget, float>(target, getter, setter, end, duration));

    /// <summary>Tweens a Vector2 of target (its target, for <see cref="Kill"/>).</summary>
    public static Tweener<Vector2> To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 end, float duration)
        where TTarget : class =>
        Player.Add(new TargetTweener<TTarget, Vector2>(target, getter, setter, end, duration));

    /// <summary>Tweens a Color of target (its target, for <see cref="Kill"/>).</summary>
    public static Tweener<Color> To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color end, float duration)
        where TTarget : class =>
        Player.Add(new TargetTweener<TTarget, Color>(target, getter, setter, end, duration));

    /// <summary>An empty sequence; fill it with Append, Join, Insert and the callbacks before the frame ends.</summary>
    public static Sequence Sequence() => Player.Add(new Sequence());

    /// <summary>Kills every tween whose target or link is target (a transform and its object are one); returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        World.Current.GetSystem<TweenSystem>()?.Kill(target, complete) ?? 0;

    /// <summary>How many active tweens have this target or link.</summary>
    public static int Count(object target) => World.Current.GetSystem<TweenSystem>()?.Count(target) ?? 0;
}
