using Tovik.Engine;

namespace Tovik.Desktop;

/// <summary>The last lines of the developer log from every world, kept for a crash report. Thread-safe.</summary>
public sealed class LogTail : IDisposable
{
    readonly Queue<string> lines = new();
    readonly int capacity;
    readonly Action remove;

    /// <summary>Starts keeping the last capacity lines logged from now on.</summary>
    public LogTail(int capacity = 200)
    {
        this.capacity = capacity;
        remove = Log.AddSink(Add);
    }

    void Add(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}";
        lock (lines)
        {
            if (lines.Count == capacity) lines.Dequeue();
            lines.Enqueue(line);
        }
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public string[] Lines()
    {
        lock (lines) return lines.ToArray();
    }

    public void Dispose() => remove();
}
