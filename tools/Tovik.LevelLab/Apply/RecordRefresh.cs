/*
 * Replays each stored stroke against the level as it now stands and rebuilds the record's derived
 * fields from those that still win. The record is changed in memory only; saving it is left to the
 * caller. Opening the probe comes first, so a level that cannot be opened throws before the record
 * is touched.
 */
using Tovik.Game.Boot;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Solving;

namespace Tovik.LevelLab.Apply;

/// <summary>Pins a record again to a level's current files (after an edit that leaves its physics alone): solutions, hint line, stars, flags.</summary>
public static class RecordRefresh
{
    public static void Run(SolveRecord record, RoundBatch rounds, SolveSettings settings, CancellationToken stop)
    {
        using var probe = LevelProbe.Open(record.Level, out var problem) ?? throw new LevelLabException(problem!);
        var survey = probe.Survey;
        var kept = new List<StoredStroke>();
        foreach (var s in record.Solutions)
        {
            var points = ScriptedPlay.ParseStroke(s.Points, out _);
            if (points == null) continue;
            var outcome = rounds.Play(record.Level, [points], stop)[0];
            if (!outcome.Won) continue;
            s.Result = outcome.Line;
            kept.Add(s);
        }
        record.Solutions = kept;
        // Kept strokes stay in their stored order, so the first survivor supplies the best ink,
        // which the stars below are computed from.
        record.BestInk = kept.Count > 0 ? kept[0].Ink : null;
        if (kept.Count == 0 && record.Verdict == SolveRecord.Solved) record.Verdict = SolveRecord.Fragile;
        record.Fingerprint = survey.Fingerprint;
        record.Stars = LevelSolver.StarsFor(survey, record.BestInk);
        record.Hint = LevelSolver.PlayHint(new SolveContext(probe, rounds, settings with { Margin = record.Margin }, null, stop));
        // Shared-stroke flags are carried over from the old list, because the flags are otherwise
        // rebuilt from this record and the settings alone.
        var shared = record.Flags.Where(f => f.StartsWith(LevelFlags.SharedStrokeFlag, StringComparison.Ordinal)).ToList();
        record.Flags = LevelFlags.For(record, settings).Concat(shared).ToList();
    }
}
