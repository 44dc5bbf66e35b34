using System.Collections.Concurrent;
using System.Reflection;

namespace Tovik.Engine;

/// <summary>
/// The template members of a type: public instance fields (not readonly, not [NonSerialized])
/// and public get/set properties, base class first, in declaration order. For components the
/// members of <see cref="Component"/> itself are left out. Cached per type.
/// </summary>
internal sealed class TypeMembers
{
    static readonly ConcurrentDictionary<Type, TypeMembers> cache = new();
    static readonly ConcurrentDictionary<Type, object?> defaults = new();

    readonly Dictionary<string, MemberAccessor> byName = new(StringComparer.Ordinal);

    TypeMembers(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(Component) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var ordered = new List<MemberAccessor>();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(flags))
                if (!f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false) && !Ignored(f)) Add(ordered, new MemberAccessor(f));
            foreach (var p in t.GetProperties(flags))
                if (p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true } && !Ignored(p))
                    Add(ordered, new MemberAccessor(p));
        }
        All = ordered;
    }

    public static TypeMembers Of(Type type) => cache.GetOrAdd(type, t => new TypeMembers(t));

    /// <summary>Every member in order; the list belongs to the cache.</summary>
    public IReadOnlyList<MemberAccessor> All { get; }

    public MemberAccessor? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>A fresh instance of the type made once, for "is this the default value?" checks; never hand it out.</summary>
    public static object? DefaultInstance(Type type) => defaults.GetOrAdd(type, t =>
    {
        try
        {
            return Activator.CreateInstance(t, nonPublic: true);
        }
        catch (Exception)
        {
            return null; // no usable constructor: every value counts as set
        }
    });

    void Add(List<MemberAccessor> ordered, MemberAccessor m)
    {
        // A member redeclared lower down (new) hides the base one.
        if (byName.Remove(m.Name, out var hidden)) ordered.Remove(hidden);
        byName[m.Name] = m;
        ordered.Add(m);
    }

    static bool Ignored(MemberInfo m) => m.IsDefined(typeof(TemplateIgnoreAttribute), true);
}
