using System.Numerics;

namespace Tovik.LevelLab.Levels;

/// <summary>What the solver needs to know of a built level, read from the game's own objects before any stroke.</summary>
public sealed record LevelSurvey
{
    public required int Level { get; init; }
    public required PlayArea Area { get; init; }
    public required IReadOnlyList<Vector2> Heroes { get; init; }
    public required IReadOnlyList<Vector2> Hives { get; init; }

    /// <summary>Places worth drawing near besides heroes and hives: pieces, the top corners of scenery, hazards.</summary>
    public required IReadOnlyList<Vector2> Landmarks { get; init; }

    /// <summary>The drawer's step between kept points (world units).</summary>
    public required float PointSpacing { get; init; }

    /// <summary>The whole ink budget: the drawing stops when it is used.</summary>
    public required float Budget { get; init; }

    /// <summary>The most ink that still earns three stars, and two.</summary>
    public required float ThreeStarInk { get; init; }
    public required float TwoStarInk { get; init; }

    /// <summary>The ink data's ThreeStarLength (L) and PercentThreeStarLength (P) as the level root read them.</summary>
    public required float ThreeStarLength { get; init; }
    public required float PercentThreeStarLength { get; init; }

    /// <summary>The hint line as the level tests draw it (points 0.15 apart); empty when the level has none.</summary>
    public required IReadOnlyList<Vector2> HintStroke { get; init; }

    /// <summary>A hash of the level file and its ink data: a record made for other files is stale.</summary>
    public required string Fingerprint { get; init; }
}
