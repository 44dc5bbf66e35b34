/*
 * Checks the records of two staged levels, one solvable and one not. SolvedStages runs both
 * searches once in its constructor with a fixed seed, and the tests here only read the results, so
 * none may change a record that another one reads. Positions are checked through Centre, which
 * parses a solution's stored points.
 */
using System.Numerics;
using Tovik.Game.Boot;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Solving;

namespace Tovik.LevelLab.Tests;

/// <summary>The solver on levels whose answer is known: one that closing a gap saves, one that nothing saves.</summary>
public class SolverTests(SolvedStages solved) : IClassFixture<SolvedStages>
{
    [Fact]
    public void A_room_entered_only_through_a_gap_is_solved_by_strokes_that_close_the_gap()
    {
        var r = solved.Gap;
        Assert.Equal(SolveRecord.Solved, r.Verdict);
        Assert.NotEmpty(r.Solutions);
        // The first solution is the one that BestInk and the suggested three-star length are taken
        // from.
        Assert.Equal(r.Solutions[0].Ink, r.BestInk);
        foreach (var s in r.Solutions)
        {
            Assert.StartsWith($"result level={Stages.GapLevel} outcome=win ", s.Result);
            // Over the gap (x -0.6..0.6), in it or just under it: nothing else keeps the bees out of the room.
            var centre = Centre(s.Points);
            Assert.True(MathF.Abs(centre.X) < 2f && centre.Y < 0.5f, $"a solution drawn around {centre}, away from the gap");
        }
        Assert.Equal(StarAdvice.SuggestThreeStarLength(r.Solutions[0].Ink), r.Stars.SuggestedThreeStarLength);
        // The suggestion may not fall below the best ink, or the known best stroke would miss
        // three stars.
        Assert.True(r.Stars.SuggestedThreeStarLength >= r.BestInk);
    }

    [Fact]
    public void The_random_rate_comes_with_its_interval_and_difficulty()
    {
        var random = solved.Gap.Random;
        Assert.Equal(SolvedStages.Search.RandomStrokes, random.Strokes);
        // Every random stroke belongs to exactly one of two groups, near or anywhere, and the wins
        // split the same way.
        Assert.Equal(random.Strokes, random.NearStrokes + random.AnywhereStrokes);
        Assert.Equal(random.Wins, random.NearWins + random.AnywhereWins);
        Assert.InRange(random.Rate, random.Low, random.High);
        // A rate of 0 would make the logarithm below infinite.
        Assert.True(random.Wins > 0);
        // Difficulty is the negative power of ten of the win rate, to three decimals: a rate of
        // 0.05 gives 1.301.
        Assert.Equal(Math.Round(-Math.Log10(random.Rate), 3), solved.Gap.Difficulty);
        Assert.False(solved.Gap.DifficultyIsLowerBound);
    }

    [Fact]
    public void A_level_no_line_can_save_is_unknown_never_impossible()
    {
        var r = solved.Hopeless;
        Assert.Equal(SolveRecord.Unknown, r.Verdict);
        Assert.Empty(r.Solutions);
        Assert.Null(r.BestInk);
        Assert.Equal(0, r.Random.Wins);
        Assert.True(r.DifficultyIsLowerBound);
        // Without a win the rate is no use for a logarithm, so the upper end of its interval
        // stands in, and the true difficulty can only be higher.
        Assert.Equal(Math.Round(-Math.Log10(r.Random.High), 3), r.Difficulty);
        Assert.StartsWith(LevelFlags.UnknownFlag + ":", r.Flags[0]);
        Assert.StartsWith(LevelFlags.HintLosesFlag + ":", Assert.Single(r.Flags, f => f.StartsWith(LevelFlags.HintLosesFlag, StringComparison.Ordinal)));
        Assert.DoesNotContain("impossible", RecordStore.ToJson(r), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The plain mean of the points, not weighted by length; it needs at least one point.
    /// </summary>
    static Vector2 Centre(string points)
    {
        var p = ScriptedPlay.ParseStroke(points, out _)!;
        return p.Aggregate(Vector2.Zero, (a, b) => a + b) / p.Count;
    }
}
