namespace Tovik.LevelLab.Solving;

/// <summary>How hard the solver looks at a level; the defaults are what the shipped records use.</summary>
public sealed record SolveSettings
{
    /// <summary>Playable random strokes in the first stage (half anywhere, half near what matters).</summary>
    public int RandomStrokes { get; init; } = 2000;

    /// <summary>Seeds the strokes; the same seed gives the same record on any number of threads.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>A random stroke is drawn at most this many times per playable one before the stage gives up.</summary>
    public int AttemptsPerStroke { get; init; } = 40;

    /// <summary>Winners refined for less ink, rounds of refinement, proposals per winner and round.</summary>
    public int RefineSeeds { get; init; } = 4;
    public int RefineRounds { get; init; } = 8;
    public int RefineProposals { get; init; } = 12;

    /// <summary>Distinct stable solutions wanted, and at most how many winners are checked for stability.</summary>
    public int SolutionsWanted { get; init; } = 3;
    public int StabilityChecks { get; init; } = 48;

    /// <summary>Rounds of refining the best stable solution for less ink (each proposal plays with its neighbours).</summary>
    public int StableRefineRounds { get; init; } = 4;
    public int StableRefineProposals { get; init; } = 6;

    /// <summary>Neighbours of a solution are shifted this far (world units) and turned this many degrees.</summary>
    public float Margin { get; init; } = 0.2f;
    public float TurnDegrees { get; init; } = 2f;

    /// <summary>Two solutions are distinct when they lie this far apart on average (world units).</summary>
    public float DistinctDistance { get; init; } = 0.6f;

    /// <summary>A level is trivial when random strokes win at least this often.</summary>
    public double TrivialRate { get; init; } = 0.10;

    /// <summary>A small, quick search (tests, a first look at a level in the making).</summary>
    public static SolveSettings Quick(int strokes) => new()
    {
        RandomStrokes = strokes,
        RefineSeeds = 2,
        RefineRounds = 3,
        RefineProposals = 6,
        StabilityChecks = 12,
        StableRefineRounds = 1,
        StableRefineProposals = 4,
    };
}
