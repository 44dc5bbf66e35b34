using System.Globalization;
using System.Numerics;
using Tovik.Engine;
using Tovik.Game.Boot;
using Tovik.LevelLab.Cli;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Solving;

namespace Tovik.LevelLab.Apply;

/// <summary>
/// "--apply": makes a record's best stable stroke the level's hint line (a few points the game's
/// curve passes through) and its suggested length the three-star length, keeps the edit only when
/// the new hint line wins with three stars, and pins the record again to the edited files.
/// </summary>
public static class HintApplier
{
    /// <summary>Control points tried, fewest first: the fewer, the smoother the hint looks.</summary>
    static readonly int[] PointCounts = [3, 4, 5, 6, 8, 10, 14];

    public static string Apply(SolveRecord record, LabPaths paths, RoundBatch rounds, SolveSettings settings, CancellationToken stop)
    {
        string at = $"level {record.Level}:";
        if (record.Solutions.Count == 0 || record.Stars.SuggestedThreeStarLength is not float length)
            return $"{at} nothing to apply ({record.Verdict})";
        string? levelPath = paths.LevelFile(record.Level), inkPath = paths.InkFile(record.Level);
        if (levelPath == null || inkPath == null || !File.Exists(levelPath)) return $"{at} no level file on disk to write";
        var best = ScriptedPlay.ParseStroke(record.Solutions[0].Points, out _);
        if (best == null) return $"{at} the best stroke cannot be read";

        string levelText = File.ReadAllText(levelPath);
        string? inkText = File.Exists(inkPath) ? File.ReadAllText(inkPath) : null;
        string newInk = LevelFileEdit.WithThreeStarLength(inkText, length, record.Stars.Percent);
        foreach (int count in PointCounts)
        {
            var control = ControlPoints(best, count);
            var edited = LevelFileEdit.WithHintPoints(levelText, control);
            if (edited == null) return $"{at} the level file has no hint line points to replace";
            Write(levelPath, LevelFileEdit.WithMaxLength(edited, length), inkPath, newInk);
            using (var probe = LevelProbe.Open(record.Level, out _))
            {
                var hint = probe?.Survey.HintStroke;
                if (hint is { Count: >= 2 })
                {
                    var outcome = rounds.Play(record.Level, [hint], stop)[0];
                    if (outcome.Won && outcome.Stars == 3)
                    {
                        RecordRefresh.Run(record, rounds, settings, stop);
                        new RecordStore(paths.Records).Save(record);
                        return string.Create(CultureInfo.InvariantCulture,
                            $"{at} hint line set through {count} points of the best stable stroke, ThreeStarLength {length:0.##}; {outcome.Line}");
                    }
                }
            }
        }
        Write(levelPath, levelText, inkPath, inkText);
        return $"{at} no hint line through the best stroke's points won with three stars; the files are as they were";
    }

    /// <summary>Points spread evenly along the stroke's length, both ends included, rounded to a hundredth.</summary>
    public static List<Vector2> ControlPoints(IReadOnlyList<Vector2> stroke, int count)
    {
        var lengths = new float[stroke.Count];
        for (int i = 1; i < stroke.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(stroke[i - 1], stroke[i]);
        float total = lengths[^1];
        var result = new List<Vector2>();
        int j = 1;
        for (int k = 0; k < count; k++)
        {
            float want = total * k / (count - 1);
            while (j < stroke.Count - 1 && lengths[j] < want) j++;
            float span = lengths[j] - lengths[j - 1];
            var p = span <= 0f ? stroke[j] : Vector2.Lerp(stroke[j - 1], stroke[j], Math.Clamp((want - lengths[j - 1]) / span, 0f, 1f));
            result.Add(new Vector2(MathF.Round(p.X * 100f) / 100f, MathF.Round(p.Y * 100f) / 100f));
        }
        return result;
    }

    static void Write(string levelPath, string levelText, string inkPath, string? inkText)
    {
        File.WriteAllText(levelPath, levelText);
        if (inkText != null) File.WriteAllText(inkPath, inkText);
        else File.Delete(inkPath);
        Template.ClearCache(); // the level is read again from the edited file
    }
}
