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
    readonly HashSet<string> names;

    /// <summary>Indexes the assembly's embedded resources once; prefix ends with '/' or is empty.</summary>
    public EmbeddedResourceProvider(Assembly assembly, string prefix = "resources/")
    {
        this.assembly = assembly;
        this.prefix = prefix;
        names = new HashSet<string>(assembly.GetManifestResourceNames(), StringComparer.Ordinal);
    }

    public string Description => $"embedded {assembly.GetName().Name}";

    public bool Contains(string relativePath) => names.Contains(prefix + relativePath);

    public bool TryReadText(string relativePath, out string text)
    {
        text = "";
        string name = prefix + relativePath;
        if (!names.Contains(name)) return false;
        using var stream = assembly.GetManifestResourceStream(name);
        if (stream == null) return false;
        using var reader = new StreamReader(stream);
        text = reader.ReadToEnd();
        return true;
    }

    public IEnumerable<string> List(string folder)
    {
        string start = prefix + folder;
        foreach (var n in names)
            if (n.StartsWith(start, StringComparison.Ordinal)) yield return n[prefix.Length..];
    }
}
