namespace Tovik.Engine;

/// <summary>
/// A tween that reads and writes a value of a target through delegates taking the target, so
/// static lambdas serve every target without a closure. Its property (for replacement) is its
/// setter: two tweens made by the same helper on the same target animate the same thing.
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
        // Equal setters (the same static lambda, or one closure) on one target write one property.
        propertyKey = setter;
    }

    protected override T Read() => getter(owner);
    protected override void Write(T value) => setter(owner, value);
}
