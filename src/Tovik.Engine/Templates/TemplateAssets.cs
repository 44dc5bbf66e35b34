namespace Tovik.Engine;

/// <summary>
/// Named assets that template fields refer to, as the current world sees them
/// (<see cref="World.TemplateAssets"/>, which falls back to <see cref="Shared"/>), or
/// <see cref="Shared"/> alone when no world runs on this thread.
/// </summary>
public static class TemplateAssets
{
    /// <summary>The resolvers every world sees (the game's art catalogue), registered at start-up.</summary>
    public static TemplateAssetRegistry Shared { get; } = new();

    /// <summary>The registry lookups on this thread go through: the current world's, else the shared one.</summary>
    public static TemplateAssetRegistry Current => World.CurrentOrNull?.TemplateAssets ?? Shared;

    /// <summary>
    /// Registers the resolver of an asset type for every world (replacing an earlier one); nameOf
    /// lets written templates name assets made in code. Disposing the result removes it. A
    /// resolver for one world or one test goes to that world's <see cref="World.TemplateAssets"/>.
    /// </summary>
    public static IDisposable Register<T>(Func<string, T?> byName, Func<T, string?>? nameOf = null) where T : class =>
        Shared.Register(byName, nameOf);

    internal static bool Covers(Type type) => Current.Covers(type);

    internal static bool TryResolve(Type fieldType, string name, out object? asset, out string problem) =>
        Current.TryResolve(fieldType, name, out asset, out problem);

    internal static string? NameOf(object asset) => Current.NameOf(asset);
}
