/*
 * Solves the gap level twice from one seed, with one thread and with four, and compares the
 * records as JSON text, so a difference in any written field fails. The Stages fixture must have
 * registered the level first.
 */
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Solving;

namespace Tovik.LevelLab.Tests;

/// <summary>A seed decides the record: the strokes, the rounds and every choice made from them, whatever the thread count.</summary>
public class DeterminismTests : IClassFixture<Stages>
{
    static readonly SolveSettings Tiny = new()
    {
        Seed = 11,
        RandomStrokes = 40,
        RefineSeeds = 1,
        RefineRounds = 2,
        RefineProposals = 4,
        StabilityChecks = 3,
        StableRefineRounds = 1,
        StableRefineProposals = 2,
    };

    [Fact]
    public void The_same_seed_gives_the_same_record_on_one_thread_and_on_four()
    {
        string one = Solve(threads: 1);
        string four = Solve(threads: 4);
        Assert.Equal(one, four);
        // Two searches that both found nothing could also match, so a solved verdict is required.
        Assert.Contains("\"verdict\": \"solved\"", one);
    }

    static string Solve(int threads) =>
        RecordStore.ToJson(new LevelSolver(new RoundBatch(GameRounds.Instance, threads), Tiny).Solve(Stages.GapLevel, CancellationToken.None));
}
