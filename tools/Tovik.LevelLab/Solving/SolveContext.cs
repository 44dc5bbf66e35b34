using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Solving;

/// <summary>One level being solved: its probe, the rounds, the settings, the random source and the stop signal.</summary>
public sealed class SolveContext
{
    public SolveContext(LevelProbe probe, RoundBatch rounds, SolveSettings settings, ISolveProgress? progress, CancellationToken stop)
    {
        Probe = probe;
        Rounds = rounds;
        Settings = settings;
        Progress = progress;
        Stop = stop;
        // The seed and the level together: each level gets strokes of its own from one seed
        // (HashCode would differ from one process to the next).
        Random = new Random(unchecked(settings.Seed * 1_000_003 + probe.Survey.Level * 7919) & int.MaxValue);
    }

    public LevelProbe Probe { get; }
    public LevelSurvey Level => Probe.Survey;
    public RoundBatch Rounds { get; }
    public SolveSettings Settings { get; }
    public ISolveProgress? Progress { get; }
    public CancellationToken Stop { get; }
    public Random Random { get; }
    public long RoundsPlayed { get; private set; }

    /// <summary>Plays the strokes (in parallel) and pairs each with its outcome, in order.</summary>
    public List<Played> Play(IReadOnlyList<Stroke> strokes, string stage)
    {
        if (strokes.Count == 0) return new List<Played>();
        Progress?.Batch(Level.Level, stage, strokes.Count);
        Rounds.Progress = Progress == null ? null : Progress.Finished;
        RoundOutcome[] outcomes;
        try
        {
            outcomes = Rounds.Play(Level.Level, strokes.Select(s => s.Points).ToList(), Stop);
        }
        finally
        {
            Rounds.Progress = null;
        }
        RoundsPlayed += strokes.Count;
        return strokes.Select((s, i) => new Played(s, outcomes[i])).ToList();
    }

    /// <summary>Whether each stroke and all its neighbours win: one batch for all of them.</summary>
    public List<(Played Self, List<string> Losing)> PlayWithNeighbours(IReadOnlyList<Stroke> strokes, string stage)
    {
        var all = new List<Stroke>();
        foreach (var s in strokes)
        {
            all.Add(s);
            all.AddRange(Neighbours.Of(s, Settings.Margin, Settings.TurnDegrees));
        }
        var played = Play(all, stage);
        var result = new List<(Played, List<string>)>();
        for (int k = 0; k < strokes.Count; k++)
        {
            int at = k * (Neighbours.Count + 1);
            var losing = new List<string>();
            for (int n = 0; n < Neighbours.Count; n++)
                if (!played[at + 1 + n].Won) losing.Add(Neighbours.Names[n]);
            result.Add((played[at], losing));
        }
        return result;
    }
}
