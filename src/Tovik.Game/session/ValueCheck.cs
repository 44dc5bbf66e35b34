using System.Collections;
using System.Collections.Concurrent;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Tovik.Engine;

namespace Tovik.Game.Session;

/// <summary>
/// Checks, as plain data, the values a template can set on one component or data object: every
/// number finite and within the field's [Range] (or <see cref="LevelLimits.MaxNumber"/>), every
/// vector and point within <see cref="LevelLimits.Reach"/>, lists short and without holes, and
/// nothing null that the type itself fills in. Structs and plain objects inside are looked into.
/// </summary>
internal sealed class ValueCheck
{
    const int MaxDepth = 3;
    const int MaxValues = 200_000; // bounds the walk however the lists of a level nest

    sealed record Member(string Name, Type Type, Func<object, object?> Get, RangeAttribute? Range);

    // Built once per type and never changed: shared by every world.
    static readonly ConcurrentDictionary<Type, Member[]> membersByType = new();

    int visited;

    /// <summary>The first problem as "Type.field: what is wrong", or null.</summary>
    public string? Find(object target) => Object(target, target.GetType().Name, 0);

    string? Object(object target, string label, int depth)
    {
        object? fresh = null;
        foreach (var m in MembersOf(target.GetType()))
        {
            if (!TryGet(m, target, out var value)) continue;
            string field = $"{label}.{m.Name}";
            if (value != null)
            {
                if (Value(value, field, m.Range, depth) is { } problem) return problem;
                continue;
            }
            // Null where the type puts a value of its own: the piece would trip over it.
            fresh ??= Fresh(target.GetType());
            if (fresh != null && TryGet(m, fresh, out var byDefault) && byDefault != null) return $"{field}: null, but it needs a value";
        }
        return null;
    }

    string? Value(object value, string field, RangeAttribute? range, int depth)
    {
        if (++visited > MaxValues) return $"{field}: more values than any level needs";
        switch (value)
        {
            case float f: return Number(f, true, field, range);
            case double d: return Number(d, false, field, range);
            case Vector2 v: return Point(v, field);
            case bool or string or Enum or Color or char: return null;
            case Component or GameObject or Transform or Template: return null; // the template resolved these
            case IEnumerable list: return List(list, field, depth);
        }
        var type = value.GetType();
        if (type.IsPrimitive || type == typeof(decimal))
        {
            // Bit masks use all 32 bits.
            if (range == null && field.EndsWith("Mask", StringComparison.Ordinal)) return null;
            return Number(Convert.ToDouble(value, CultureInfo.InvariantCulture), false, field, range);
        }
        if (depth >= MaxDepth) return null;
        // Structs and plain objects a template writes as {...}; assets have no such constructor.
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null) return Object(value, field, depth + 1);
        return null;
    }

    string? List(IEnumerable list, string field, int depth)
    {
        if (list is ICollection { Count: > LevelLimits.MaxItems } many) return $"{field}: {many.Count} items, at most {LevelLimits.MaxItems}";
        int i = 0;
        foreach (var item in list)
        {
            if (i >= LevelLimits.MaxItems) return $"{field}: more than {LevelLimits.MaxItems} items";
            if (item == null) return $"{field}[{i}]: null, but it needs a value";
            if (Value(item, $"{field}[{i}]", null, depth) is { } problem) return problem;
            i++;
        }
        return null;
    }

    static string? Number(double x, bool single, string field, RangeAttribute? range)
    {
        if (!double.IsFinite(x)) return $"{field}: {Show(x)} is not a finite number";
        double min = range == null ? -LevelLimits.MaxNumber : Convert.ToDouble(range.Minimum, CultureInfo.InvariantCulture);
        double max = range == null ? LevelLimits.MaxNumber : Convert.ToDouble(range.Maximum, CultureInfo.InvariantCulture);
        // A float field meets its bounds as floats: 0.02f must pass a range from 0.02.
        if (single) (min, max) = ((float)min, (float)max);
        return x >= min && x <= max ? null : $"{field}: {Show(x)} is outside {Show(min)} … {Show(max)}";
    }

    /// <summary>A position, point or vector within the stage's reach; the problem names the field.</summary>
    public static string? Point(Vector2 v, string field) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && MathF.Abs(v.X) <= LevelLimits.Reach && MathF.Abs(v.Y) <= LevelLimits.Reach
            ? null
            : $"{field}: ({Show(v.X)}, {Show(v.Y)}) is not within ±{Show(LevelLimits.Reach)}";

    public static string Show(double x) =>
        double.IsFinite(x) && Math.Floor(x) == x && Math.Abs(x) < 1e15
            ? x.ToString("0", CultureInfo.InvariantCulture)
            : x.ToString("G7", CultureInfo.InvariantCulture);

    static bool TryGet(Member m, object target, out object? value)
    {
        try
        {
            value = m.Get(target);
            return true;
        }
        catch (TargetInvocationException)
        {
            value = null; // a property that cannot be read asleep is left to the piece
            return false;
        }
    }

    static object? Fresh(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true);
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            return null;
        }
    }

    // The members templates set: public fields that are not read-only or ignored, and public get/set properties.
    static Member[] MembersOf(Type type) => membersByType.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var b = t; b != null && b != typeof(object) && b != typeof(Component) && b != typeof(ValueType); b = b.BaseType) chain.Add(b);
        chain.Reverse();
        var list = new List<Member>();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var b in chain)
        {
            foreach (var f in b.GetFields(flags))
                if (!f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsDefined(typeof(TemplateIgnoreAttribute), true))
                    list.Add(new Member(f.Name, f.FieldType, f.GetValue, f.GetCustomAttribute<RangeAttribute>()));
            foreach (var p in b.GetProperties(flags))
                if (p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true }
                    && !p.IsDefined(typeof(TemplateIgnoreAttribute), true))
                    list.Add(new Member(p.Name, p.PropertyType, p.GetValue, p.GetCustomAttribute<RangeAttribute>()));
        }
        return list.ToArray();
    });
}
