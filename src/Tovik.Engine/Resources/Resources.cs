namespace Tovik.Engine;

/// <summary>
/// Text resources by name ("Level/Level 12", "DrawData/Level 3") from the providers registered at
/// start-up. The newest provider is asked first, so a folder registered for "--level-file" or a
/// tool overrides the embedded files. Reads are safe from any thread.
/// </summary>
public static class Resources
{
    static readonly object gate = new();
    static IResourceProvider[] providers = Array.Empty<IResourceProvider>();
    static int version;

    /// <summary>Changes whenever a provider is added or removed (caches of parsed resources compare it).</summary>
    public static int Version => Volatile.Read(ref version);

    /// <summary>The registered providers, newest first. The array belongs to the registry; do not change it.</summary>
    public static IReadOnlyList<IResourceProvider> Providers => Volatile.Read(ref providers);

    /// <summary>Adds a provider (start-up, tests); disposing the result removes it again.</summary>
    public static IDisposable Register(IResourceProvider provider)
    {
        lock (gate)
        {
            var next = new IResourceProvider[providers.Length + 1];
            next[0] = provider;
            providers.CopyTo(next, 1);
            Publish(next);
        }
        return new Registration(provider);
    }

    /// <summary>The text of a resource, or null when no provider has it or the name is refused (logged).</summary>
    public static string? TryLoadText(string name)
    {
        if (!Check(name, out var path)) return null;
        foreach (var p in Volatile.Read(ref providers))
            if (p.TryReadText(path, out var text)) return text;
        return null;
    }

    /// <summary>Whether some provider holds the resource; a refused name is logged and answers false.</summary>
    public static bool Exists(string name)
    {
        if (!Check(name, out var path)) return false;
        foreach (var p in Volatile.Read(ref providers))
            if (p.Contains(path)) return true;
        return false;
    }

    /// <summary>The names of every resource below a folder ("Level" → "Level/Level 1", ...), sorted; a new list.</summary>
    public static List<string> List(string folder)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        if (!ResourcePath.TryNormalizeFolder(folder, out var prefix, out var problem))
        {
            Log.Warning($"Resources: refused folder \"{folder}\": {problem}");
            return new List<string>();
        }
        foreach (var p in Volatile.Read(ref providers))
            foreach (var path in p.List(prefix))
                names.Add(ResourcePath.NameOf(path));
        return new List<string>(names);
    }

    /// <summary>
    /// Reads a data asset (a JSON object) into a new T by T's public field names. Null when the
    /// resource is missing; null and a log line when it is malformed. The caller owns the object.
    /// </summary>
    public static T? TryLoadAsset<T>(string name) where T : class, new()
    {
        var text = TryLoadText(name);
        if (text == null) return null;
        try
        {
            return ParseAsset<T>(text, name);
        }
        catch (TemplateException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Reads data-asset JSON into a new T; throws <see cref="TemplateException"/> naming sourceName and the field.</summary>
    public static T ParseAsset<T>(string json, string sourceName) where T : class, new() =>
        (T)DataAsset.Parse(typeof(T), json, sourceName);

    static bool Check(string name, out string path)
    {
        if (ResourcePath.TryNormalize(name, out path, out var problem)) return true;
        Log.Warning($"Resources: refused \"{name}\": {problem}");
        return false;
    }

    static void Publish(IResourceProvider[] next)
    {
        Volatile.Write(ref providers, next);
        Interlocked.Increment(ref version);
    }

    sealed class Registration(IResourceProvider provider) : IDisposable
    {
        bool disposed;

        public void Dispose()
        {
            lock (gate)
            {
                if (disposed) return;
                disposed = true;
                int i = Array.IndexOf(providers, provider);
                if (i < 0) return;
                var next = new IResourceProvider[providers.Length - 1];
                Array.Copy(providers, 0, next, 0, i);
                Array.Copy(providers, i + 1, next, i, providers.Length - i - 1);
                Publish(next);
            }
        }
    }
}
