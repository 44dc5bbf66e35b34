namespace Tovik.LevelLab.Solving;

/// <summary>The three-star length to suggest from the best stable ink: a tenth more, rounded up to a tenth, never below it.</summary>
public static class StarAdvice
{
    public const double Slack = 1.1;

    public static float SuggestThreeStarLength(float bestStableInk)
    {
        double suggested = Math.Ceiling(bestStableInk * Slack * 10.0 - 1e-6) / 10.0;
        return (float)Math.Max(suggested, bestStableInk);
    }

    /// <summary>True when the level's length is far from the suggestion (more than half a unit and a fifth of it).</summary>
    public static bool IsOff(float current, float suggested) =>
        Math.Abs(current - suggested) > Math.Max(0.5f, 0.2f * suggested);
}
