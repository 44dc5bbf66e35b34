using System.Numerics;

namespace Tovik.LevelLab.Rounds;

/// <summary>
/// Plays many rounds on a number of threads, each thread's rounds one after another on a worker
/// of its own (which may keep its world). Results come back in the order of the strokes, so what
/// follows from them never depends on the thread count.
/// </summary>
public sealed class RoundBatch
{
    readonly IRoundPlayer player;

    public RoundBatch(IRoundPlayer player, int threads)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(threads, 1);
        this.player = player;
        Threads = threads;
    }

    public int Threads { get; }

    /// <summary>Rounds played so far by this batch runner (all calls).</summary>
    public long RoundsPlayed => Interlocked.Read(ref played);
    long played;

    /// <summary>Called after each finished round with the number finished in the current call (from any thread).</summary>
    public Action<int>? Progress { get; set; }

    /// <summary>Plays every stroke on the level; throws <see cref="OperationCanceledException"/> when stopped part way.</summary>
    public RoundOutcome[] Play(int level, IReadOnlyList<IReadOnlyList<Vector2>> strokes, CancellationToken stop) =>
        Play(strokes.Select(s => new RoundJob(level, s)).ToList(), stop);

    /// <summary>Plays every round, in parallel; the outcomes come back in the order of the jobs.</summary>
    public RoundOutcome[] Play(IReadOnlyList<RoundJob> jobs, CancellationToken stop)
    {
        var results = new RoundOutcome?[jobs.Count];
        int next = -1;
        int done = 0;
        Exception? failure = null;
        void Work()
        {
            try
            {
                using var worker = player.StartWorker();
                while (!stop.IsCancellationRequested && Volatile.Read(ref failure) == null)
                {
                    int i = Interlocked.Increment(ref next);
                    if (i >= jobs.Count) return;
                    results[i] = worker.Play(jobs[i].Level, jobs[i].Stroke);
                    Interlocked.Increment(ref played);
                    Progress?.Invoke(Interlocked.Increment(ref done));
                }
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
        }

        int workers = Math.Min(Threads, jobs.Count);
        if (workers <= 1) Work();
        else
        {
            var threads = new Thread[workers];
            for (int t = 0; t < workers; t++)
            {
                threads[t] = new Thread(Work, 16 * 1024 * 1024) { IsBackground = true, Name = $"rounds {t}" };
                threads[t].Start();
            }
            foreach (var t in threads) t.Join();
        }
        if (failure != null) throw new InvalidOperationException("a round failed: " + failure.Message, failure);
        stop.ThrowIfCancellationRequested();
        return results.Select(r => r!).ToArray();
    }
}
