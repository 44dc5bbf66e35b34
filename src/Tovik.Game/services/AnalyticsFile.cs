using System.Collections.Concurrent;
using System.Text.Json;
using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>
/// Appends analytics events as JSON lines to a file in the data folder, on a worker thread so a
/// frame never waits for the disk. When the file passes <see cref="RotateBytes"/> it becomes
/// "name.1.jsonl" (replacing the older one) and a new file begins.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsSink, IDisposable
{
    public const long RotateBytes = 1024 * 1024;

    readonly BlockingCollection<string> lines = new(new ConcurrentQueue<string>(), 10_000);
    readonly Thread worker;
    readonly ManualResetEventSlim idle = new(true);
    int pending;

    public AnalyticsFile(string path)
    {
        Path = path;
        worker = new Thread(Run) { IsBackground = true, Name = "analytics writer" };
        worker.Start();
    }

    public string Path { get; }

    public string RotatedPath => System.IO.Path.ChangeExtension(Path, null) + ".1.jsonl";

    public void Write(string eventName, IReadOnlyDictionary<string, int>? parameters, DateTime time)
    {
        var line = JsonSerializer.Serialize(new AnalyticsLine(eventName, parameters, time.ToString("O")));
        Interlocked.Increment(ref pending);
        idle.Reset();
        if (!lines.TryAdd(line))
        {
            Interlocked.Decrement(ref pending);
            Log.Warning("Analytics: queue full; an event was dropped");
        }
    }

    public void Flush()
    {
        if (Volatile.Read(ref pending) > 0) idle.Wait(TimeSpan.FromSeconds(2));
    }

    public void Dispose()
    {
        lines.CompleteAdding();
        worker.Join(TimeSpan.FromSeconds(2));
    }

    void Run()
    {
        var batch = new List<string>();
        foreach (var first in lines.GetConsumingEnumerable())
        {
            batch.Clear();
            batch.Add(first);
            while (batch.Count < 1000 && lines.TryTake(out var more)) batch.Add(more);
            WriteBatch(batch);
            if (Interlocked.Add(ref pending, -batch.Count) == 0) idle.Set();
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
