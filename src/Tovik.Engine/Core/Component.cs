using System.Collections;

namespace Tovik.Engine;

/// <summary>
/// Behaviour attached to an object. Override the lifecycle methods you need; the world calls only
/// those a type overrides. Order: Awake (once, on the first activation of the object), OnEnable
/// (each time it becomes active and enabled), Start (once, before its first FixedUpdate or Update),
/// FixedUpdate (each physics step), Update and LateUpdate (each frame), OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    internal GameObject? gameObjectOrNull;
    bool enabled = true;

    // Lifecycle bookkeeping, owned by the world's lifecycle.
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal bool destroyed;
    internal int phaseFlags;      // which update lists the component currently sits in
    internal ComponentTraits? traits;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObjectOrNull ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public bool IsDestroyed => destroyed;

    /// <summary>Enabled components receive updates while their object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            var go = gameObjectOrNull;
            if (go == null || destroyed) return;
            go.InterfaceChanged();
            if (value) go.World.Lifecycle.OnComponentActivated(this);
            else go.World.Lifecycle.OnComponentDeactivated(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && gameObjectOrNull is { ActiveInHierarchy: true };

    /// <summary>The world the component's object lives in.</summary>
    public World World => GameObject.World;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts an iterator routine owned by this component. It runs at once up to its first yield,
    /// then resumes once per frame after Update. Yield null (next frame), a wait object (see
    /// <see cref="WaitFor"/>), a nested IEnumerator or another routine's handle.
    /// Deactivating or destroying the object stops it.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Starts the routine that makeRoutine returns when given the routine's own handle, so the
    /// body can check or stop itself (<c>StartRoutine(self =&gt; Load(self, level))</c>); otherwise
    /// like <see cref="StartRoutine(IEnumerator)"/>. The handle is stale once the routine ends.
    /// </summary>
    public RoutineHandle StartRoutine(Func<RoutineHandle, IEnumerator> makeRoutine) => World.Routines.Start(this, makeRoutine);

    /// <summary>Stops one routine or delayed call; a stale or empty handle does nothing.</summary>
    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    /// <summary>Stops every routine and delayed call this component owns.</summary>
    public void StopAllRoutines() => gameObjectOrNull?.World.Routines.StopAll(this);

    /// <summary>Calls action after a delay of game seconds (or real seconds when realtime), owned by this component.</summary>
    public RoutineHandle DelayedCall(float seconds, Action action, bool realtime = false) =>
        World.Routines.Delay(this, seconds, action, realtime);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The lifecycle calls these; subclasses override the protected methods above.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public void DestroySelf() => GameObject.World.Lifecycle.RequestDestroy(this);

    internal void Attach(GameObject owner) => gameObjectOrNull = owner;

    public override string ToString() => $"{GetType().Name}({gameObjectOrNull?.Name ?? "detached"})";
}
