using Tovik.Game.Progress;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;

namespace Tovik.LevelLab.Solving;

/// <summary>
/// Plays every level's stable solutions on the other levels of its chapter: a stroke that wins
/// more than 30% of a chapter's levels means those levels do not ask for their own idea.
/// </summary>
public static class ChapterCheck
{
    public const double SharedShare = 0.30;

    public static int ChapterOf(int level) => (level - 1) / GameConfig.LevelPerChapter + 1;

    public static IEnumerable<int> LevelsOf(int chapter) =>
        Enumerable.Range((chapter - 1) * GameConfig.LevelPerChapter + 1, GameConfig.LevelPerChapter);

    /// <summary>Replaces the shared-stroke flags of the records of one chapter; answers the records it changed.</summary>
    public static List<SolveRecord> Run(int chapter, IReadOnlyList<int> levels, IReadOnlyList<SolveRecord> records,
        RoundBatch rounds, CancellationToken stop)
    {
        var changed = new List<SolveRecord>();
        if (levels.Count < 2) return changed;
        foreach (var record in records)
        {
            var others = levels.Where(l => l != record.Level).ToList();
            string? worst = null;
            int worstWins = 0;
            for (int k = 0; k < record.Solutions.Count; k++)
            {
                var points = Tovik.Game.Boot.ScriptedPlay.ParseStroke(record.Solutions[k].Points, out _);
                if (points == null) continue;
                var outcomes = rounds.Play(others.Select(o => new RoundJob(o, points)).ToList(), stop);
                var wonOn = others.Where((_, i) => outcomes[i].Won).Prepend(record.Level).Order().ToList();
                // Its own level always counts, so a stroke must win somewhere else too.
                if (wonOn.Count >= 2 && wonOn.Count > SharedShare * levels.Count && wonOn.Count > worstWins)
                {
                    worstWins = wonOn.Count;
                    worst = $"{LevelFlags.SharedStrokeFlag}: solution {k + 1} wins {wonOn.Count} of the {levels.Count} levels of chapter {chapter} ({string.Join(", ", wonOn)})";
                }
            }
            var flags = record.Flags.Where(f => !f.StartsWith(LevelFlags.SharedStrokeFlag, StringComparison.Ordinal)).ToList();
            if (worst != null) flags.Add(worst);
            if (!flags.SequenceEqual(record.Flags))
            {
                record.Flags = flags;
                changed.Add(record);
            }
        }
        return changed;
    }
}
