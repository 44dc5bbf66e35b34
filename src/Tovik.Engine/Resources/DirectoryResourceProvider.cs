namespace Tovik.Engine;

/// <summary>
/// Reads resources from a folder on disk ("--level-file", tools): the name "Level/Level 12" is
/// the file "ROOT/Level/Level 12.json". A path that would resolve outside ROOT is never opened.
/// </summary>
public sealed class DirectoryResourceProvider : IResourceProvider
{
    readonly string root;

    /// <summary>Uses a folder as the root; it need not exist yet.</summary>
    public DirectoryResourceProvider(string rootFolder)
    {
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootFolder)) + Path.DirectorySeparatorChar;
    }

    /// <inheritdoc/>
    public string Description => $"folder {root}";

    /// <inheritdoc/>
    public bool Contains(string relativePath) => TryResolve(relativePath, out var file) && File.Exists(file);

    /// <inheritdoc/>
    public bool TryReadText(string relativePath, out string text)
    {
        text = "";
        if (!TryResolve(relativePath, out var file) || !File.Exists(file)) return false;
        try
        {
            text = File.ReadAllText(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Resources: cannot read {file}: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc/>
    public IEnumerable<string> List(string folder)
    {
        if (!Directory.Exists(root)) yield break;
        foreach (var file in Directory.EnumerateFiles(root, "*" + ResourcePath.Extension, SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
            if (relative.StartsWith(folder, StringComparison.Ordinal)) yield return relative;
        }
    }

    // Names are checked before they get here; comparing full paths keeps this provider safe on its own.
    bool TryResolve(string relativePath, out string file)
    {
        file = Path.GetFullPath(Path.Combine(root, relativePath));
        return file.StartsWith(root, StringComparison.Ordinal);
    }
}
