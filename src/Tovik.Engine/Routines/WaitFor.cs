namespace Tovik.Engine;

/// <summary>
/// Cached wait objects by exact duration, so that repeated waits allocate nothing after the first
/// use of a duration. 0.2 and 0.2000001 are two entries; nothing is ever removed.
/// </summary>
public static class WaitFor
{
    static readonly Dictionary<float, WaitForSeconds> seconds = new(100, new FloatComparer());
    static readonly Dictionary<float, WaitForSecondsRealtime> secondsRealtime = new(100, new FloatComparer());
    static readonly object gate = new();

    /// <summary>The cached wait for this many seconds of game time.</summary>
    public static WaitForSeconds Seconds(float duration)
    {
        lock (gate)
        {
            if (!seconds.TryGetValue(duration, out var wait))
                seconds.Add(duration, wait = new WaitForSeconds(duration));
            return wait;
        }
    }

    /// <summary>The cached wait for this many seconds of real time.</summary>
    public static WaitForSecondsRealtime SecondsRealtime(float duration)
    {
        lock (gate)
        {
            if (!secondsRealtime.TryGetValue(duration, out var wait))
                secondsRealtime.Add(duration, wait = new WaitForSecondsRealtime(duration));
            return wait;
        }
    }

    /// <summary>Exact float equality: equal when x == y; hash is the float's own.</summary>
    public sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => x == y;
        public int GetHashCode(float obj) => obj.GetHashCode();
    }
}
