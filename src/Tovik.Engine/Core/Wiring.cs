using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tovik.Engine;

/// <summary>
/// Checks a built scene's wiring once, when it is built: every reference field of every
/// component is set unless it is marked <see cref="OptionalReferenceAttribute"/>. A missing
/// reference is named (object path, type and field), so it is never a silent no-op later.
/// </summary>
public static class Wiring
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> checkedFields = new();

    /// <summary>The missing references under these roots (inactive objects included), one line each.</summary>
    public static List<string> FindMissing(IEnumerable<GameObject> roots)
    {
        var missing = new List<string>();
        foreach (var root in roots) Walk(root, missing);
        return missing;
    }

    /// <summary>Logs one error per missing reference under the roots; answers how many there were.</summary>
    public static int Report(IEnumerable<GameObject> roots)
    {
        var missing = FindMissing(roots);
        foreach (var line in missing) Log.Error("Missing reference: " + line);
        return missing.Count;
    }

    static void Walk(GameObject go, List<string> missing)
    {
        foreach (var component in go.Components)
            foreach (var field in FieldsOf(component.GetType()))
                if (field.GetValue(component) is null or Component { IsDestroyed: true })
                    missing.Add($"{PathOf(go)}: {component.GetType().Name}.{field.Name} is not set");
        foreach (var child in go.Transform.Children) Walk(child.GameObject, missing);
    }

    static FieldInfo[] FieldsOf(Type type) => checkedFields.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var c = t; c != null && c != typeof(Component); c = c.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var f in c.GetFields(flags))
                if (IsRequired(f)) fields.Add(f);
        }
        return fields.ToArray();
    });

    // Public reference fields are wiring unless optional or runtime state ([TemplateIgnore]); a
    // private one only when it says so.
    static bool IsRequired(FieldInfo f) => f.IsPublic
        ? IsReference(f.FieldType) && !f.IsDefined(typeof(OptionalReferenceAttribute)) && !f.IsDefined(typeof(TemplateIgnoreAttribute))
        : f.IsDefined(typeof(RequiredReferenceAttribute));

    // Collections, text and callbacks are data, not wiring.
    static bool IsReference(Type t) =>
        !t.IsValueType && t != typeof(string) && !t.IsArray && !typeof(Delegate).IsAssignableFrom(t)
        && !typeof(IEnumerable).IsAssignableFrom(t);

    static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var p = go.Transform.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
    }
}
