namespace Tovik.LevelLab.Solving;

/// <summary>
/// The second stage: the shortest distinct winners are shortened round after round, keeping a
/// proposal only when it still wins; every win met on the way joins the pool of candidates.
/// </summary>
public static class RefineStage
{
    public static List<Played> Run(SolveContext ctx, IReadOnlyList<Played> winners)
    {
        var s = ctx.Settings;
        var current = Distinct(winners, s.RefineSeeds, s.DistinctDistance);
        var misses = new int[current.Count];
        var found = new List<Played>();
        for (int round = 0; round < s.RefineRounds; round++)
        {
            var strokes = new List<Strokes.Stroke>();
            var owner = new List<int>();
            for (int k = 0; k < current.Count; k++)
            {
                if (misses[k] >= 2) continue;
                foreach (var p in Shortening.Propose(current[k].Stroke, s.RefineProposals, ctx.Random, ctx.Probe))
                {
                    strokes.Add(p);
                    owner.Add(k);
                }
            }
            if (strokes.Count == 0) break;
            var played = ctx.Play(strokes, $"refine {round + 1}/{s.RefineRounds}");
            var improved = new bool[current.Count];
            for (int i = 0; i < played.Count; i++)
            {
                if (!played[i].Won) continue;
                found.Add(played[i]);
                int k = owner[i];
                if (played[i].Ink < current[k].Ink)
                {
                    current[k] = played[i];
                    improved[k] = true;
                }
            }
            for (int k = 0; k < current.Count; k++) misses[k] = improved[k] ? 0 : misses[k] + 1;
        }
        return found;
    }

    /// <summary>The shortest winners, skipping any that lies within the distance of one already taken.</summary>
    public static List<Played> Distinct(IEnumerable<Played> winners, int count, float distance)
    {
        var taken = new List<Played>();
        foreach (var w in winners.OrderBy(w => w.Ink))
        {
            if (taken.Count >= count) break;
            if (taken.All(t => Strokes.StrokeDistance.Between(t.Stroke, w.Stroke) >= distance)) taken.Add(w);
        }
        return taken;
    }
}
