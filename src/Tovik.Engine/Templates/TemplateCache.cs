namespace Tovik.Engine;

/// <summary>The templates one world has loaded, by name, until the resources it sees change.</summary>
internal sealed class TemplateCache
{
    readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);
    int version = -1;

    /// <summary>The cached template; forgets everything first when resourcesVersion moved on.</summary>
    public bool TryGet(string name, int resourcesVersion, out Template template)
    {
        if (version != resourcesVersion)
        {
            byName.Clear();
            version = resourcesVersion;
        }
        return byName.TryGetValue(name, out template!);
    }

    public void Add(string name, Template template) => byName[name] = template;

    public void Clear() => byName.Clear();
}
