namespace Tovik.LevelLab.Records;

/// <summary>The level's ink bar as the game sets it up, and the three-star length the solver suggests.</summary>
public sealed class StarsRecord
{
    /// <summary>The ink data's ThreeStarLength (L) and PercentThreeStarLength (P).</summary>
    public float ThreeStarLength { get; set; }
    public float Percent { get; set; }

    /// <summary>The whole budget and the most ink that keeps three and two stars, as the ink bar computes them.</summary>
    public float Budget { get; set; }
    public float ThreeStarInk { get; set; }
    public float TwoStarInk { get; set; }

    /// <summary>The best stable ink plus a tenth, rounded up to a tenth; null when nothing stable was found.</summary>
    public float? SuggestedThreeStarLength { get; set; }
}
