using System.Reflection;

namespace Tovik.Engine;

/// <summary>
/// Reads the resources embedded in an assembly under a logical-name prefix: with the prefix
/// "resources/", the name "Level/Level 12" is the embedded "resources/Level/Level 12.json".
/// </summary>
public sealed class EmbeddedResourceProvider : IResourceProvider
{
    readonly Assembly assembly;
    readonly string prefix;
    readonly Dictionary<string, string> names = new(StringComparer.Ordinal); // '/'-separated name → manifest name

    /// <summary>Indexes the assembly's embedded resources once; prefix ends with '/' or is empty.</summary>
    public EmbeddedResourceProvider(Assembly assembly, string prefix = "resources/")
    {
        this.assembly = assembly;
        this.prefix = prefix;
        // Built on Windows, the folder part of a logical name comes with backslashes.
        foreach (var n in assembly.GetManifestResourceNames()) names[n.Replace('\\', '/')] = n;
    }

    /// <inheritdoc/>
    public string Description => $"embedded {assembly.GetName().Name}";

    /// <inheritdoc/>
    public bool Contains(string relativePath) => names.ContainsKey(prefix + relativePath);

    /// <inheritdoc/>
    public bool TryReadText(string relativePath, out string text)
    {
        text = "";
        if (!names.TryGetValue(prefix + relativePath, out var name)) return false;
        using var stream = assembly.GetManifestResourceStream(name);
        if (stream == null) return false;
        using var reader = new StreamReader(stream);
        text = reader.ReadToEnd();
        return true;
    }

    /// <inheritdoc/>
    public IEnumerable<string> List(string folder)
    {
        string start = prefix + folder;
        foreach (var n in names.Keys)
            if (n.StartsWith(start, StringComparison.Ordinal)) yield return n[prefix.Length..];
    }
}
