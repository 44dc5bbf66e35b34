using System.Globalization;

namespace Tovik.LevelLab.Cli;

/// <summary>Which levels a verb works on: "N", "A-B" or "all" (every level file the game can load).</summary>
public static class LevelSelection
{
    public static List<int> Parse(string text)
    {
        if (text == "all") return All();
        var dash = text.Split('-');
        if (dash.Length == 1 && Number(dash[0]) is int one) return [one];
        if (dash.Length == 2 && Number(dash[0]) is int a && Number(dash[1]) is int b && a <= b)
            return Enumerable.Range(a, b - a + 1).ToList();
        throw new LevelLabException($"'{text}' is not a level, a range A-B or 'all'");
    }

    /// <summary>Every level the game can play, in order.</summary>
    public static List<int> All() => Levels.LevelAssets.Levels();

    static int? Number(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : null;
}
