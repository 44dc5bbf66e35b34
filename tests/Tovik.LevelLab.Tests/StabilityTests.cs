using System.Numerics;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Solving;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Tests;

/// <summary>
/// The stability stage with made-up rounds on a real level's probe: a stroke that wins only
/// where it stands (pixel hunting) is no solution, one that wins over a margin around it is.
/// </summary>
public class StabilityTests : IClassFixture<Stages>
{
    // Both drawn in the open sky of the gap level, clear of every obstacle.
    static readonly Stroke PixelHunt = Stroke.FromPath("segment", [new(-3f, 3f), new(-2f, 3f)], 0.1f);
    static readonly Stroke Robust = Stroke.FromPath("segment", [new(1f, 4f), new(3.5f, 4f)], 0.1f);

    /// <summary>Wins for the pixel-hunting stroke itself, and for anything within half a unit of the robust one.</summary>
    sealed class MadeUpRounds : IRoundPlayer
    {
        public RoundOutcome Play(int level, IReadOnlyList<Vector2> stroke)
        {
            var s = Stroke.AsDrawn("played", stroke, 0.1f);
            bool won = StrokeDistance.Between(s, PixelHunt) < 0.01f || StrokeDistance.Between(s, Robust) < 0.5f;
            return RoundOutcome.Parse($"result level={level} outcome={(won ? "win" : "lose")} reason={(won ? "NONE" : "BEE")} stars={(won ? 3 : 0)} ink={s.Ink:0.00} frames=1");
        }
    }

    [Fact]
    public void A_win_that_a_small_shift_loses_is_no_solution_and_a_win_with_a_margin_is()
    {
        using var probe = LevelProbe.Open(Stages.GapLevel, out var problem);
        Assert.True(probe != null, problem);
        var settings = new SolveSettings { StableRefineRounds = 0 };
        var ctx = new SolveContext(probe, new RoundBatch(new MadeUpRounds(), 2), settings, null, CancellationToken.None);
        var winners = new[] { PixelHunt, Robust }.Select(s => new Played(s, ctx.Play([s], "test")[0].Outcome)).ToList();
        Assert.All(winners, w => Assert.True(w.Won));
        Assert.True(PixelHunt.Ink < Robust.Ink); // the shorter one is checked first

        var solutions = StabilityStage.Run(ctx, winners);

        var only = Assert.Single(solutions);
        Assert.Same(Robust, only.Stroke);
    }

    [Fact]
    public void The_eight_neighbours_are_shifted_turned_and_stretched_by_the_margin()
    {
        var n = Neighbours.Of(Robust, 0.2f, 2f);
        Assert.Equal(Neighbours.Count, n.Length);
        Assert.Equal(Neighbours.Count, Neighbours.Names.Count);
        Assert.Equal(Robust.Centre + new Vector2(0.2f, 0f), n[0].Centre, new Tolerance(0.01f));
        Assert.Equal(Robust.Centre + new Vector2(0f, -0.2f), n[3].Centre, new Tolerance(0.01f));
        Assert.Equal(Robust.Ink + 0.2f, n[6].Ink, 0.11f);
        Assert.Equal(Robust.Ink - 0.2f, n[7].Ink, 0.11f);
        float rise = n[4].Points[^1].Y - n[4].Points[0].Y;
        Assert.Equal(Robust.Ink * MathF.Sin(2f * MathF.PI / 180f), rise, 0.01f);
    }

    sealed class Tolerance(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;
        public int GetHashCode(Vector2 v) => 0;
    }
}
