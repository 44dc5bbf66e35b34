namespace Tovik.Engine;

/// <summary>Receivers of log lines; adding and removing is safe from any thread while lines are written.</summary>
internal sealed class LogSinks
{
    // Replaced, never changed, when a sink comes or goes: writing a line reads it without a lock or a copy.
    Action<LogLevel, string>[] sinks = Array.Empty<Action<LogLevel, string>>();
    readonly object gate = new();

    /// <summary>Adds a sink; the returned action removes it again.</summary>
    public Action Add(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (gate) sinks = [.. sinks, sink];
        return () =>
        {
            lock (gate) sinks = sinks.Where(s => s != sink).ToArray();
        };
    }

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in Volatile.Read(ref sinks)) sink(level, message);
    }
}
