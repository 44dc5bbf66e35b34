namespace Tovik.Engine;

/// <summary>
/// Text resources by name ("Level/Level 12", "DrawData/Level 3") from registered providers. The
/// newest provider is asked first, then the registry this one falls back to: each world's
/// registry falls back to <see cref="Resources.Shared"/>, so a folder or a test file registered
/// for one world overrides the embedded files for that world alone. Safe from any thread.
/// </summary>
public sealed class ResourceRegistry
{
    readonly object gate = new();
    readonly ResourceRegistry? fallback;
    IResourceProvider[] providers = Array.Empty<IResourceProvider>();
    int version;

    /// <summary>Makes an empty registry that asks fallback after its own providers.</summary>
    public ResourceRegistry(ResourceRegistry? fallback = null) => this.fallback = fallback;

    /// <summary>Changes whenever a provider is added or removed here or in the fallback (caches of parsed resources compare it).</summary>
    public int Version => Volatile.Read(ref version) + (fallback?.Version ?? 0);

    /// <summary>This registry's own providers, newest first. The array belongs to the registry; do not change it.</summary>
    public IReadOnlyList<IResourceProvider> Providers => Volatile.Read(ref providers);

    /// <summary>Adds a provider; disposing the result removes it again.</summary>
    public IDisposable Register(IResourceProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        lock (gate)
        {
            var next = new IResourceProvider[providers.Length + 1];
            next[0] = provider;
            providers.CopyTo(next, 1);
            Publish(next);
        }
        return new Registration(this, provider);
    }

    /// <summary>The text of a resource, or null when no provider has it or the name is refused (logged).</summary>
    public string? TryLoadText(string name) => Check(name, out var path) && TryRead(path, out var text) ? text : null;

    /// <summary>Whether some provider holds the resource; a refused name is logged and answers false.</summary>
    public bool Exists(string name) => Check(name, out var path) && Holds(path);

    /// <summary>The names of every resource below a folder ("Level" → "Level/Level 1", ...), sorted; a new list.</summary>
    public List<string> List(string folder)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        if (!ResourcePath.TryNormalizeFolder(folder, out var prefix, out var problem))
        {
            Log.Warning($"Resources: refused folder \"{folder}\": {problem}");
            return new List<string>();
        }
        Collect(prefix, names);
        return new List<string>(names);
    }

    /// <summary>
    /// Reads a data asset (a JSON object) into a new T by T's public field names. Null when the
    /// resource is missing; null and a log line when it is malformed. The caller owns the object.
    /// </summary>
    public T? TryLoadAsset<T>(string name) where T : class, new()
    {
        var text = TryLoadText(name);
        if (text == null) return null;
        try
        {
            return Resources.ParseAsset<T>(text, name);
        }
        catch (TemplateException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    bool TryRead(string path, out string text)
    {
        foreach (var p in Volatile.Read(ref providers))
            if (p.TryReadText(path, out text)) return true;
        text = "";
        return fallback != null && fallback.TryRead(path, out text);
    }

    bool Holds(string path)
    {
        foreach (var p in Volatile.Read(ref providers))
            if (p.Contains(path)) return true;
        return fallback != null && fallback.Holds(path);
    }

    void Collect(string prefix, SortedSet<string> names)
    {
        foreach (var p in Volatile.Read(ref providers))
            foreach (var path in p.List(prefix))
                names.Add(ResourcePath.NameOf(path));
        fallback?.Collect(prefix, names);
    }

    static bool Check(string name, out string path)
    {
        if (ResourcePath.TryNormalize(name, out path, out var problem)) return true;
        Log.Warning($"Resources: refused \"{name}\": {problem}");
        return false;
    }

    void Publish(IResourceProvider[] next)
    {
        Volatile.Write(ref providers, next);
        Interlocked.Increment(ref version);
    }

    sealed class Registration(ResourceRegistry owner, IResourceProvider provider) : IDisposable
    {
        bool disposed;

        public void Dispose()
        {
            lock (owner.gate)
            {
                if (disposed) return;
                disposed = true;
                var list = owner.providers;
                int i = Array.IndexOf(list, provider);
                if (i < 0) return;
                var next = new IResourceProvider[list.Length - 1];
                Array.Copy(list, 0, next, 0, i);
                Array.Copy(list, i + 1, next, i, list.Length - i - 1);
                owner.Publish(next);
            }
        }
    }
}
