namespace Tovik.Engine.Animation;

/// <summary>
/// A timeline of keys of one value type. Before the first key the first value holds, after the
/// last the last. A time within a hair of a key shows that key's value exactly, so frame times
/// summed in floating point never land a key slightly off.
/// </summary>
public abstract class KeyedTimeline<T> : RigTimeline
{
    // Sixty 1/60 steps summed in float miss 1.0 by about 1e-7; a key is "hit" within this.
    const float Snap = 1e-5f;
    readonly RigKey<T>[] keys;

    private protected KeyedTimeline(string part, IReadOnlyList<RigKey<T>> keys) : base(part)
    {
        if (keys.Count == 0) throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        this.keys = new RigKey<T>[keys.Count];
        // Stable by time: keys at one time keep their order (the later one wins after that time).
        int n = 0;
        foreach (var key in keys)
        {
            var k = key.Time >= 0f ? key : key with { Time = 0f };
            int i = n++;
            while (i > 0 && this.keys[i - 1].Time > k.Time) { this.keys[i] = this.keys[i - 1]; i--; }
            this.keys[i] = k;
        }
    }

    /// <summary>The keys in time order; the array belongs to the timeline.</summary>
    public ReadOnlySpan<RigKey<T>> Keys => keys;

    public override float LastKeyTime => keys[^1].Time;

    /// <summary>The keyed value at time seconds (relative to the rest pose).</summary>
    public T Evaluate(float time)
    {
        var k = keys;
        int last = k.Length - 1;
        if (time <= k[0].Time + Snap) return k[0].Value;
        if (time >= k[last].Time - Snap) return k[last].Value;
        // The last key at or before time; keys[lo].Time <= time < keys[hi].Time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        if (k[hi].Time - time <= Snap) return k[hi].Value;
        if (time - k[lo].Time <= Snap) return k[lo].Value;
        var from = k[lo];
        float f = (time - from.Time) / (k[hi].Time - from.Time);
        switch (from.Ease)
        {
            case KeyEase.Step: return from.Value;
            case KeyEase.Smooth: f = f * f * (3f - 2f * f); break;
        }
        return Interpolate(from.Value, k[hi].Value, f);
    }

    internal sealed override void Apply(float time, ref RigPose pose, in RigPose rest) => Write(ref pose, in rest, Evaluate(time));

    /// <summary>The value a fraction f of the way from a to b.</summary>
    private protected abstract T Interpolate(T a, T b, float f);

    /// <summary>Puts value (relative) into pose over the rest values.</summary>
    private protected abstract void Write(ref RigPose pose, in RigPose rest, T value);
}
