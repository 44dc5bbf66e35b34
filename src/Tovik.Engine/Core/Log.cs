namespace Tovik.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The developer log. Lines go to every registered sink (the desktop host adds a log file and
/// the console) and are kept by the current world so tests can read what was logged.
/// They are never shown to the player.
/// </summary>
public static class Log
{
    // Replaced, never changed, when a sink comes or goes: writing a line reads it without a lock or a copy.
    static Action<LogLevel, string>[] sinks = Array.Empty<Action<LogLevel, string>>();
    static readonly object gate = new();

    /// <summary>Adds a sink that receives every line from now on, from any world. Returns a remover.</summary>
    public static Action AddSink(Action<LogLevel, string> sink)
    {
        lock (gate) sinks = [.. sinks, sink];
        return () =>
        {
            lock (gate) sinks = sinks.Where(s => s != sink).ToArray();
        };
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        World.CurrentOrNull?.RecordLog(level, message);
        foreach (var sink in Volatile.Read(ref sinks)) sink(level, message);
    }
}
