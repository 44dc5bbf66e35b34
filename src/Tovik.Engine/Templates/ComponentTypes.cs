using System.Reflection;

namespace Tovik.Engine;

/// <summary>
/// Finds component classes by name among the loaded assemblies that use the engine. A short name
/// ("EnemiesSpawn") must be unique; a full name ("Tovik.Game.EnemiesSpawn") always works.
/// </summary>
internal static class ComponentTypes
{
    static readonly object gate = new();
    static readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> scanned = new();

    /// <summary>The component type of a name; problem says why when there is none or several.</summary>
    public static Type? Find(string name, out string problem)
    {
        lock (gate)
        {
            if (!byName.ContainsKey(name)) ScanNewAssemblies();
            if (!byName.TryGetValue(name, out var types))
            {
                problem = $"unknown component \"{name}\"";
                return null;
            }
            if (types.Count > 1)
            {
                problem = $"ambiguous component \"{name}\": {string.Join(", ", types.Select(t => t.FullName))}; use the full name";
                return null;
            }
            var type = types[0];
            problem = type.IsAbstract ? $"component \"{name}\" is abstract" : "";
            return type.IsAbstract ? null : type;
        }
    }

    /// <summary>The shortest name that finds the type again (the class name when it is unique).</summary>
    public static string NameFor(Type type)
    {
        lock (gate)
        {
            ScanNewAssemblies();
            return byName.TryGetValue(type.Name, out var types) && types.Count == 1 ? type.Name : type.FullName!;
        }
    }

    static void ScanNewAssemblies()
    {
        var engine = typeof(Component).Assembly;
        string engineName = engine.GetName().Name!;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!scanned.Add(asm)) continue;
            if (asm != engine && !asm.GetReferencedAssemblies().Any(r => r.Name == engineName)) continue;
            foreach (var t in LoadableTypes(asm))
            {
                if (t.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(t)) continue;
                Add(t.Name, t);
                if (t.FullName is { } full && full != t.Name) Add(full, t);
            }
        }
    }

    static void Add(string key, Type t)
    {
        if (!byName.TryGetValue(key, out var list)) byName[key] = list = new List<Type>(1);
        if (!list.Contains(t)) list.Add(t);
    }

    static IEnumerable<Type> LoadableTypes(Assembly asm)
    {
        try
        {
            return asm.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null)!;
        }
    }
}
