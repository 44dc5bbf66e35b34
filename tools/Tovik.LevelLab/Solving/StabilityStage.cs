using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Solving;

/// <summary>
/// The third stage: winners, shortest first, are played with their eight neighbours; one counts
/// as a solution only when all nine win. Solutions are kept distinct from each other, and the best
/// one is then shortened further while it stays stable.
/// </summary>
public static class StabilityStage
{
    /// <summary>Candidates checked per batch (each plays nine rounds).</summary>
    const int BatchSize = 6;

    /// <summary>A candidate this close to one already checked is the same stroke for this purpose.</summary>
    const float SameStroke = 0.05f;

    public static List<Played> Run(SolveContext ctx, IReadOnlyList<Played> winners)
    {
        var s = ctx.Settings;
        var ordered = winners.OrderBy(w => w.Ink).ToList();
        var solutions = new List<Played>();
        var tried = new List<Stroke>();
        int next = 0;
        while (solutions.Count < s.SolutionsWanted && tried.Count < s.StabilityChecks)
        {
            var batch = new List<Stroke>();
            while (next < ordered.Count && batch.Count < BatchSize && tried.Count + batch.Count < s.StabilityChecks)
            {
                var c = ordered[next++].Stroke;
                if (solutions.Any(x => StrokeDistance.Between(x.Stroke, c) < s.DistinctDistance)) continue;
                if (tried.Concat(batch).Any(t => StrokeDistance.Between(t, c) < SameStroke)) continue;
                batch.Add(c);
            }
            if (batch.Count == 0) break;
            tried.AddRange(batch);
            foreach (var (self, losing) in ctx.PlayWithNeighbours(batch, "stability"))
            {
                if (!self.Won || losing.Count > 0) continue;
                if (solutions.All(x => StrokeDistance.Between(x.Stroke, self.Stroke) >= s.DistinctDistance)) solutions.Add(self);
                if (solutions.Count >= s.SolutionsWanted) break;
            }
        }
        if (solutions.Count == 0) return solutions;
        var best = Shorten(ctx, solutions[0]);
        return RefineStage.Distinct(solutions.Skip(1).Prepend(best), int.MaxValue, s.DistinctDistance);
    }

    /// <summary>Shortens a stable solution while the shorter one and all its neighbours still win.</summary>
    static Played Shorten(SolveContext ctx, Played best)
    {
        var s = ctx.Settings;
        for (int round = 0; round < s.StableRefineRounds; round++)
        {
            var proposals = Shortening.Propose(best.Stroke, s.StableRefineProposals, ctx.Random, ctx.Probe);
            if (proposals.Count == 0) break;
            Played? shortest = null;
            foreach (var (self, losing) in ctx.PlayWithNeighbours(proposals, $"stable refine {round + 1}/{s.StableRefineRounds}"))
                if (self.Won && losing.Count == 0 && (shortest == null || self.Ink < shortest.Ink)) shortest = self;
            if (shortest == null) break;
            best = shortest;
        }
        return best;
    }
}
