using System.Security.Cryptography;
using System.Text;
using Tovik.Engine;

namespace Tovik.LevelLab.Levels;

/// <summary>A short hash of a level's file and ink data as the game would load them.</summary>
public static class LevelFingerprint
{
    /// <summary>The level file and ink data a level number plays (through the level order).</summary>
    public static string LevelResource(int level) => $"Level/Level {LevelAssets.AssetOf(level)}";
    public static string InkResource(int level) => $"DrawData/Level {LevelAssets.AssetOf(level)}";

    /// <summary>Null when the level file does not exist.</summary>
    public static string? Of(int level)
    {
        var levelText = Resources.TryLoadText(LevelResource(level));
        if (levelText == null) return null;
        var inkText = Resources.TryLoadText(InkResource(level)) ?? "";
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(Normalise(levelText) + "\n--\n" + Normalise(inkText)));
        return Convert.ToHexStringLower(bytes.AsSpan(0, 8));
    }

    // A checkout with other line endings is the same level.
    static string Normalise(string text) => text.Replace("\r\n", "\n");
}
