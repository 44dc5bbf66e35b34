using System.Diagnostics;
using System.Globalization;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Cli;

/// <summary>
/// "bench": rounds per second of one level's random strokes (the first stage's mix of winning and
/// losing rounds), on one thread and on all of them. Prints figures; asserts nothing.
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
        var strokes = Strokes(level, count);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"bench: level {level}, {strokes.Count} random playable strokes, {Environment.ProcessorCount} cores");
        new RoundBatch(GameRounds.Instance, 1).Play(level, strokes.Take(5).ToList(), CancellationToken.None); // warm-up
        double? single = null;
        RoundOutcome[]? first = null;
        foreach (int threads in all == 1 ? [1] : new[] { 1, all })
        {
            var batch = new RoundBatch(GameRounds.Instance, threads);
            var clock = Stopwatch.StartNew();
            var outcomes = batch.Play(level, strokes, CancellationToken.None);
            double seconds = clock.Elapsed.TotalSeconds;
            double rate = strokes.Count / seconds;
            long frames = outcomes.Sum(o => (long)o.Frames);
            int wins = outcomes.Count(o => o.Won);
            single ??= rate;
            first ??= outcomes;
            int differ = outcomes.Where((o, i) => o.Line != first[i].Line).Count();
            output.WriteLine(string.Create(c,
                $"  {threads,3} thread(s): {rate,8:0.0} rounds/s  {frames / seconds,10:0} round frames/s  {1000 * seconds / strokes.Count,7:0.00} ms/round  ({wins} wins, {seconds:0.0} s)  ×{rate / single.Value:0.0}{(differ > 0 ? $"  {differ} round(s) differ from one thread" : "")}"));
        }
        return 0;
    }

    static List<IReadOnlyList<System.Numerics.Vector2>> Strokes(int level, int count)
    {
        using var probe = LevelProbe.Open(level, out var problem) ?? throw new LevelLabException(problem!);
        var sampler = new StrokeSampler(probe.Survey, new Random(7));
        var strokes = new List<IReadOnlyList<System.Numerics.Vector2>>();
        for (int attempts = 0; strokes.Count < count && attempts < 100 * count; attempts++)
        {
            var s = sampler.Next(strokes.Count % 2 == 1);
            if (probe.Check(s) == StrokeCheck.Playable) strokes.Add(s.Points);
        }
        return strokes;
    }
}
