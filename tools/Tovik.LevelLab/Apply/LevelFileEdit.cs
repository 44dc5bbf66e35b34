using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace Tovik.LevelLab.Apply;

/// <summary>Edits a level file's text in place (its comments and layout stay): the hint line's points and the three-star lengths.</summary>
public static partial class LevelFileEdit
{
    /// <summary>The text with the hint line's points replaced; null when the file has no hint line points.</summary>
    public static string? WithHintPoints(string levelText, IReadOnlyList<Vector2> points)
    {
        int piece = levelText.IndexOf("\"Line/HintLinePath\"", StringComparison.Ordinal);
        if (piece < 0) return null;
        var key = PointsKey().Match(levelText, piece);
        if (!key.Success) return null;
        int open = key.Index + key.Length - 1;
        int close = MatchingBracket(levelText, open);
        if (close < 0) return null;
        return levelText[..open] + Format(points) + levelText[(close + 1)..];
    }

    /// <summary>The level root's maxLength set (the first one in the file); the text unchanged when it has none.</summary>
    public static string WithMaxLength(string levelText, float length) =>
        MaxLength().Replace(levelText, m => m.Groups[1].Value + Number(length), 1);

    /// <summary>Ink data with ThreeStarLength set; a new file keeps the usual 35 percent.</summary>
    public static string WithThreeStarLength(string? inkText, float length, float percent)
    {
        if (inkText != null && ThreeStarLength().IsMatch(inkText))
            return ThreeStarLength().Replace(inkText, m => m.Groups[1].Value + Number(length), 1);
        return $"{{ \"ThreeStarLength\": {Number(length)}, \"PercentThreeStarLength\": {Number(percent)} }}\n";
    }

    public static string Format(IReadOnlyList<Vector2> points)
    {
        var sb = new StringBuilder("[");
        for (int i = 0; i < points.Count; i++)
        {
            if (i > 0) sb.Append(", ");
            sb.Append('[').Append(Number(points[i].X)).Append(", ").Append(Number(points[i].Y)).Append(']');
        }
        return sb.Append(']').ToString();
    }

    static string Number(float x) => x.ToString("0.0##", CultureInfo.InvariantCulture);

    static int MatchingBracket(string text, int open)
    {
        int depth = 0;
        for (int i = open; i < text.Length; i++)
        {
            if (text[i] == '[') depth++;
            else if (text[i] == ']' && --depth == 0) return i;
        }
        return -1;
    }

    [GeneratedRegex("\"points\"\\s*:\\s*\\[")]
    private static partial Regex PointsKey();

    [GeneratedRegex("(\"maxLength\"\\s*:\\s*)-?[0-9]+(?:\\.[0-9]+)?")]
    private static partial Regex MaxLength();

    [GeneratedRegex("(\"ThreeStarLength\"\\s*:\\s*)-?[0-9]+(?:\\.[0-9]+)?")]
    private static partial Regex ThreeStarLength();
}
