namespace Tovik.Engine;

/// <summary>
/// Base of the game's one-per-scene components. <see cref="Instance"/> finds the first active
/// object of type T in the loaded scenes of the current world and remembers it; it never creates
/// one. A second object of the same type is neither rejected nor destroyed.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    // One per thread, so parallel test worlds never see each other's instances.
    [ThreadStatic] static T? _ins;

    /// <summary>The known instance, looked up again when it is gone or belongs to another world; null when none exists.</summary>
    public static T? Instance
    {
        get
        {
            var ins = _ins;
            if (ins == null || ins.IsDestroyed || ins.GameObject.World != World.CurrentOrNull)
            {
                ins = World.CurrentOrNull?.FindFirstActive<T>();
                _ins = ins;
            }
            return ins;
        }
    }

    static void CreateSingleton()
    {
        if (_ins == null) _ins = World.CurrentOrNull?.FindFirstActive<T>();
    }

    protected override void Awake() => CreateSingleton();

    protected override void OnDestroy() => _ins = null;
}
