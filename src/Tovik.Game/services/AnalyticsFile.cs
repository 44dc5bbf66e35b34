using System.Text.Json;
using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>
/// Appends analytics events as JSON lines to a file in the data folder, on the process's analytics
/// writer thread (<see cref="AnalyticsWriter"/>) so a frame never waits for the disk, nor a round's
/// end for a thread to stop. When the file passes <see cref="RotateBytes"/> it becomes
/// "name.1.jsonl" (replacing the older one) and a new file begins.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsSink, IDisposable
{
    public const long RotateBytes = 1024 * 1024;

    static readonly TimeSpan FlushWait = TimeSpan.FromSeconds(2);
    readonly object gate = new();
    int pending; // lines queued and not yet written; guarded by gate

    public AnalyticsFile(string path) => Path = path;

    public string Path { get; }

    public string RotatedPath => System.IO.Path.ChangeExtension(Path, null) + ".1.jsonl";

    public void Write(string eventName, IReadOnlyDictionary<string, int>? parameters, DateTime time)
    {
        var line = JsonSerializer.Serialize(new AnalyticsLine(eventName, parameters, time.ToString("O")));
        lock (gate) pending++;
        if (!AnalyticsWriter.Shared.TryAdd(this, line))
        {
            Written(1);
            Log.Warning("Analytics: queue full; an event was dropped");
        }
    }

    /// <summary>Waits (a bounded time) until every line written so far is in the file.</summary>
    public void Flush()
    {
        var deadline = DateTime.UtcNow + FlushWait;
        lock (gate)
        {
            while (pending > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return;
            }
        }
    }

    /// <summary>Does not wait: the lines still queued are written by the process's writer, at the latest at exit.</summary>
    public void Dispose() { }

    /// <summary>Called on the writer thread with lines taken from the queue, in the order they came.</summary>
    internal void WriteQueued(List<string> batch)
    {
        WriteBatch(batch);
        Written(batch.Count);
    }

    void Written(int count)
    {
        lock (gate)
        {
            pending -= count;
            if (pending == 0) Monitor.PulseAll(gate);
        }
    }

    void WriteBatch(List<string> batch)
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            int i = 0;
            while (i < batch.Count)
            {
                if (File.Exists(Path) && new FileInfo(Path).Length >= RotateBytes) File.Move(Path, RotatedPath, overwrite: true);
                using var stream = new StreamWriter(Path, append: true);
                // Write until this file reaches the rotation size, then start the next one.
                for (; i < batch.Count && stream.BaseStream.Length < RotateBytes; i++) stream.Write(batch[i] + "\n");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: could not write {Path}: {e.Message}");
        }
    }

    sealed record AnalyticsLine(string @event, IReadOnlyDictionary<string, int>? parameters, string time);
}
