using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Solving;

namespace Tovik.LevelLab.Tests;

/// <summary>The two staged levels solved once with a small search, shared by the tests that read the records.</summary>
public sealed class SolvedStages : IDisposable
{
    public static readonly SolveSettings Search = SolveSettings.Quick(160) with { Seed = 3 };

    readonly Stages stages = new();

    public SolvedStages()
    {
        var solver = new LevelSolver(new RoundBatch(GameRounds.Instance, Environment.ProcessorCount), Search);
        Gap = solver.Solve(Stages.GapLevel, CancellationToken.None);
        Hopeless = solver.Solve(Stages.HopelessLevel, CancellationToken.None);
    }

    public SolveRecord Gap { get; }
    public SolveRecord Hopeless { get; }

    public void Dispose() => stages.Dispose();
}
