namespace Tovik.Engine.Animation;

/// <summary>
/// One animation playing on one track of a rig, returned by <see cref="RigAnimation.SetAnimation(int, string, bool)"/>.
/// It plays until another animation takes its track or the track is cleared; a once-animation
/// then holds its last pose. Subscribe to its events right after setting it.
/// </summary>
public sealed class TrackEntry
{
    // Frame steps summed in double land a hair short of exact ends; this absorbs it.
    const double Epsilon = 1e-6;
    const int MaxLoopEventsPerFrame = 64;

    internal int[] binding;
    internal int setFrame;
    double time;
    int pendingLoops;
    bool pendingComplete;

    internal TrackEntry(RigAnimation rig, int track, RigClip clip, bool loop, int[] binding, int setFrame)
    {
        Rig = rig;
        TrackIndex = track;
        Animation = clip;
        Loop = loop;
        this.binding = binding;
        this.setFrame = setFrame;
    }

    /// <summary>True once this entry was handed to code outside the rig (returned, asked for, passed to a handler): it is never reused then.</summary>
    internal bool Escaped { get; set; }

    /// <summary>Starts a retired entry that never escaped as a fresh one (the rig's own pose changes reuse them).</summary>
    internal void Restart(int track, RigClip clip, bool loop, int[] newBinding, int frame)
    {
        TrackIndex = track;
        Animation = clip;
        Loop = loop;
        binding = newBinding;
        setFrame = frame;
        time = 0;
        pendingLoops = 0;
        pendingComplete = false;
        AnimationTime = 0f;
        CompletedLoops = 0;
        IsComplete = false;
        IsCurrent = true;
    }

    /// <summary>Once, when a once-animation reaches its end (after its last pose is shown).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>At the end of every pass of a looping animation (after the pose is shown).</summary>
    public event Action<TrackEntry>? LoopComplete;

    /// <summary>The rig it plays on.</summary>
    public RigAnimation Rig { get; }

    /// <summary>The clip it plays (shared with every rig of the kind).</summary>
    public RigClip Animation { get; private set; }

    /// <summary>The clip's name.</summary>
    public string Name => Animation.Name;

    /// <summary>The track it was set on; higher tracks override lower ones.</summary>
    public int TrackIndex { get; private set; }

    /// <summary>Whether it starts again at each end.</summary>
    public bool Loop { get; private set; }

    /// <summary>Seconds played (rig time, scaled), all loops together.</summary>
    public float TrackTime => (float)time;

    /// <summary>Seconds into the current pass, 0..Duration: what the pose shows.</summary>
    public float AnimationTime { get; private set; }

    /// <summary>Passes of a looping animation played to their end.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>A once-animation that reached its end (it holds the last pose).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Still on its track (not replaced or cleared).</summary>
    public bool IsCurrent { get; internal set; } = true;

    /// <summary>Moves the clock on by dt seconds; the events wait for <see cref="FirePending"/>.</summary>
    internal void Advance(float dt)
    {
        if (IsComplete) return;
        time += dt;
        double d = Animation.Duration;
        if (!Loop)
        {
            if (time + Epsilon >= d)
            {
                time = d;
                IsComplete = true;
                pendingComplete = true;
            }
            AnimationTime = (float)time;
            return;
        }
        if (d <= 0) { AnimationTime = 0f; return; } // a still pose: no passes to count
        int passes = (int)Math.Min(int.MaxValue, Math.Floor((time + Epsilon) / d));
        pendingLoops += Math.Min(passes - CompletedLoops, MaxLoopEventsPerFrame);
        CompletedLoops = passes;
        double inPass = time - passes * d;
        AnimationTime = inPass <= 0 ? 0f : (float)Math.Min(inPass, d);
    }

    /// <summary>Raises the events the last advance earned, for this entry and through the rig.</summary>
    internal void FirePending()
    {
        while (pendingLoops > 0 && IsCurrent)
        {
            pendingLoops--;
            LoopComplete?.Invoke(this);
            Rig.RaiseLoopComplete(this);
        }
        pendingLoops = 0;
        if (!pendingComplete || !IsCurrent) return;
        pendingComplete = false;
        Complete?.Invoke(this);
        Rig.RaiseComplete(this);
    }

    internal bool HasPending => pendingLoops > 0 || pendingComplete;

    public override string ToString() => $"TrackEntry({TrackIndex}: {Name}{(Loop ? ", loop" : "")})";
}
