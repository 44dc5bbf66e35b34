namespace Tovik.Engine.Animation;

/// <summary>
/// Builds a <see cref="RigClip"/> in code, part by part:
/// <c>new RigClipBuilder("idle", 1.2f).Part("head", p =&gt; p.Rotate(0f, 0f).Rotate(0.6f, 8f, KeyEase.Smooth).Rotate(1.2f, 0f)).Build()</c>.
/// </summary>
public sealed class RigClipBuilder
{
    readonly string name;
    readonly float duration;
    readonly List<RigPartKeys> parts = new();

    /// <summary>Starts a clip; without a duration it lasts until its last key.</summary>
    public RigClipBuilder(string name, float duration = -1f)
    {
        this.name = name;
        this.duration = duration;
    }

    /// <summary>Adds keys for the part of this name; calling it again for one part adds to the same keys.</summary>
    public RigClipBuilder Part(string part, Action<RigPartKeys> keys)
    {
        RigPartKeys? found = null;
        foreach (var p in parts)
            if (p.Part == part) { found = p; break; }
        if (found == null) parts.Add(found = new RigPartKeys(part));
        keys(found);
        return this;
    }

    /// <summary>The finished clip; the builder may go on and build more.</summary>
    public RigClip Build()
    {
        var timelines = new List<RigTimeline>();
        foreach (var p in parts) p.AddTimelines(timelines);
        return new RigClip(name, duration, timelines);
    }
}
