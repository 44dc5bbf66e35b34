namespace Tovik.LevelLab.Records;

/// <summary>
/// What the solver found for one level, kept next to the level's ink data: how often random
/// strokes win, the shortest stable stroke and other distinct stable ones with their pinned
/// result lines, the hint line's round, the star lengths, and what a designer should look at.
/// </summary>
public sealed class SolveRecord
{
    public const string Solved = "solved";
    public const string Fragile = "fragile";
    public const string Unknown = "unknown";

    public int Level { get; set; }

    /// <summary>The level file and ink data this was found for (a hash).</summary>
    public string Fingerprint { get; set; } = "";

    /// <summary>"solved" (a stable solution), "fragile" (only wins that a small shift loses) or "unknown" (no win found; never "impossible").</summary>
    public string Verdict { get; set; } = Unknown;

    public int Seed { get; set; }
    public float Margin { get; set; }

    /// <summary>Rounds the search played.</summary>
    public long Rounds { get; set; }

    public RandomRecord Random { get; set; } = new();

    /// <summary>−log10 of the random solve rate; with no random win, of its upper bound (then a lower bound).</summary>
    public double Difficulty { get; set; }
    public bool DifficultyIsLowerBound { get; set; }

    /// <summary>The ink of the shortest stable solution (the first of <see cref="Solutions"/>).</summary>
    public float? BestInk { get; set; }

    /// <summary>Distinct stable solutions, shortest first.</summary>
    public List<StoredStroke> Solutions { get; set; } = new();

    public HintRecord? Hint { get; set; }
    public StarsRecord Stars { get; set; } = new();
    public List<string> Flags { get; set; } = new();
}
