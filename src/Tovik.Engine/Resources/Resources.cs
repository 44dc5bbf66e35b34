namespace Tovik.Engine;

/// <summary>
/// Text resources of the current world (<see cref="World.Resources"/>, which falls back to
/// <see cref="Shared"/>), or of <see cref="Shared"/> alone when no world runs on this thread.
/// </summary>
public static class Resources
{
    /// <summary>The providers every world sees (the game's embedded files), registered at start-up.</summary>
    public static ResourceRegistry Shared { get; } = new();

    /// <summary>The registry lookups on this thread go through: the current world's, else the shared one.</summary>
    public static ResourceRegistry Current => World.CurrentOrNull?.Resources ?? Shared;

    /// <summary>Changes whenever a provider the current world sees is added or removed.</summary>
    public static int Version => Current.Version;

    /// <summary>The shared providers, newest first. The array belongs to the registry; do not change it.</summary>
    public static IReadOnlyList<IResourceProvider> Providers => Shared.Providers;

    /// <summary>
    /// Adds a provider for every world of the process (start-up); disposing the result removes it.
    /// Files for one world or one test go to that world's <see cref="World.Resources"/> instead.
    /// </summary>
    public static IDisposable Register(IResourceProvider provider) => Shared.Register(provider);

    /// <inheritdoc cref="ResourceRegistry.TryLoadText"/>
    public static string? TryLoadText(string name) => Current.TryLoadText(name);

    /// <inheritdoc cref="ResourceRegistry.Exists"/>
    public static bool Exists(string name) => Current.Exists(name);

    /// <inheritdoc cref="ResourceRegistry.List"/>
    public static List<string> List(string folder) => Current.List(folder);

    /// <inheritdoc cref="ResourceRegistry.TryLoadAsset{T}"/>
    public static T? TryLoadAsset<T>(string name) where T : class, new() => Current.TryLoadAsset<T>(name);

    /// <summary>Reads data-asset JSON into a new T; throws <see cref="TemplateException"/> naming sourceName and the field.</summary>
    public static T ParseAsset<T>(string json, string sourceName) where T : class, new() =>
        (T)DataAsset.Parse(typeof(T), json, sourceName);
}
