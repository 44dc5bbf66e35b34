/*
 * Collects problems in two stages. Run first loads each stored record, checks it against the
 * level's fingerprint and against itself, and queues a round for every readable solution and for
 * the hint line; it then plays the whole queue as one batch and compares each result line with the
 * pinned one. Problems are gathered as text rather than thrown, so one bad record does not hide
 * the others.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Tovik.Game.Boot;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Solving;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Verify;

/// <summary>
/// Replays every stored solution and every level's hint line and compares each round with the
/// result line pinned in the record; also checks that the record still belongs to the level's
/// files and agrees with itself (ink, order, suggested length).
/// </summary>
public static class RecordVerifier
{
    /// <summary>Unrecorded lists the levels that have a file but no record (a note, not a problem).</summary>
    public sealed record Outcome(int Records, int Rounds, IReadOnlyList<string> Problems, IReadOnlyList<int> Unrecorded)
    {
        public bool Passed => Problems.Count == 0;
    }

    public static Outcome Run(RecordStore store, RoundBatch rounds, CancellationToken stop)
    {
        var problems = new List<string>();
        var jobs = new List<RoundJob>();
        // Runs parallel to jobs: entry i describes job i, so the two lists must always grow
        // together.
        var expected = new List<(int Level, string What, string Pinned)>();
        var levels = store.Levels();
        foreach (int level in levels)
        {
            SolveRecord? record;
            try
            {
                record = store.Load(level);
            }
            catch (JsonException e)
            {
                // Only malformed JSON becomes a problem here; any other exception from the store
                // ends the run.
                problems.Add($"level {level}: the record cannot be read: {e.Message}");
                continue;
            }
            if (record == null) continue;
            if (record.Level != level) problems.Add($"level {level}: the record says it is level {record.Level}");
            var fingerprint = LevelFingerprint.Of(level);
            if (fingerprint == null)
            {
                problems.Add($"level {level}: the record has no level file");
                continue;
            }
            // A stale record is still replayed below, which shows whether the change altered any
            // round.
            if (fingerprint != record.Fingerprint)
                problems.Add($"level {level}: stale: the level file or its ink data changed since the record was made (solve it again)");
            CheckItself(record, problems);
            for (int k = 0; k < record.Solutions.Count; k++)
            {
                var stored = record.Solutions[k];
                var points = ScriptedPlay.ParseStroke(stored.Points, out var error);
                if (points == null)
                {
                    problems.Add($"level {level}: solution {k + 1}: {error}");
                    continue;
                }
                float ink = Stroke.InkOf(points);
                // Ink is recomputed from the parsed points, so a small tolerance absorbs rounding:
                // a gap of 0.00005 passes, one of 0.001 is reported.
                if (MathF.Abs(ink - stored.Ink) > 1e-4f)
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"level {level}: solution {k + 1}: its points use {ink:0.####} ink, the record says {stored.Ink:0.####}"));
                jobs.Add(new RoundJob(level, points));
                expected.Add((level, $"solution {k + 1}", stored.Result));
            }
            // The hint is played only when the record pins a result for it and the level yields a
            // usable stroke.
            if (record.Hint != null && HintOf(level) is { } hint)
            {
                jobs.Add(new RoundJob(level, hint));
                expected.Add((level, "hint line", record.Hint.Result));
            }
        }

        // The loop below pairs outcomes with expected by index, so it relies on results coming
        // back in job order.
        var outcomes = rounds.Play(jobs, stop);
        for (int i = 0; i < outcomes.Length; i++)
        {
            var (level, what, pinned) = expected[i];
            // The whole line must match character for character; any difference in the text counts
            // as a changed round.
            if (outcomes[i].Line != pinned)
                problems.Add($"level {level}: {what} now plays to\n    {outcomes[i].Line}\n  pinned:\n    {pinned}");
        }
        var unrecorded = Cli.LevelSelection.All().Where(l => !levels.Contains(l)).ToList();
        return new Outcome(levels.Count, jobs.Count, problems, unrecorded);
    }

    /// <summary>
    /// Looks at the record alone and plays nothing, so its findings hold whatever the replay gives.
    /// </summary>
    static void CheckItself(SolveRecord r, List<string> problems)
    {
        string at = $"level {r.Level}:";
        if (r.Verdict == SolveRecord.Solved && r.Solutions.Count == 0) problems.Add($"{at} solved, but no solution is stored");
        if (r.Verdict != SolveRecord.Solved && r.Solutions.Count > 0) problems.Add($"{at} {r.Verdict}, but solutions are stored");
        foreach (var s in r.Solutions)
            if (!LevelFlags.RoundWon(s.Result)) problems.Add($"{at} a stored solution's pinned round is not a win: {s.Result}");
        // Equal ink is allowed: 2.0, 2.0, 2.5 passes, while 2.0, 1.9 adds a problem. Each drop in
        // the list is reported separately.
        for (int k = 1; k < r.Solutions.Count; k++)
            if (r.Solutions[k].Ink < r.Solutions[k - 1].Ink) problems.Add($"{at} the solutions are not shortest first");
        if (r.Solutions.Count > 0)
        {
            // Exact comparison, with no tolerance: the best ink must be the very value stored with
            // the first solution, and the suggested length must come out the same when computed
            // again from it.
            if (r.BestInk != r.Solutions[0].Ink) problems.Add($"{at} the best ink is not the first solution's");
            if (r.Stars.SuggestedThreeStarLength != StarAdvice.SuggestThreeStarLength(r.Solutions[0].Ink))
                problems.Add($"{at} the suggested three-star length does not follow from the best ink");
        }
    }

    /// <summary>
    /// Gives null when the level does not open or its hint has fewer than two points. The points
    /// are copied into a new list because the probe is disposed on return, while the job keeps the
    /// stroke until the batch is played.
    /// </summary>
    static List<Vector2>? HintOf(int level)
    {
        using var probe = LevelProbe.Open(level, out _);
        var hint = probe?.Survey.HintStroke;
        return hint is { Count: >= 2 } ? new List<Vector2>(hint) : null;
    }
}
