using Tovik.Engine;
using Tovik.Game.Session;

namespace Tovik.LevelLab.Levels;

/// <summary>
/// Which level file a level number plays: its own, unless the level order (Data/LevelOrder) is
/// filled in, as the game's loader decides. Records are kept by level number.
/// </summary>
public static class LevelAssets
{
    public static int AssetOf(int level)
    {
        var order = Order();
        return order == null ? level : order.AssetFor(level);
    }

    /// <summary>The level numbers there are: 1 to the order's length when it is filled, else every level file's number.</summary>
    public static List<int> Levels()
    {
        var order = Order();
        if (order != null) return Enumerable.Range(1, order.levelIndex.Count).ToList();
        return Resources.List("Level")
            .Select(name => name.StartsWith("Level/Level ", StringComparison.Ordinal) && int.TryParse(name["Level/Level ".Length..],
                System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : 0)
            .Where(n => n > 0)
            .Order()
            .ToList();
    }

    static DataLevelSO? Order()
    {
        var order = Resources.TryLoadAsset<DataLevelSO>("Data/LevelOrder");
        order?.Generate();
        return order is { levelIndex.Count: > 0 } ? order : null;
    }
}
