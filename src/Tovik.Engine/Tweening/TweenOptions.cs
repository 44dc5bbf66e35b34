namespace Tovik.Engine;

/// <summary>
/// The fluent options of tweens and sequences. Each returns the same tween, so calls chain:
/// <c>t.TweenScale(1.2f, 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)</c>.
/// Set them before the tween starts (on the frame it was made); a callback replaces the previous one.
/// </summary>
public static class TweenOptions
{
    /// <summary>Sets the ease curve (default: OutQuad).</summary>
    public static Tweener<T> SetEase<T>(this Tweener<T> tween, Ease ease) where T : struct
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Starts from this value instead of the current one, and shows it at once.</summary>
    public static Tweener<T> From<T>(this Tweener<T> tween, T start) where T : struct
    {
        if (!tween.killed) tween.ApplyFrom(start);
        return tween;
    }

    /// <summary>Makes the end value an offset from the start value (read when the tween begins).</summary>
    public static Tweener<T> SetRelative<T>(this Tweener<T> tween, bool relative = true) where T : struct
    {
        tween.relative = relative;
        return tween;
    }

    /// <summary>Waits this many seconds (of the tween's clock) before the first loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>Plays count loops (-1: endless). Sequences always restart; inside a sequence endless means once.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (tween is Sequence && type != LoopType.Restart)
        {
            Log.Warning($"A sequence loops by restarting; {type} is ignored");
            type = LoopType.Restart;
        }
        tween.loops = count < 0 ? -1 : count == 0 ? 1 : count;
        tween.loopType = type;
        return tween;
    }

    /// <summary>Runs on real (unscaled) time, so it plays while the game's time scale is 0.</summary>
    public static T SetRealtime<T>(this T tween, bool realtime = true) where T : Tween
    {
        tween.realtime = realtime;
        return tween;
    }

    /// <summary>Sets what <see cref="Tweens.Kill"/> and <see cref="Tweens.Count"/> find it by.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>
    /// Names what it animates of its target, so that a newer standalone tween of the same target and
    /// key replaces it and it replaces older ones (a volume fade: "volume"). Null opts out of both.
    /// </summary>
    public static T SetProperty<T>(this T tween, object? key) where T : Tween
    {
        tween.propertyKey = key;
        tween.channels = 0;
        tween.system?.Unclaim(tween);
        return tween;
    }

    /// <summary>Binds it to an object: it is killed safely, without callbacks, when the object goes (see <see cref="LinkBehaviour"/>). Null unlinks.</summary>
    public static T SetLink<T>(this T tween, GameObject? gameObject, LinkBehaviour behaviour = LinkBehaviour.KillOnInactive) where T : Tween
    {
        tween.linkObject = gameObject;
        tween.linkComponent = null;
        tween.linkBehaviour = behaviour;
        return tween;
    }

    /// <summary>Binds it to a component: killed when the component is destroyed or, with KillOnInactive, disabled or on an inactive object.</summary>
    public static T SetLink<T>(this T tween, Component component, LinkBehaviour behaviour = LinkBehaviour.KillOnInactive) where T : Tween
    {
        tween.linkObject = null;
        tween.linkComponent = component;
        tween.linkBehaviour = behaviour;
        return tween;
    }

    /// <summary>Called once when the last loop ends (not when killed).</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Called each time a loop ends, the last one included, before OnComplete.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onStepComplete = action;
        return tween;
    }

    /// <summary>Called every frame the tween moves, after its value is written.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }
}
