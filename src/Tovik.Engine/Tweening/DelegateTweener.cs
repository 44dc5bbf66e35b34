namespace Tovik.Engine;

/// <summary>
/// A tween that reads and writes its value through a getter and a setter. It has no target unless
/// one is set; with one, its property is its setter (equal delegates: the same code on the same
/// closure), unless <see cref="TweenOptions.SetProperty"/> names it.
/// </summary>
internal sealed class DelegateTweener<T> : Tweener<T> where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;

    public DelegateTweener(Func<T> getter, Action<T> setter, T end, float duration) : base(end, duration)
    {
        this.getter = getter;
        this.setter = setter;
        propertyKey = setter;
    }

    protected override T Read() => getter();
    protected override void Write(T value) => setter(value);
}
