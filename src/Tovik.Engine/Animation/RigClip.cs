namespace Tovik.Engine.Animation;

/// <summary>
/// A named rig animation: keyed timelines of part properties over <see cref="Duration"/> seconds.
/// Immutable once built (with <see cref="RigClipBuilder"/>); one clip serves every rig that plays it.
/// </summary>
public sealed class RigClip
{
    internal readonly RigTimeline[] timelines;

    /// <summary>Makes a clip; a negative duration means "up to the last key".</summary>
    public RigClip(string name, float duration, IEnumerable<RigTimeline> timelines)
    {
        Name = name;
        this.timelines = timelines.ToArray();
        float last = 0f;
        foreach (var t in this.timelines) last = MathF.Max(last, t.LastKeyTime);
        Duration = duration >= 0f ? duration : last;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass; a loop starts again after this.</summary>
    public float Duration { get; }

    /// <summary>The timelines, in the order they were built (a later one on the same part property wins).</summary>
    public IReadOnlyList<RigTimeline> Timelines => timelines;

    public override string ToString() => $"RigClip({Name}, {Duration} s)";
}
