using System.Collections.Concurrent;
using System.Numerics;

namespace Tovik.Engine;

/// <summary>Sorts field types into the value kinds templates understand; cached per type.</summary>
internal static class ValueKinds
{
    static readonly ConcurrentDictionary<Type, ValueKind> cache = new();

    /// <summary>The kind of a field type. Registered asset types win over every other kind.</summary>
    public static ValueKind Of(Type type) => TemplateAssets.Covers(type) ? ValueKind.Asset : cache.GetOrAdd(type, Classify);

    /// <summary>The element type of an array or List, or the inner type of a Nullable.</summary>
    public static Type ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    /// <summary>True for GameObject, Transform and components: values a live copy remaps.</summary>
    public static bool IsSceneObject(object value) => value is GameObject or Transform or Component;

    static ValueKind Classify(Type t)
    {
        if (t == typeof(bool)) return ValueKind.Bool;
        if (t == typeof(string)) return ValueKind.String;
        if (t == typeof(float) || t == typeof(double) || t == typeof(decimal)) return ValueKind.Float;
        if (t == typeof(Vector2)) return ValueKind.Vector2;
        if (t == typeof(Color)) return ValueKind.Color;
        if (t.IsEnum) return ValueKind.Enum;
        if (t.IsPrimitive) return t == typeof(char) || t == typeof(nint) || t == typeof(nuint) ? ValueKind.Unsupported : ValueKind.Integer;
        if (Nullable.GetUnderlyingType(t) != null) return ValueKind.Nullable;
        if (t == typeof(Template)) return ValueKind.Template;
        if (t == typeof(GameObject)) return ValueKind.GameObjectRef;
        if (t == typeof(Transform)) return ValueKind.TransformRef;
        // Interfaces of our own name components (a level piece by its role); framework ones (lists) do not.
        if (typeof(Component).IsAssignableFrom(t) || (t.IsInterface && !IsSystemType(t))) return ValueKind.ComponentRef;
        if (t.IsArray) return t.GetArrayRank() == 1 ? ValueKind.Array : ValueKind.Unsupported;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return ValueKind.List;
        if (t.IsPointer || t.IsByRef || t.IsByRefLike || t.ContainsGenericParameters) return ValueKind.Unsupported;
        if (IsSystemType(t)) return ValueKind.Unsupported;
        if (t.IsValueType) return ValueKind.Struct;
        if (t.IsAbstract || typeof(Delegate).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) == null) return ValueKind.Unsupported;
        return ValueKind.Plain;
    }

    // Framework classes (Random, Dictionary, StringBuilder...) are runtime state, never template data.
    static bool IsSystemType(Type t) =>
        t.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal));
}
