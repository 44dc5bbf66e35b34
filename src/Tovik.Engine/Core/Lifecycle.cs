/*
 * Drives components from activation to destruction through flags stored on each one: awoken,
 * enableCalled, started, destroyed and phaseFlags. GameObject and Component report activity
 * changes, which lead to Awake and OnEnable and place the component in the start queue and phase
 * lists. A component gets phase calls only while enableCalled and started are both set, so
 * RunStarts has to run before a phase for newcomers to take part. Destroy requests wait in queues
 * until CommitDestroys, and Compact must not run while a phase is walking its list.
 */
namespace Tovik.Engine;

/// <summary>
/// Runs the component lifecycle for one world: awake/enable/disable as activity changes, the
/// start queue, the per-frame lists and the end-of-frame destroy queue. Lists are only appended
/// to during a phase (new entries wait for the next phase) and compacted at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Bits of Component.phaseFlags; a value of 3 means the component sits in the fixed and update
    /// lists but not the late one.
    /// </summary>
    const int InFixed = 1, InUpdate = 2, InLate = 4;

    readonly World world;
    readonly List<Component> pendingStart = new();
    readonly List<Component> fixedList = new(), updateList = new(), lateList = new();
    readonly List<Component> deferred = new();
    readonly List<GameObject> destroyObjects = new();
    readonly List<Component> destroyComponents = new();
    readonly List<Component> scratch = new();
    int deferDepth;

    public Lifecycle(World world) => this.world = world;

    public bool IsDeferring => deferDepth > 0;

    public void BeginDefer() => deferDepth++;

    public void EndDefer()
    {
        // Only the outermost EndDefer flushes. Depth is already zero here, so activations
        // triggered by these callbacks run at once instead of joining the list.
        if (--deferDepth > 0) return;
        // Activation callbacks run in the order the components were added or activated.
        for (int i = 0; i < deferred.Count; i++) Activate(deferred[i]);
        deferred.Clear();
    }

    public void OnComponentActivated(Component c)
    {
        if (c.destroyed || c.gameObjectOrNull is not { ActiveInHierarchy: true }) return;
        if (deferDepth > 0) { deferred.Add(c); return; }
        Activate(c);
    }

    void Activate(Component c)
    {
        var go = c.gameObjectOrNull;
        // Checked again because a deferred component may have been destroyed or deactivated since
        // it was queued.
        if (c.destroyed || go is not { ActiveInHierarchy: true }) return;
        if (!c.awoken)
        {
            // Set before the call so that a reactivation from inside Awake cannot run it twice.
            // Awake runs even on a disabled component; only OnEnable needs Enabled.
            c.awoken = true;
            Call(c, static x => x.CallAwake(), "Awake");
            if (c.destroyed || !go.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.enableCalled) return;
        // Set before OnEnable so that a component disabling itself there still gets its matching
        // OnDisable.
        c.enableCalled = true;
        Register(c);
        Call(c, static x => x.CallOnEnable(), "OnEnable");
    }

    public void OnComponentDeactivated(Component c)
    {
        var go = c.gameObjectOrNull;
        // Routines stop when the object goes inactive; disabling just the component leaves them
        // running.
        if (go != null && !go.ActiveInHierarchy) world.Routines.StopAll(c);
        if (!c.enableCalled) return;
        c.enableCalled = false;
        Call(c, static x => x.CallOnDisable(), "OnDisable");
    }

    void Register(Component c)
    {
        var traits = c.traits ??= ComponentTraits.Of(c.GetType());
        // Toggling before Start can queue a component twice; RunStarts skips the second entry
        // because started is set by then.
        if (!c.started) pendingStart.Add(c);
        // The bit prevents a double entry when a component is disabled and enabled again before
        // Compact has removed it.
        if (traits.HasFixedUpdate && (c.phaseFlags & InFixed) == 0) { c.phaseFlags |= InFixed; fixedList.Add(c); }
        if (traits.HasUpdate && (c.phaseFlags & InUpdate) == 0) { c.phaseFlags |= InUpdate; updateList.Add(c); }
        if (traits.HasLateUpdate && (c.phaseFlags & InLate) == 0) { c.phaseFlags |= InLate; lateList.Add(c); }
    }

    /// <summary>Runs Start of every enabled component that has not started yet, including ones added meanwhile.</summary>
    public void RunStarts()
    {
        // Count is read on each pass, so components enabled by a Start call are started in this
        // same run.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.started || !c.enableCalled) continue; // a disabled one re-queues when enabled again
            c.started = true;
            Call(c, static x => x.CallStart(), "Start");
        }
        pendingStart.Clear();
    }

    public void RunFixedUpdate() => RunList(fixedList, static c => c.CallFixedUpdate(), "FixedUpdate");
    public void RunUpdate() => RunList(updateList, static c => c.CallUpdate(), "Update");
    public void RunLateUpdate() => RunList(lateList, static c => c.CallLateUpdate(), "LateUpdate");

    void RunList(List<Component> list, Action<Component> call, string what)
    {
        int count = list.Count; // entries added during the phase wait for the next one
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.enableCalled && c.started) Call(c, call, what);
        }
    }

    public void RequestDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.IsDestroyRequested) return;
        go.IsDestroyRequested = true;
        destroyObjects.Add(go);
    }

    public void RequestDestroy(Component c)
    {
        // Components carry no request flag, so the queue itself is searched for duplicates.
        if (c.destroyed || destroyComponents.Contains(c)) return;
        destroyComponents.Add(c);
    }

    /// <summary>Commits every destroy requested so far; destroys requested by OnDestroy run too.</summary>
    public void CommitDestroys()
    {
        // Each round also takes requests appended while it runs. The limit of 16 stops OnDestroy
        // handlers that keep requesting destroys from looping forever; leftovers stay queued for
        // the next call.
        for (int guard = 0; guard < 16 && (destroyObjects.Count > 0 || destroyComponents.Count > 0); guard++)
        {
            for (int i = 0; i < destroyComponents.Count; i++) DestroyComponentNow(destroyComponents[i]);
            destroyComponents.Clear();
            scratch.Clear();
            for (int i = 0; i < destroyObjects.Count; i++) DestroyNow(destroyObjects[i]);
            destroyObjects.Clear();
        }
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroyRequested = true;
        // Everything below goes quiet first, then each component hears OnDestroy.
        go.SetActive(false);
        DestroyTree(go);
        // Detaching a child makes it a scene root, so RemoveRoot has to come after this.
        go.Transform.SetParent(null, false);
        go.Scene.RemoveRoot(go);
    }

    void DestroyTree(GameObject go)
    {
        var children = go.Transform.Children;
        // Descendants go before their parent, last sibling first, so OnDestroy on a parent runs
        // after its children's.
        for (int i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].GameObject);
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            world.Routines.StopAll(c);
            // Set before OnDestroy, so lookups skip the component and a repeated destroy request
            // does nothing. Components that never woke get no OnDestroy.
            c.destroyed = true;
            if (c.awoken) Call(c, static x => x.CallOnDestroy(), "OnDestroy");
        }
        go.MarkDestroyed();
    }

    void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        OnComponentDeactivated(c);
        // Needed as well as the deactivation above, which leaves routines alone while the object
        // is active.
        world.Routines.StopAll(c);
        c.destroyed = true;
        if (c.awoken) Call(c, static x => x.CallOnDestroy(), "OnDestroy");
        c.gameObjectOrNull?.RemoveComponent(c);
    }

    /// <summary>Drops inactive entries from the per-frame lists (end of frame).</summary>
    public void Compact()
    {
        Compact(fixedList, InFixed);
        Compact(updateList, InUpdate);
        Compact(lateList, InLate);
    }

    static void Compact(List<Component> list, int flag)
    {
        // Survivors slide down in order: with B disabled, [A, B, C] becomes [A, C], w ends at 2
        // and one tail entry is cut. Clearing the bit lets Register add B again later.
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c.enableCalled) list[w++] = c;
            else c.phaseFlags &= ~flag;
        }
        list.RemoveRange(w, list.Count - w);
    }

    void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (!world.RethrowExceptions)
        {
            world.ReportException(e, $"{c} {what}");
        }
    }
}
