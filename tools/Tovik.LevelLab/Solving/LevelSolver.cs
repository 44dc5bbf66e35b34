using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Solving;

/// <summary>
/// Solves one level with real rounds: random strokes (stage 1), shortened winners (stage 2),
/// stable solutions (stage 3), and the hint line played with its neighbours; answers the record.
/// </summary>
public sealed class LevelSolver
{
    readonly RoundBatch rounds;
    readonly SolveSettings settings;
    readonly ISolveProgress? progress;

    public LevelSolver(RoundBatch rounds, SolveSettings settings, ISolveProgress? progress = null)
    {
        this.rounds = rounds;
        this.settings = settings;
        this.progress = progress;
    }

    /// <summary>Throws <see cref="LevelLabException"/> when the level does not load, <see cref="OperationCanceledException"/> when stopped.</summary>
    public SolveRecord Solve(int level, CancellationToken stop)
    {
        using var probe = LevelProbe.Open(level, out var problem) ?? throw new LevelLabException(problem!);
        var ctx = new SolveContext(probe, rounds, settings, progress, stop);
        var survey = ctx.Level;

        var (random, winners) = RandomStage.Run(ctx);
        var pool = new List<Played>(winners);
        if (winners.Count > 0) pool.AddRange(RefineStage.Run(ctx, winners));
        var solutions = pool.Count > 0 ? StabilityStage.Run(ctx, pool) : new List<Played>();
        var hint = PlayHint(ctx);

        var record = new SolveRecord
        {
            Level = level,
            Fingerprint = survey.Fingerprint,
            Verdict = solutions.Count > 0 ? SolveRecord.Solved : pool.Count > 0 ? SolveRecord.Fragile : SolveRecord.Unknown,
            Seed = settings.Seed,
            Margin = settings.Margin,
            Rounds = ctx.RoundsPlayed,
            Random = random,
            BestInk = solutions.Count > 0 ? solutions[0].Ink : null,
            Solutions = solutions.Select(p => StoredStroke.Of(p.Stroke, p.Outcome)).ToList(),
            Hint = hint,
            Stars = StarsFor(survey, solutions.Count > 0 ? solutions[0].Ink : null),
        };
        record.DifficultyIsLowerBound = random.Wins == 0;
        record.Difficulty = Math.Round(-Math.Log10(random.Wins > 0 ? random.Rate : Math.Max(random.High, 1e-9)), 3);
        record.Flags = LevelFlags.For(record, settings);
        return record;
    }

    /// <summary>The level's ink bar and the length suggested from the best stable ink.</summary>
    public static StarsRecord StarsFor(LevelSurvey survey, float? bestInk) => new()
    {
        ThreeStarLength = survey.ThreeStarLength,
        Percent = survey.PercentThreeStarLength,
        Budget = Tidy(survey.Budget),
        ThreeStarInk = Tidy(survey.ThreeStarInk),
        TwoStarInk = Tidy(survey.TwoStarInk),
        SuggestedThreeStarLength = bestInk is float best ? StarAdvice.SuggestThreeStarLength(best) : null,
    };

    // The bar's arithmetic leaves float dust (35.000004); a thousandth is plenty.
    static float Tidy(float x) => MathF.Round(x, 3);

    /// <summary>The hint line's round and its neighbours'; null for a level without one.</summary>
    public static HintRecord? PlayHint(SolveContext ctx)
    {
        if (ctx.Level.HintStroke.Count < 2) return null;
        // Its neighbours are sampled again as the hint is, every 0.15 units.
        var hint = Stroke.AsDrawn("hint", ctx.Level.HintStroke, LevelProbe.HintSpacing / Stroke.SpacingSlack);
        var (self, losing) = ctx.PlayWithNeighbours([hint], "hint")[0];
        // The game counts its ink: a last point closer than a step to the one before is not drawn.
        return new HintRecord { Ink = self.Outcome.Ink, Result = self.Outcome.Line, Stable = self.Won && losing.Count == 0, LosingNeighbours = losing };
    }
}
