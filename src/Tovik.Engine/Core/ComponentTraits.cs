/*
 * Reflects over a component type to see which update methods it overrides and caches the answer,
 * so that Lifecycle lists a component only for the phases it implements.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tovik.Engine;

/// <summary>Which per-frame methods a component type overrides, looked up once per type.</summary>
internal sealed class ComponentTraits
{
    static readonly ConcurrentDictionary<Type, ComponentTraits> cache = new();

    public readonly bool HasFixedUpdate, HasUpdate, HasLateUpdate;

    ComponentTraits(Type type)
    {
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
    }

    public static ComponentTraits Of(Type type) => cache.GetOrAdd(type, t => new ComponentTraits(t));

    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetMethod finds the most derived match, so an override inherited from an intermediate
        // base class counts too.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
