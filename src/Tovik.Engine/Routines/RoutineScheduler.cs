/*
 * Each Routine slot sits in active from Rent until the compaction at the end of Resume, which
 * moves ended slots to free. Start runs a body through Step at once, while Delay only records an
 * action and a due time. Step stores in the slot what the yielded value asks to wait for, and
 * Resume, called once per frame, tests that through IsReady before stepping on or invoking the
 * action. Stopping only marks a slot as ended, so active keeps its order while user code runs. The
 * lists have no lock, so calls must stay on one thread.
 */
using System.Collections;

namespace Tovik.Engine;

/// <summary>
/// Runs the iterator routines and delayed calls of a world's components. Each frame, after
/// Update, every routine whose wait is over resumes once. A routine started during a frame runs
/// to its first yield at once and resumes from the next frame on. Slots are pooled: steady
/// waiting on cached wait objects allocates nothing.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Absorbs rounding in summed frame times: ten steps of 0.1 add up to 0.9999999999999999, which
    /// must still end a wait of 1 second.
    /// </summary>
    const double TimeEpsilon = 1e-6;
    readonly World world;
    readonly List<Routine> active = new();
    readonly Stack<Routine> free = new();

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Routines and delayed calls running now.</summary>
    public int RunningCount
    {
        get
        {
            // Ended slots stay in active until the next compaction, so active.Count would be too
            // high.
            int n = 0;
            foreach (var r in active) if (r.Running) n++;
            return n;
        }
    }

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!CanStart(owner, "Routine")) return default;
        var r = Rent(owner);
        // Taken before the body runs: a body that ends in its first step raises Generation, and a
        // handle made after that would match the slot's next routine.
        var handle = new RoutineHandle(r);
        Begin(r, body);
        return handle;
    }

    /// <summary>Starts the routine that makeBody returns when handed the routine's own handle.</summary>
    internal RoutineHandle Start(Component owner, Func<RoutineHandle, IEnumerator> makeBody)
    {
        ArgumentNullException.ThrowIfNull(makeBody);
        if (!CanStart(owner, "Routine")) return default;
        var r = Rent(owner);
        var handle = new RoutineHandle(r);
        IEnumerator? body;
        try
        {
            body = makeBody(handle);
        }
        catch (Exception e)
        {
            // Ends the slot even when the exception is rethrown, so that the next compaction can
            // recycle it.
            r.Finish();
            if (world.RethrowExceptions) throw;
            world.ReportException(e, $"Routine of {owner}");
            return handle;
        }
        // Making the body may already have stopped it through the handle.
        if (!handle.IsRunning) return handle;
        if (body == null)
        {
            r.Finish();
            Log.Warning($"Routine of {owner} not started: no routine was made");
            return handle;
        }
        Begin(r, body);
        return handle;
    }

    void Begin(Routine r, IEnumerator body)
    {
        r.Stack.Push(body);
        Step(r);
    }

    /// <summary>
    /// Tested only when starting; Resume does not look at the owner's state again. A refused start
    /// returns the default handle, which is never running.
    /// </summary>
    bool CanStart(Component owner, string what)
    {
        if (!owner.IsDestroyed && owner.GameObject.ActiveInHierarchy) return true;
        Log.Warning($"{what} of {owner} not started: its object is inactive");
        return false;
    }

    internal RoutineHandle Delay(Component owner, float seconds, Action action, bool realtime)
    {
        if (!CanStart(owner, "Delayed call")) return default;
        var r = Rent(owner);
        r.DelayedAction = action;
        r.Waiting = realtime ? Routine.WaitKind.RealTime : Routine.WaitKind.GameTime;
        r.ResumeAt = (realtime ? world.Time.UnscaledTime : world.Time.Time) + seconds;
        // Keeps Resume from running the call in this same frame, even with a delay of 0.
        r.LastStepFrame = world.FrameCount;
        return new RoutineHandle(r);
    }

    /// <summary>Stops every routine and delayed call owned by this component.</summary>
    public void StopAll(Component owner)
    {
        for (int i = 0; i < active.Count; i++)
        {
            // Finish leaves active unchanged, so this is also valid from inside a routine that
            // Resume is stepping.
            var r = active[i];
            if (r.Running && r.Owner == owner) r.Finish();
        }
    }

    internal void Resume()
    {
        // Routines started during this pass are appended beyond count and have already taken their
        // first step.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var r = active[i];
            if (!r.Running || r.LastStepFrame == world.FrameCount || !IsReady(r)) continue;
            if (r.DelayedAction != null)
            {
                var action = r.DelayedAction;
                var owner = r.Owner;
                // Finish clears the action and the owner, hence the copies. Ending first makes the
                // handle stale while the action runs, and the slot is released even if the action
                // throws.
                r.Finish();
                Invoke(action, owner);
            }
            else
            {
                Step(r);
            }
        }

        // Packs running slots to the front in their order: with A running, B ended and C running,
        // active becomes A, C and B goes to free. Recycling only here means a slot cannot be
        // reused while the loop above may still reach it.
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r.Running) active[w++] = r;
            else free.Push(r);
        }
        active.RemoveRange(w, active.Count - w);
    }

    Routine Rent(Component owner)
    {
        // Generation is not reset on reuse, which is what keeps handles to earlier routines stale.
        var r = free.Count > 0 ? free.Pop() : new Routine();
        r.Running = true;
        r.Owner = owner;
        r.Waiting = Routine.WaitKind.NextFrame;
        active.Add(r);
        return r;
    }

    /// <summary>
    /// A wait on another routine ends in the same frame if that one ended earlier in the pass,
    /// otherwise a frame later.
    /// </summary>
    bool IsReady(Routine r) => r.Waiting switch
    {
        Routine.WaitKind.NextFrame => true,
        Routine.WaitKind.GameTime => world.Time.Time + TimeEpsilon >= r.ResumeAt,
        Routine.WaitKind.RealTime => world.Time.UnscaledTime + TimeEpsilon >= r.ResumeAt,
        Routine.WaitKind.Until => Check(r, r.Condition!),
        Routine.WaitKind.While => !Check(r, r.Condition!),
        Routine.WaitKind.Other => !r.Awaited.IsRunning,
        _ => true,
    };

    bool Check(Routine r, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e) when (!world.RethrowExceptions)
        {
            world.ReportException(e, $"Routine condition of {r.Owner}");
            // The false returned below reads as ready for a While wait, but Step then does nothing
            // because the routine no longer runs.
            r.Finish();
            return false;
        }
    }

    void Step(Routine r)
    {
        r.LastStepFrame = world.FrameCount;
        int generation = r.Generation;
        while (r.Running && r.Generation == generation)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!world.RethrowExceptions)
            {
                world.ReportException(e, $"Routine of {r.Owner}");
                r.Finish();
                return;
            }
            // The body may have stopped its own routine (or all of its owner's).
            if (!r.Running || r.Generation != generation) return;
            if (!moved)
            {
                // The innermost iterator is done; the routine itself ends only when the outermost
                // one is.
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.Finish(); return; }
                continue; // the outer routine carries on in the same frame
            }
            switch (top.Current)
            {
                case null:
                    r.Waiting = Routine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Waiting = Routine.WaitKind.GameTime;
                    r.ResumeAt = world.Time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Waiting = Routine.WaitKind.RealTime;
                    r.ResumeAt = world.Time.UnscaledTime + w.Seconds;
                    return;
                case WaitUntil w:
                    r.Waiting = Routine.WaitKind.Until;
                    r.Condition = w.Condition;
                    return;
                case WaitWhile w:
                    r.Waiting = Routine.WaitKind.While;
                    r.Condition = w.Condition;
                    return;
                case IEnumerator nested:
                    // The nested iterator runs at once, so one that ends without yielding costs no
                    // frame.
                    r.Stack.Push(nested);
                    continue;
                case RoutineHandle other:
                    r.Waiting = Routine.WaitKind.Other;
                    r.Awaited = other;
                    return;
                // A yielded value of another type, such as a number, waits one frame just like
                // null.
                default:
                    r.Waiting = Routine.WaitKind.NextFrame;
                    return;
            }
        }
    }

    void Invoke(Action action, Component? owner)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!world.RethrowExceptions)
        {
            world.ReportException(e, $"Delayed call of {owner}");
        }
    }
}
