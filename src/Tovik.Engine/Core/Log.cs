namespace Tovik.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The developer log. Lines are kept by the current world so tests can read what was logged, go
/// to that world's sinks (<see cref="World.AddLogSink"/>: the game's log file) and to every sink
/// of the process (the desktop host's console).
/// They are never shown to the player.
/// </summary>
public static class Log
{
    static readonly LogSinks sinks = new();

    /// <summary>Adds a sink that receives every line from now on, from any world. Returns a remover.</summary>
    public static Action AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Records the line in the current world, hands it to that world's sinks, then to the process's.</summary>
    public static void Write(LogLevel level, string message)
    {
        World.CurrentOrNull?.RecordLog(level, message);
        sinks.Write(level, message);
    }
}
