using System.Collections.Concurrent;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Session;

/// <summary>
/// Makes level pictures on a thread of its own, so the window never waits for one: each asked
/// level is read from the disk cache when its content was pictured before, otherwise rendered by
/// the maker (made on that thread, with a world of its own) and kept. Finished pictures and the
/// log lines of the work wait in queues that the main thread empties (<see cref="ShareResources"/>).
/// </summary>
public sealed class LevelPreviewWorker : IDisposable
{
    /// <summary>One picture to make: the level number it is shown for, the asset it plays and the file's text.</summary>
    public readonly record struct Job(int Level, int Asset, string LevelText);

    /// <summary>A finished job; Picture is null when the level could not be shown.</summary>
    public readonly record struct Done(int Level, RasterImage? Picture);

    readonly BlockingCollection<Job> jobs = new();
    readonly ConcurrentQueue<Done> done = new();
    readonly ConcurrentQueue<string> notes = new();
    readonly Func<ILevelPictureMaker> makeMaker;
    readonly LevelPreviewCache? cache;
    readonly object gate = new();
    Thread? thread;
    int rendered;

    /// <summary>makeMaker runs on the worker thread at the first picture to render; cacheFolder null keeps nothing on disk.</summary>
    public LevelPreviewWorker(Func<ILevelPictureMaker> makeMaker, string? cacheFolder)
    {
        this.makeMaker = makeMaker;
        if (cacheFolder != null) cache = new LevelPreviewCache(cacheFolder, notes.Enqueue);
    }

    /// <summary>Pictures rendered so far (not read from the cache).</summary>
    public int RenderedCount => Volatile.Read(ref rendered);

    /// <summary>Queues a picture; the thread starts at the first one.</summary>
    public void Request(Job job)
    {
        lock (gate)
        {
            if (jobs.IsAddingCompleted) return;
            if (thread == null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Level previews", Priority = ThreadPriority.BelowNormal };
                thread.Start();
            }
            jobs.Add(job);
        }
    }

    /// <summary>A finished picture, if one is waiting (main thread).</summary>
    public bool TryTake(out Done finished) => done.TryDequeue(out finished);

    /// <summary>A log line of the work, if one is waiting (main thread).</summary>
    public bool TryTakeNote(out string note) => notes.TryDequeue(out note!);

    /// <summary>Waits until the thread has finished what was asked and stopped; for tools and tests.</summary>
    public bool Finish(TimeSpan timeout)
    {
        Thread? t;
        lock (gate)
        {
            jobs.CompleteAdding();
            t = thread;
        }
        return t == null || t.Join(timeout);
    }

    void Run()
    {
        ILevelPictureMaker? maker = null;
        try
        {
            foreach (var job in jobs.GetConsumingEnumerable())
            {
                RasterImage? picture = null;
                try
                {
                    picture = cache?.TryRead(job.Asset, job.LevelText);
                    if (picture == null)
                    {
                        picture = (maker ??= makeMaker()).Render(job.Asset, job.LevelText);
                        Interlocked.Increment(ref rendered);
                        if (picture != null) cache?.Write(job.Asset, job.LevelText, picture);
                        else notes.Enqueue($"Level preview: level {job.Level} (asset {job.Asset}) could not be shown; it keeps its card");
                    }
                }
                catch (Exception e)
                {
                    // One level's fault must not stop the pictures of the others.
                    notes.Enqueue($"Level preview: level {job.Level} failed: {e.GetType().Name}: {e.Message}");
                    picture = null;
                }
                done.Enqueue(new Done(job.Level, picture));
            }
        }
        finally
        {
            maker?.Dispose();
        }
    }

    /// <summary>No more pictures: the thread ends after the one it is making.</summary>
    public void Dispose()
    {
        lock (gate) jobs.CompleteAdding();
    }
}
