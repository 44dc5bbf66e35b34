namespace Tovik.Engine;

/// <summary>
/// Something that plays over time: a value tween (<see cref="Tweener{T}"/>) or a
/// <see cref="Sequence"/>. Its clock is a position in seconds from creation, delay included;
/// the world's <see cref="TweenSystem"/> advances it once per frame after routines resume,
/// from the frame after it was created on. Options are set with the fluent methods of
/// <see cref="TweenOptions"/>. A tween is never reused: once killed or complete it stays so.
/// A new standalone tween of a target's property takes over from the older ones of that property
/// (see <see cref="TweenSystem"/>); tweens inside sequences neither replace nor are replaced.
/// </summary>
public abstract class Tween
{
    // Float frame steps summed in double land a hair short of exact boundaries; this absorbs it.
    const double Epsilon = 1e-6;
    // A very short loop under a long frame would otherwise replay hundreds of times in one update.
    const int MaxLoopsPerUpdate = 64;

    internal TweenSystem? system;
    internal Sequence? parent;
    internal int createdFrame;
    internal double position;
    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool realtime, paused, killed, completed, started;
    internal Action? onComplete, onStepComplete, onUpdate;
    internal object? target;
    internal GameObject? linkObject;
    internal Component? linkComponent;
    internal LinkBehaviour linkBehaviour;
    // What it animates of its target, for replacement: a key (one property), or channels (the
    // parts of a transform's pose it writes). Neither: it replaces nothing and is never replaced.
    internal object? propertyKey;
    internal int channels;
    internal bool claimed;
    internal bool listed;

    /// <summary>Neither killed nor complete.</summary>
    public bool IsActive => !killed && !completed;

    /// <summary>Active and not paused (a delay still counts as playing).</summary>
    public bool IsPlaying => IsActive && !paused;

    /// <summary>True once it played to its end (never for endless loops, unless completed by hand).</summary>
    public bool IsComplete => completed;

    /// <summary>Seconds played so far over all loops, the delay not counted.</summary>
    public float Elapsed => (float)Math.Max(0.0, position - delay);

    /// <summary>Seconds of one loop, the delay not counted.</summary>
    public float Duration => duration;

    /// <summary>Seconds waited before the first loop.</summary>
    public float Delay => delay;

    /// <summary>Number of loops; -1 for endless.</summary>
    public int Loops => loops;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops
    {
        get
        {
            if (completed && loops > 0) return loops;
            double played = position - delay;
            if (played <= 0 || duration <= 0) return 0;
            return (int)Math.Min(int.MaxValue, Math.Floor((played + Epsilon) / duration));
        }
    }

    /// <summary>What <see cref="Tweens.Kill"/> finds it by (for transform tweens, the transform).</summary>
    public object? Target => target;

    /// <summary>True while a sequence drives it.</summary>
    public bool IsNested => parent != null;

    /// <summary>Stops it where it is (complete: jump to the end first, with callbacks). No effect once inactive.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed) Complete();
        MarkKilled();
    }

    /// <summary>Jumps to the end now, firing the callbacks it passes and OnComplete. An endless tween ends its current loop.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (parent != null)
        {
            Log.Warning("Complete ignored: a tween inside a sequence follows its sequence");
            return;
        }
        if (loops < 0 && duration > 0f)
        {
            // An endless tween becomes finite at the end of the loop it is in.
            double played = Math.Max(0.0, position - delay);
            loops = (int)Math.Min(int.MaxValue - 1, Math.Floor((played + Epsilon) / duration)) + 1;
        }
        GoTo(FullDuration);
    }

    /// <summary>
    /// Plays a finished or killed standalone tween again from its start on the next frame, with the
    /// start values it read the first time (as a loop does), so a clip played often need not be
    /// rebuilt. Ignored for a tween inside a sequence or one never played by a world.
    /// </summary>
    public void Restart()
    {
        if (parent != null || system == null) return;
        ResetForReplay();
        system.Readd(this);
    }

    /// <summary>Back to the start, alive again; captured start values stay.</summary>
    internal virtual void ResetForReplay()
    {
        position = 0;
        started = false;
        completed = false;
        killed = false;
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause() => paused = true;

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void Play() => paused = false;

    /// <summary>Delay plus all loops, in seconds; infinity for endless loops.</summary>
    internal double FullDuration => EffectiveLoops < 0 ? double.PositiveInfinity : delay + (double)duration * EffectiveLoops;

    /// <summary>Delay plus all loops, endless loops counted once (the length a sequence gives it).</summary>
    internal float FiniteLength => delay + duration * Math.Max(1, EffectiveLoops);

    int EffectiveLoops => duration <= 0f ? 1 : loops;

    /// <summary>Called once, when the first loop begins (after the delay): capture start values here.</summary>
    internal virtual void OnStart() { }

    /// <summary>Called when loop number loop begins again after the previous one ended.</summary>
    internal virtual void OnLoopBegin(int loop) { }

    /// <summary>Shows loop number loop at time b seconds into it, having been at time a.</summary>
    internal abstract void RenderLoop(int loop, float a, float b);

    internal virtual void MarkKilled() => killed = true;

    /// <summary>Puts a nested tween back to its beginning for the next loop of its sequence (captured values stay).</summary>
    internal void Rewind()
    {
        position = 0;
        started = false;
        completed = false;
    }

    /// <summary>Moves the clock forward to the position to (seconds since creation), rendering and firing callbacks on the way.</summary>
    internal void GoTo(double to)
    {
        if (killed) return;
        double full = FullDuration;
        if (to + Epsilon >= full) to = full;
        if (started && to <= position) return;
        double from = position;
        position = to;
        if (to + Epsilon < delay) return;
        if (!started)
        {
            started = true;
            OnStart();
            if (killed) return;
        }

        bool end = to >= full;
        int lastLoop = EffectiveLoops < 0 ? int.MaxValue : EffectiveLoops - 1;
        double playedFrom = Math.Max(0.0, from - delay), playedTo = Math.Max(0.0, to - delay);
        int first = LoopOf(playedFrom, lastLoop), last = LoopOf(playedTo, lastLoop);
        if (last - first > MaxLoopsPerUpdate) first = last - 1;

        for (int loop = first; loop <= last; loop++)
        {
            float a = loop == first ? InLoop(playedFrom, loop) : 0f;
            float b = loop < last || end ? duration : InLoop(playedTo, loop);
            if (loop != first)
            {
                OnLoopBegin(loop);
                if (killed) return;
            }
            RenderLoop(loop, a, b);
            if (killed) return;
            if (loop < last)
            {
                onStepComplete?.Invoke();
                if (killed) return;
            }
        }

        onUpdate?.Invoke();
        if (killed || !end) return;
        onStepComplete?.Invoke();
        if (killed) return;
        completed = true;
        onComplete?.Invoke();
    }

    int LoopOf(double played, int lastLoop)
    {
        if (duration <= 0f) return 0;
        double k = Math.Floor((played + Epsilon) / duration);
        return k >= lastLoop ? lastLoop : (int)k;
    }

    float InLoop(double played, int loop)
    {
        double t = played - (double)loop * duration;
        return t <= 0 ? 0f : t >= duration ? duration : (float)t;
    }

    /// <summary>False when the linked object or component (or a target that is an object) is gone, per the link's behaviour.</summary>
    internal bool IsLinkAlive()
    {
        bool strict = linkBehaviour == LinkBehaviour.KillOnInactive;
        if (linkComponent != null)
        {
            var go = linkComponent.gameObjectOrNull;
            if (linkComponent.IsDestroyed || go == null || IsDying(go)) return false;
            if (strict && !linkComponent.IsActiveAndEnabled) return false;
        }
        if (linkObject != null)
        {
            if (IsDying(linkObject)) return false;
            if (strict && !linkObject.ActiveInHierarchy) return false;
        }
        // Without a link, a tween still never writes into a destroyed object.
        return target switch
        {
            Transform t => !IsDying(t.GameObject),
            GameObject g => !IsDying(g),
            Component c => !c.IsDestroyed && (c.gameObjectOrNull == null || !IsDying(c.gameObjectOrNull)),
            _ => true,
        };
    }

    /// <summary>
    /// True when this tween writes everything older writes on the same target, so older has nothing
    /// left to show: the same property key, or every pose channel older writes.
    /// </summary>
    internal bool Supersedes(Tween older)
    {
        if (target == null || !ReferenceEquals(target, older.target)) return false;
        if (propertyKey != null) return propertyKey.Equals(older.propertyKey);
        return channels != 0 && older.channels != 0 && (older.channels & ~channels) == 0;
    }

    /// <summary>True when it has this target or is linked to it; a transform and its object count as one.</summary>
    internal bool Matches(object key)
    {
        var k = Normalize(key);
        return (target != null && ReferenceEquals(Normalize(target), k))
               || (linkObject != null && ReferenceEquals(linkObject, k))
               || (linkComponent != null && (ReferenceEquals(linkComponent, key) || ReferenceEquals(linkComponent.gameObjectOrNull, k)));
    }

    static object Normalize(object o) => o is Transform t ? t.GameObject : o;

    static bool IsDying(GameObject go)
    {
        for (Transform? t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.IsDestroyed || t.GameObject.IsDestroyRequested) return true;
        return false;
    }

    public override string ToString() => $"{GetType().Name}({target ?? linkObject as object ?? "no target"})";
}
