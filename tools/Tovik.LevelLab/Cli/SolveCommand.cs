/*
 * Runs the solver over the chosen levels, keeps a record of each and reports it in one line. Run
 * builds the settings, the store and one RoundBatch, which the solver, the chapter check and the
 * hint applier share. Levels are solved first, then CheckChapters updates flags that depend on
 * several levels of a chapter, and with --apply the hints come last. Stopping during the first two
 * stages gives 130; otherwise a failed level turns the exit code into 1.
 */
using System.Globalization;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Solving;

namespace Tovik.LevelLab.Cli;

/// <summary>"solve N|A-B|all": solves the levels one after another, each on every thread, and writes each record as soon as it is done.</summary>
public static class SolveCommand
{
    /// <summary>
    /// A null player means the game's own rounds; passing another replaces them for the whole run.
    /// </summary>
    public static int Run(LabArguments args, LabPaths paths, TextWriter output, TextWriter error, CancellationToken stop, IRoundPlayer? player = null)
    {
        args.Allow("--budget", "--seed", "--threads", "--margin", "--quick", "--apply", "--levels", "--records");
        if (args.Plain.Count != 1) throw new LevelLabException("solve takes one level, range or 'all'");
        var settings = Settings(args);
        int threads = args.Int("--threads", Environment.ProcessorCount, 1, 1024);
        var store = new RecordStore(paths.Records);
        // Must come before the selection is parsed, since "all" lists levels through the
        // registered resources. It stays in force until Run returns, so the chapter check and the
        // hints see the same level folder.
        using var registration = paths.RegisterLevels();
        var levels = LevelSelection.Parse(args.Plain[0]);
        var rounds = new RoundBatch(player ?? GameRounds.Instance, threads);
        var progress = new ConsoleProgress(error, RoundsPerLevel(settings), levels.Count);
        var solver = new LevelSolver(rounds, settings, progress);
        var solved = new List<SolveRecord>();
        int failures = 0;
        foreach (int level in levels)
        {
            progress.Level(level);
            try
            {
                var record = solver.Solve(level, stop);
                // Saved before the next level starts, so a stop or a later failure loses only the
                // level in progress.
                store.Save(record);
                solved.Add(record);
                progress.Clear();
                output.WriteLine(Summary(record));
            }
            catch (OperationCanceledException)
            {
                progress.Clear();
                output.WriteLine($"stopped during level {level}; {solved.Count} finished level(s) kept in {store.Folder}");
                return 130;
            }
            catch (LevelLabException e)
            {
                progress.Clear();
                error.WriteLine($"level {level}: {e.Message}");
                // A level that cannot be solved is reported and counted, and the loop goes on. It
                // gets no record from this run and is left out of the chapter check's starting
                // list and of --apply.
                failures++;
            }
            progress.LevelDone();
        }
        try
        {
            CheckChapters(solved, store, rounds, output, stop);
        }
        catch (OperationCanceledException)
        {
            output.WriteLine("stopped during the chapter check; the level records are kept");
            return 130;
        }
        if (args.Has("--apply"))
            foreach (var record in solved) output.WriteLine(Apply.HintApplier.Apply(record, paths, rounds, settings, stop));
        return failures > 0 ? 1 : 0;
    }

    static SolveSettings Settings(LabArguments args)
    {
        int budget = args.Int("--budget", 2000, 1, 10_000_000);
        // The budget feeds either preset; seed and margin are then laid over whichever was chosen,
        // so --quick does not override them.
        var baseSettings = args.Has("--quick") ? SolveSettings.Quick(budget) : new SolveSettings { RandomStrokes = budget };
        return baseSettings with
        {
            Seed = args.Int("--seed", 1, 0),
            Margin = args.Float("--margin", 0.2f, 0.05f, 0.3f),
        };
    }

    /// <summary>
    /// An estimate for the progress display, not a limit on the solver. With 2000 random strokes, 4
    /// seeds, 5 rounds, 10 proposals, 20 stability checks, 2 stable rounds and 3 stable proposals
    /// it gives 2000 + 200 + 9 × (10 + 6 + 1) = 2353.
    /// </summary>
    static double RoundsPerLevel(SolveSettings s) =>
        s.RandomStrokes + s.RefineSeeds * s.RefineRounds * s.RefineProposals
        + 9.0 * (s.StabilityChecks / 2 + s.StableRefineRounds * s.StableRefineProposals + 1);

    static void CheckChapters(List<SolveRecord> solved, RecordStore store, RoundBatch rounds, TextWriter output, CancellationToken stop)
    {
        var available = LevelSelection.All().ToHashSet();
        // Only chapters with a level solved in this run are checked, each once and in ascending
        // order.
        foreach (int chapter in solved.Select(r => ChapterCheck.ChapterOf(r.Level)).Distinct().Order())
        {
            var levels = ChapterCheck.LevelsOf(chapter).Where(available.Contains).ToList();
            // Records come from the store, so levels solved in earlier runs take part as well.
            // Levels without a record drop out here, which can leave fewer records than levels.
            var records = levels.Select(store.Load).OfType<SolveRecord>().ToList();
            foreach (var changed in ChapterCheck.Run(chapter, levels, records, rounds, stop))
            {
                store.Save(changed);
                output.WriteLine($"level {changed.Level}: shared-stroke flags now: {string.Join("; ", changed.Flags.Where(f => f.StartsWith(LevelFlags.SharedStrokeFlag, StringComparison.Ordinal)).DefaultIfEmpty("none"))}");
            }
        }
    }

    public static string Summary(SolveRecord r)
    {
        var c = CultureInfo.InvariantCulture;
        string rate = string.Create(c, $"random {100 * r.Random.Rate:0.##}% [{100 * r.Random.Low:0.##}–{100 * r.Random.High:0.##}] of {r.Random.Strokes}");
        string difficulty = string.Create(c, $"difficulty {(r.DifficultyIsLowerBound ? "≥" : "")}{r.Difficulty:0.00}");
        string best = r.BestInk is float b ? string.Create(c, $"best stable {b:0.00} ink ({r.Solutions.Count} solutions)") : "no stable solution";
        // Losing is decided first: a hint whose round is not won prints "loses" whatever its
        // Stable value.
        string hint = r.Hint == null ? "no hint" : string.Create(c, $"hint {r.Hint.Ink:0.00} {(LevelFlags.RoundWon(r.Hint.Result) ? r.Hint.Stable ? "stable" : "unstable" : "loses")}");
        string stars = r.Stars.SuggestedThreeStarLength is float s ? string.Create(c, $"L {r.Stars.ThreeStarLength:0.##} → {s:0.##}") : string.Create(c, $"L {r.Stars.ThreeStarLength:0.##}");
        // Keeps only the part of each flag before its first colon, so details after it stay in the
        // record and the line stays short.
        string flags = r.Flags.Count == 0 ? "" : " · " + string.Join(" · ", r.Flags.Select(f => f.Split(':')[0]));
        return $"level {r.Level}: {r.Verdict} · {rate} · {difficulty} · {best} · {hint} · {stars} · {r.Rounds} rounds{flags}";
    }
}
