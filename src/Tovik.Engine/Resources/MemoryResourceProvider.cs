namespace Tovik.Engine;

/// <summary>
/// Resources held in memory by name ("Level/Level 3" → its JSON): a test's own files, a level a
/// tool made. Fixed when made, so reads are safe from any thread.
/// </summary>
public sealed class MemoryResourceProvider : IResourceProvider
{
    readonly Dictionary<string, string> texts = new(StringComparer.Ordinal); // normalised path → text

    /// <summary>Holds each text under its resource name; throws ArgumentException for a name resources refuse.</summary>
    public MemoryResourceProvider(params (string Name, string Text)[] files)
    {
        foreach (var (name, text) in files)
        {
            if (!ResourcePath.TryNormalize(name, out var path, out var problem))
                throw new ArgumentException($"resource name \"{name}\" refused: {problem}", nameof(files));
            texts[path] = text;
        }
    }

    /// <inheritdoc/>
    public string Description => $"memory ({texts.Count} files)";

    /// <inheritdoc/>
    public bool Contains(string relativePath) => texts.ContainsKey(relativePath);

    /// <inheritdoc/>
    public bool TryReadText(string relativePath, out string text)
    {
        bool found = texts.TryGetValue(relativePath, out var held);
        text = held ?? "";
        return found;
    }

    /// <inheritdoc/>
    public IEnumerable<string> List(string folder)
    {
        foreach (var path in texts.Keys)
            if (path.StartsWith(folder, StringComparison.Ordinal)) yield return path;
    }
}
