using System.Globalization;
using Tovik.Engine;

namespace Tovik.Game.Session;

/// <summary>
/// The level order: entry i is the asset number of the level the player knows as i + 1. Written by
/// designers as comma-separated text; an empty text means level n plays asset n.
/// </summary>
public sealed class DataLevelSO
{
    public List<int> levelIndex = new();
    public string splitlevel = "";

    /// <summary>Rebuilds levelIndex from splitlevel. Malformed text is logged and leaves the order empty (asset n for level n).</summary>
    public void Generate()
    {
        levelIndex = new List<int>();
        if (string.IsNullOrEmpty(splitlevel)) return;
        var pieces = splitlevel.Split(',');
        var parsed = new List<int>(pieces.Length);
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int asset))
            {
                // A half-read order would shift every later level onto the wrong asset.
                Log.Error($"Level order: entry {i + 1} ('{pieces[i]}') is not a number; playing levels in their own order");
                return;
            }
            parsed.Add(asset);
        }
        levelIndex = parsed;
    }

    /// <summary>The asset number for a level number (1-based); the level's own number when the order does not cover it.</summary>
    public int AssetFor(int level)
    {
        if (levelIndex.Count == 0) return level;
        if (level >= 1 && level <= levelIndex.Count) return levelIndex[level - 1];
        Log.Warning($"Level order has no entry for level {level}; playing asset {level}");
        return level;
    }
}
