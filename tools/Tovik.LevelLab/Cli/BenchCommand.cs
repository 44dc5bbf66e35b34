using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Cli;

/// <summary>
/// "bench": rounds per second on one thread and on all of them, for a level's random strokes (the
/// first stage's mix, most lost early) and for its hint line (a won round, the countdown to its
/// end). Prints figures, and how many rounds differ from the one-thread run; asserts nothing.
/// </summary>
public static class BenchCommand
{
    public static int Run(LabArguments args, LabPaths paths, TextWriter output)
    {
        args.Allow("--level", "--rounds", "--threads", "--levels", "--records");
        int level = args.Int("--level", 1, 1);
        int count = args.Int("--rounds", 300, 1, 1_000_000);
        int all = args.Int("--threads", Environment.ProcessorCount, 1, 1024);
        using var registration = paths.RegisterLevels();
        var (random, hint) = Strokes(level, count);
        output.WriteLine($"bench: level {level}, {Environment.ProcessorCount} cores");
        WarmUp(level, random, all);
        Measure(output, level, $"{random.Count} random playable strokes", random, all);
        if (hint.Count >= 2) Measure(output, level, $"the hint line {Math.Max(1, count / 4)} times", Enumerable.Repeat(hint, Math.Max(1, count / 4)).ToList(), all);
        return 0;
    }

    /// <summary>Warm-up play before anything is timed.</summary>
    public static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Plays rounds on every thread until the code has run long enough to be compiled at its final
    /// tier: a few rounds leave the first figure measuring the compiler, which made one thread look
    /// slower than it is and the scaling look better than linear.
    /// </summary>
    static void WarmUp(int level, List<IReadOnlyList<Vector2>> strokes, int threads)
    {
        var batch = new RoundBatch(GameRounds.Instance, threads);
        var clock = Stopwatch.StartNew();
        do batch.Play(level, strokes.Take(Math.Max(5, threads)).ToList(), CancellationToken.None);
        while (clock.Elapsed < WarmUpTime);
    }

    static void Measure(TextWriter output, int level, string what, List<IReadOnlyList<Vector2>> strokes, int all)
    {
        output.WriteLine($"  {what}:");
        double? single = null;
        RoundOutcome[]? first = null;
        foreach (int threads in all == 1 ? [1] : new[] { 1, all })
        {
            var clock = Stopwatch.StartNew();
            var outcomes = new RoundBatch(GameRounds.Instance, threads).Play(level, strokes, CancellationToken.None);
            double seconds = clock.Elapsed.TotalSeconds;
            double rate = strokes.Count / seconds;
            long frames = outcomes.Sum(o => (long)o.Frames);
            single ??= rate;
            first ??= outcomes;
            int differ = outcomes.Where((o, i) => o.Line != first[i].Line).Count();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    {threads,3} thread(s): {rate,8:0.0} rounds/s  {frames / seconds,9:0} round frames/s  {1000 * seconds / strokes.Count,7:0.00} ms/round  {frames / (double)strokes.Count,5:0} frames/round  ({outcomes.Count(o => o.Won)} won)  ×{rate / single.Value:0.0}{(differ > 0 ? $"  {differ} round(s) differ from one thread" : "")}"));
        }
    }

    static (List<IReadOnlyList<Vector2>> Random, IReadOnlyList<Vector2> Hint) Strokes(int level, int count)
    {
        using var probe = LevelProbe.Open(level, out var problem) ?? throw new LevelLabException(problem!);
        var sampler = new StrokeSampler(probe.Survey, new Random(7));
        var strokes = new List<IReadOnlyList<Vector2>>();
        for (int attempts = 0; strokes.Count < count && attempts < 100 * count; attempts++)
        {
            var s = sampler.Next(strokes.Count % 2 == 1);
            if (probe.Check(s) == StrokeCheck.Playable) strokes.Add(s.Points);
        }
        return (strokes, probe.Survey.HintStroke);
    }
}
