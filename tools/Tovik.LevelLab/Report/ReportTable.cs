/*
 * Builds the markdown report: a table sorted by level, then a bullet for each flag when there are
 * any. The rows carry only the short flag names, while the bullets give the full text. Table
 * numbers use the invariant culture, so the decimal point does not depend on the machine, and
 * missing values show as a dash.
 */
using System.Globalization;
using System.Text;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Solving;

namespace Tovik.LevelLab.Report;

/// <summary>The records as one markdown table, a row per level, and the list of flags under it.</summary>
public static class ReportTable
{
    public static string Markdown(IReadOnlyList<SolveRecord> records)
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine("| level | verdict | random wins (95% interval) | difficulty | best stable ink | stable solutions | hint ink | hint stable | ThreeStarLength now → suggested | 3★ up to | flags |");
        sb.AppendLine("|---:|---|---|---:|---:|---:|---:|---|---|---:|---|");
        foreach (var r in records.OrderBy(x => x.Level))
        {
            string rate = string.Create(c, $"{Pct(r.Random.Rate)} ({Pct(r.Random.Low)}–{Pct(r.Random.High)}) of {r.Random.Strokes}");
            string difficulty = string.Create(c, $"{(r.DifficultyIsLowerBound ? "≥ " : "")}{r.Difficulty:0.00}");
            string best = r.BestInk is float b ? b.ToString("0.00", c) : "—";
            string hint = r.Hint == null ? "—" : r.Hint.Ink.ToString("0.00", c);
            // A losing hint shows "loses" whatever Stable says; Stable counts only once the hint's
            // own round is won.
            string stable = r.Hint == null ? "—" : !LevelFlags.RoundWon(r.Hint.Result) ? "loses" : r.Hint.Stable ? "yes" : "no";
            string stars = string.Create(c, $"{r.Stars.ThreeStarLength:0.##} → {(r.Stars.SuggestedThreeStarLength is float s ? s.ToString("0.##", c) : "—")}");
            // Keeps the text before the first colon and merges repeats, so "a: x" and "a: y" show
            // as one "a".
            string flags = r.Flags.Count == 0 ? "" : string.Join(", ", r.Flags.Select(f => f.Split(':')[0]).Distinct());
            sb.AppendLine(string.Create(c,
                $"| {r.Level} | {r.Verdict} | {rate} | {difficulty} | {best} | {r.Solutions.Count} | {hint} | {stable} | {stars} | {r.Stars.ThreeStarInk:0.##} | {flags} |"));
        }
        var flagged = records.OrderBy(x => x.Level).Where(r => r.Flags.Count > 0).ToList();
        if (flagged.Count > 0)
        {
            sb.AppendLine();
            foreach (var r in flagged)
                foreach (var f in r.Flags) sb.AppendLine($"- level {r.Level}: {f}");
        }
        return sb.ToString();
    }

    /// <summary>
    /// Takes a fraction, not a percentage. Rates under 0.1% get three decimals, since one would
    /// round them away: 0.00042 gives "0.042%", and 0.123 gives "12.3%".
    /// </summary>
    static string Pct(double x) => (100 * x).ToString(x < 0.001 ? "0.###" : "0.#", CultureInfo.InvariantCulture) + "%";
}
