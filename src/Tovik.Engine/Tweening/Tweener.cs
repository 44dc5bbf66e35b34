namespace Tovik.Engine;

/// <summary>
/// A tween of one value (float, Vector2 or Color) from a start to an end over <see cref="Tween.Duration"/>.
/// The start is read when the first loop begins (after the delay) unless given with
/// <see cref="TweenOptions.From{T}"/>. Made by <see cref="Tweens"/> and the transform helpers.
/// </summary>
public abstract class Tweener<T> : Tween where T : struct
{
    internal T startValue, endValue, endInput;
    internal bool hasFrom, relative, captured;
    internal Ease ease = Ease.Default;

    internal Tweener(T end, float duration)
    {
        if (!TweenMath.Supports<T>()) throw new NotSupportedException($"tweens cannot animate {typeof(T).Name}");
        endInput = end;
        this.duration = duration > 0f ? duration : 0f;
    }

    /// <summary>The value the tween started from (the given one, or the one read when it began).</summary>
    public T StartValue => startValue;

    /// <summary>The value it ends at (for a relative tween, known once it began).</summary>
    public T EndValue => captured ? endValue : endInput;

    /// <summary>The ease curve set with SetEase.</summary>
    public Ease Ease => ease;

    /// <summary>Reads the animated value.</summary>
    protected abstract T Read();

    /// <summary>Writes the animated value.</summary>
    protected abstract void Write(T value);

    internal void ApplyFrom(T start)
    {
        hasFrom = true;
        startValue = start;
        if (captured) endValue = relative ? TweenMath.AddScaled(start, endInput, 1f) : endInput;
        Write(start);
    }

    internal override void OnStart()
    {
        if (captured) return;
        captured = true;
        if (!hasFrom) startValue = Read();
        endValue = relative ? TweenMath.AddScaled(startValue, endInput, 1f) : endInput;
    }

    internal override void RenderLoop(int loop, float a, float b)
    {
        float t = duration > 0f ? b / duration : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        float e = Easing.Evaluate(ease, t);
        T from = startValue, to = endValue;
        if (loopType == LoopType.Incremental && loop > 0)
        {
            var change = TweenMath.Subtract(endValue, startValue);
            from = TweenMath.AddScaled(startValue, change, loop);
            to = TweenMath.AddScaled(startValue, change, loop + 1f);
        }
        // The end points are written as they are, never through the arithmetic.
        Write(e == 0f ? from : e == 1f ? to : TweenMath.Lerp(from, to, e));
    }
}
