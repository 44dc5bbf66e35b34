/*
 * Turns a solve record into warning lines, built from a keyword constant and the figures behind
 * it. LevelSolver calls For last, because the checks read the verdict, rates, solutions, hint and
 * stars already filled in and play no rounds themselves. A record has one verdict, so at most one
 * of the unknown, fragile and few-solutions lines appears; the others can join it.
 */
using System.Globalization;
using Tovik.LevelLab.Records;

namespace Tovik.LevelLab.Solving;

/// <summary>What a designer should look at in a record, as short lines that start with a keyword.</summary>
public static class LevelFlags
{
    public const string UnknownFlag = "unknown";
    public const string FragileFlag = "fragile";
    public const string TrivialFlag = "trivial";
    public const string FewSolutionsFlag = "few-solutions";
    public const string HintLosesFlag = "hint-loses";
    public const string HintUnstableFlag = "hint-unstable";
    public const string HintHeavyFlag = "hint-heavy";
    public const string StarsOffFlag = "stars-off";
    public const string SharedStrokeFlag = "shared-stroke";

    /// <summary>The hint counts as heavy at this many times the best stable ink (and a unit more at least).</summary>
    public const float HeavyHint = 1.5f;

    public static List<string> For(SolveRecord r, SolveSettings s)
    {
        var flags = new List<string>();
        if (r.Verdict == SolveRecord.Unknown)
            flags.Add($"{UnknownFlag}: no stroke won among {r.Random.Strokes} random strokes and their refinements");
        if (r.Verdict == SolveRecord.Fragile)
            flags.Add($"{FragileFlag}: strokes win, but none keeps winning when drawn {F(r.Margin)} off or turned {F(s.TurnDegrees)}°");
        if (r.Random.Rate >= s.TrivialRate)
            flags.Add($"{TrivialFlag}: {Percent(r.Random.Rate)} of random strokes win");
        if (r.Verdict == SolveRecord.Solved && r.Solutions.Count < s.SolutionsWanted)
            flags.Add($"{FewSolutionsFlag}: {r.Solutions.Count} distinct stable solution(s) found, {s.SolutionsWanted} wanted");
        if (r.Hint is { } hint)
        {
            // Stable is also false when the hint itself loses, so the else keeps a losing hint
            // from being flagged twice.
            if (!RoundWon(hint.Result)) flags.Add($"{HintLosesFlag}: {hint.Result}");
            else if (!hint.Stable) flags.Add($"{HintUnstableFlag}: drawn {string.Join(", ", hint.LosingNeighbours)} it loses");
            // Both limits must be met: for a best of 1.2 the hint needs 2.2 ink, not 1.8. From a
            // best of 2 upwards the factor decides.
            if (r.BestInk is float best && hint.Ink >= HeavyHint * best && hint.Ink >= best + 1f)
                flags.Add($"{HintHeavyFlag}: the hint uses {F(hint.Ink)} ink, the best stable stroke {F(best)}");
        }
        if (r.Stars.SuggestedThreeStarLength is float suggested && StarAdvice.IsOff(r.Stars.ThreeStarLength, suggested))
            flags.Add($"{StarsOffFlag}: ThreeStarLength is {F(r.Stars.ThreeStarLength)}, the best stable stroke suggests {F(suggested)}");
        return flags;
    }

    /// <summary>
    /// The spaces on both sides match the whole field, so a longer word starting with win does not
    /// count.
    /// </summary>
    public static bool RoundWon(string resultLine) => resultLine.Contains(" outcome=win ", StringComparison.Ordinal);

    static string F(float x) => x.ToString("0.##", CultureInfo.InvariantCulture);
    static string Percent(double x) => (100 * x).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}
