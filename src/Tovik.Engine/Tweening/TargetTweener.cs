namespace Tovik.Engine;

/// <summary>
/// A tween that reads and writes a value of a target through delegates taking the target, so
/// static lambdas serve every target without a closure.
/// </summary>
internal sealed class TargetTweener<TTarget, T> : Tweener<T> where TTarget : class where T : struct
{
    readonly TTarget owner;
    readonly Func<TTarget, T> getter;
    readonly Action<TTarget, T> setter;

    public TargetTweener(TTarget owner, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration) : base(end, duration)
    {
        this.owner = owner;
        this.getter = getter;
        this.setter = setter;
        target = owner;
    }

    protected override T Read() => getter(owner);
    protected override void Write(T value) => setter(owner, value);
}
