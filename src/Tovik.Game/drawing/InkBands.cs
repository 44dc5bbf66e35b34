namespace Tovik.Game.Drawing;

/// <summary>
/// The ink bar's arithmetic for one level: with the three-star length T and its share P percent of
/// the budget, the budget is B = T / (P/100) and the bar has three bands from its left end:
/// [0, o) one star, [o, 2o) two stars, [2o, 1] three stars, with o = (1 − P/100) / 2.
/// </summary>
public readonly struct InkBands
{
    public InkBands(float threeStarLength, float percentThreeStarLength)
    {
        ThreeStarLength = threeStarLength;
        float a = percentThreeStarLength * 0.01f;
        OneStarPercent = (1f - a) * 0.5f;
        // P = 0 is an unlimited budget: the fill never drops.
        Budget = a > 0f ? threeStarLength / a : float.PositiveInfinity;
    }

    /// <summary>T, the ink that keeps three stars.</summary>
    public float ThreeStarLength { get; }

    /// <summary>B, the whole ink budget in world units.</summary>
    public float Budget { get; }

    /// <summary>o, the fraction of the bar one band covers.</summary>
    public float OneStarPercent { get; }

    /// <summary>The bar's fill after using this much ink, clamped to 0..1.</summary>
    public float FillFor(float used) => Math.Clamp(float.IsPositiveInfinity(Budget) ? 1f : 1f - used / Budget, 0f, 1f);

    /// <summary>1 when f &lt; o, 2 when o ≤ f &lt; 2o, 3 otherwise.</summary>
    public int StarsForFill(float fill) => fill < OneStarPercent ? 1 : fill < 2f * OneStarPercent ? 2 : 3;
}
