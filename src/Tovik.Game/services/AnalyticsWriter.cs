using System.Collections.Concurrent;
using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>
/// The one thread that writes analytics lines for every <see cref="AnalyticsFile"/> in the process.
/// It lives as long as the process, so a round that ends hands its last lines over and goes on;
/// the lines still queued at exit are written before the process ends. One queue keeps the lines
/// of one round after another's in the order they were sent.
/// </summary>
sealed class AnalyticsWriter
{
    const int MaxBatch = 1000;
    static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(5);
    static readonly Lazy<AnalyticsWriter> shared = new(static () => new AnalyticsWriter());

    readonly BlockingCollection<(AnalyticsFile File, string Line)> queue = new(new ConcurrentQueue<(AnalyticsFile, string)>(), 10_000);
    readonly Thread worker;

    AnalyticsWriter()
    {
        worker = new Thread(Run) { IsBackground = true, Name = "analytics writer" };
        worker.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Finish();
    }

    public static AnalyticsWriter Shared => shared.Value;

    /// <summary>Queues a line without waiting; false when the queue is full or the process is ending.</summary>
    public bool TryAdd(AnalyticsFile file, string line)
    {
        try
        {
            return queue.TryAdd((file, line));
        }
        catch (InvalidOperationException)
        {
            return false; // the process is exiting and the writer has stopped taking lines
        }
    }

    void Finish()
    {
        queue.CompleteAdding();
        if (!worker.Join(ExitWait)) Log.Warning("Analytics: the writer did not finish before exit; recent events may be missing");
    }

    void Run()
    {
        var batch = new List<string>(MaxBatch);
        AnalyticsFile? file = null;
        foreach (var first in queue.GetConsumingEnumerable())
        {
            file = first.File;
            batch.Add(first.Line);
            // Take what else is waiting, writing each run of lines for one file together.
            while (batch.Count < MaxBatch && queue.TryTake(out var more))
            {
                if (more.File != file)
                {
                    file.WriteQueued(batch);
                    batch.Clear();
                    file = more.File;
                }
                batch.Add(more.Line);
            }
            file.WriteQueued(batch);
            batch.Clear();
        }
    }
}
