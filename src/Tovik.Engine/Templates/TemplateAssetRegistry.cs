using System.Runtime.CompilerServices;

namespace Tovik.Engine;

/// <summary>
/// Resolvers of named assets (sprites, clips, particle looks...) that template fields refer to by
/// name, one per asset type; a template string for a field of that type (or of a derived type)
/// is looked up through it, and an unknown name is an error. Each world's registry asks its own
/// resolvers first, then <see cref="TemplateAssets.Shared"/>. Safe from any thread.
/// </summary>
public sealed class TemplateAssetRegistry
{
    sealed record Resolver(Func<string, object?> ByName, Func<object, string?>? NameOf);

    readonly object gate = new();
    readonly TemplateAssetRegistry? fallback;
    readonly ConditionalWeakTable<object, string> resolvedNames = new();
    Dictionary<Type, Resolver> resolvers = new();

    /// <summary>Makes an empty registry that asks fallback for types it has no resolver of.</summary>
    public TemplateAssetRegistry(TemplateAssetRegistry? fallback = null) => this.fallback = fallback;

    /// <summary>
    /// Registers the resolver of an asset type (replacing an earlier one); nameOf lets written
    /// templates name assets made in code. Disposing the result removes the registration.
    /// </summary>
    public IDisposable Register<T>(Func<string, T?> byName, Func<T, string?>? nameOf = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(byName);
        var resolver = new Resolver(n => byName(n), nameOf == null ? null : a => a is T t ? nameOf(t) : null);
        lock (gate)
        {
            var next = new Dictionary<Type, Resolver>(resolvers) { [typeof(T)] = resolver };
            Volatile.Write(ref resolvers, next);
        }
        return new Registration(this, typeof(T), resolver);
    }

    /// <summary>True when type or one of its base types has a resolver.</summary>
    internal bool Covers(Type type) => Find(type) != null;

    /// <summary>Looks an asset up for a field of fieldType; problem says why when it fails.</summary>
    internal bool TryResolve(Type fieldType, string name, out object? asset, out string problem)
    {
        asset = null;
        var resolver = Find(fieldType);
        if (resolver == null) { problem = $"no asset resolver for {fieldType.Name}"; return false; }
        try
        {
            asset = resolver.ByName(name);
        }
        catch (Exception e)
        {
            problem = $"looking up {fieldType.Name} \"{name}\" failed: {e.Message}";
            return false;
        }
        if (asset == null) { problem = $"unknown {fieldType.Name} \"{name}\""; return false; }
        if (!fieldType.IsInstanceOfType(asset)) { problem = $"\"{name}\" is a {asset.GetType().Name}, not a {fieldType.Name}"; return false; }
        resolvedNames.AddOrUpdate(asset, name);
        problem = "";
        return true;
    }

    /// <summary>The name an asset was found by, or the one its resolver gives; null when unknown.</summary>
    internal string? NameOf(object asset)
    {
        if (resolvedNames.TryGetValue(asset, out var name)) return name;
        var own = FindOwn(asset.GetType());
        if (own != null) return own.NameOf?.Invoke(asset);
        return fallback?.NameOf(asset);
    }

    Resolver? Find(Type type) => FindOwn(type) ?? fallback?.Find(type);

    Resolver? FindOwn(Type type)
    {
        var map = Volatile.Read(ref resolvers);
        if (map.Count == 0) return null;
        for (var t = type; t != null; t = t.BaseType)
            if (map.TryGetValue(t, out var r)) return r;
        return null;
    }

    sealed class Registration(TemplateAssetRegistry owner, Type type, Resolver resolver) : IDisposable
    {
        public void Dispose()
        {
            lock (owner.gate)
            {
                if (!owner.resolvers.TryGetValue(type, out var current) || current != resolver) return;
                var next = new Dictionary<Type, Resolver>(owner.resolvers);
                next.Remove(type);
                Volatile.Write(ref owner.resolvers, next);
            }
        }
    }
}
