namespace Tovik.Engine;

/// <summary>Checks and normalises resource names so that no name can reach outside a provider's root.</summary>
internal static class ResourcePath
{
    public const string Extension = ".json";

    /// <summary>
    /// Turns "Level/Level 12" into "Level/Level 12.json". Refuses absolute paths, drive letters,
    /// "..", "." and empty segments, and control characters; problem says why.
    /// </summary>
    public static bool TryNormalize(string? name, out string path, out string problem)
    {
        path = "";
        if (string.IsNullOrWhiteSpace(name)) { problem = "the name is empty"; return false; }
        string p = name.Replace('\\', '/');
        if (p.StartsWith('/') || Path.IsPathRooted(name)) { problem = "absolute paths are not allowed"; return false; }
        if (p.Contains(':')) { problem = "drive letters and ':' are not allowed"; return false; }
        foreach (char c in p)
            if (char.IsControl(c)) { problem = "control characters are not allowed"; return false; }
        foreach (var segment in p.Split('/'))
        {
            if (segment == "..") { problem = "\"..\" would leave the resource folder"; return false; }
            if (segment.Length == 0 || segment == ".") { problem = "empty or \".\" path segments are not allowed"; return false; }
        }
        path = p.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? p : p + Extension;
        problem = "";
        return true;
    }

    /// <summary>The folder part of a listing request, normalised ("" for everything); false when refused.</summary>
    public static bool TryNormalizeFolder(string? folder, out string normalized, out string problem)
    {
        normalized = "";
        problem = "";
        if (string.IsNullOrEmpty(folder)) return true;
        if (!TryNormalize(folder.TrimEnd('/', '\\'), out var p, out problem)) return false;
        normalized = p[..^Extension.Length] + "/";
        return true;
    }

    /// <summary>The resource name of a path: "Level/Level 12.json" → "Level/Level 12".</summary>
    public static string NameOf(string path) =>
        path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? path[..^Extension.Length] : path;
}
