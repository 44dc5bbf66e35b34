/*
 * Turns JSON elements into a tree of ValueSpecs, checking each value against the .NET type it is
 * meant for. Text goes through ReadDocument first; Parse then picks a case from ValueKinds.Of and
 * calls itself for array elements, nullable contents and, by way of ParseMembers, object members.
 * The path grows with each level, and the first mismatch ends the whole parse with a
 * TemplateException. The state that changes is Refs, which ParseRef fills, so it is complete only
 * once the parse has returned.
 */
using System.Numerics;
using System.Text.Json;

namespace Tovik.Engine;

/// <summary>
/// Reads JSON values into <see cref="ValueSpec"/>s for a field type, with the field path in every
/// error. Object references are collected so the template can check them once its tree is known.
/// </summary>
internal sealed class ValueParser(string resource, bool allowRefs)
{
    static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Every {"ref": ...} value read so far, in order.</summary>
    public readonly List<ValueSpec> Refs = new();

    public string Resource => resource;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)", also after
    /// ??, and the compiler knows the branch ends there.
    /// </summary>
    public TemplateException Fail(string path, string problem) => new(resource, path, problem);

    /// <summary>
    /// The root path is empty and adds no leading dot: "" and "speed" give "speed", "body" and
    /// "speed" give "body.speed".
    /// </summary>
    public static string Join(string path, string key) => path.Length == 0 ? key : $"{path}.{key}";

    /// <summary>Parses template or asset text (comments and trailing commas allowed); the caller disposes the document.</summary>
    public static JsonDocument ReadDocument(string json, string resource)
    {
        try
        {
            return JsonDocument.Parse(json, options);
        }
        catch (JsonException e)
        {
            // Both positions count from zero and may be null, so one is added and a missing one
            // shows as 1. The second counts bytes, so non-ASCII text earlier in the line moves it
            // past the visible column.
            throw new TemplateException(resource, "", $"bad JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}", e);
        }
    }

    /// <summary>
    /// A case returns a spec, throws its own error, or breaks to the shared throw at the end when
    /// the JSON has the wrong shape. The specs hold no JsonElement, so the document can be disposed
    /// once parsing is done.
    /// </summary>
    public ValueSpec Parse(JsonElement e, Type type, string path)
    {
        var kind = ValueKinds.Of(type);
        if (e.ValueKind == JsonValueKind.Null)
        {
            // Null is settled before the switch, so the cases below see only real values. A string
            // or class field takes null and so does int?, but int fails.
            if (!type.IsValueType || kind == ValueKind.Nullable) return Constant(null, type, path);
            throw Fail(path, Expectation(kind, type));
        }
        switch (kind)
        {
            case ValueKind.Bool:
                if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return Constant(e.GetBoolean(), type, path);
                break;
            case ValueKind.Integer:
                if (e.ValueKind == JsonValueKind.Number) return Constant(ReadInteger(e, type, path), type, path);
                break;
            case ValueKind.Float:
                if (TryReadFloat(e, type, out var f)) return Constant(f, type, path);
                // TryReadFloat has refused a JSON number here, so the shape was right and only the
                // range can be wrong, as with 1e39 for a float.
                if (e.ValueKind == JsonValueKind.Number) throw Fail(path, $"{e.GetRawText()} is out of range for {type.Name}");
                break;
            case ValueKind.String:
                if (e.ValueKind == JsonValueKind.String) return Constant(e.GetString(), type, path);
                break;
            case ValueKind.Enum:
                if (e.ValueKind == JsonValueKind.String && TryReadEnum(e.GetString()!, type, out var ev)) return Constant(ev, type, path);
                break;
            case ValueKind.Vector2:
                if (TryReadVector(e, out var v)) return Constant(v, type, path);
                break;
            case ValueKind.Color:
                if (e.ValueKind == JsonValueKind.String && TryReadColor(e.GetString()!, out var color)) return Constant(color, type, path);
                break;
            case ValueKind.Asset:
                if (e.ValueKind != JsonValueKind.String) break;
                // Assets resolve during the parse, so a bad name is reported with the path where
                // it was written.
                if (!TemplateAssets.TryResolve(type, e.GetString()!, out var asset, out var problem)) throw Fail(path, problem);
                return Constant(asset, type, path);
            case ValueKind.Template:
                if (e.ValueKind != JsonValueKind.String) break;
                string name = e.GetString()!;
                // Only existence is checked; the spec carries the name as text, not the template.
                if (!Resources.Exists(name)) throw Fail(path, $"no template \"{name}\"");
                return new ValueSpec { Shape = ValueSpec.Form.TemplateName, Type = type, Path = path, Text = name };
            case ValueKind.GameObjectRef or ValueKind.TransformRef or ValueKind.ComponentRef:
                return ParseRef(e, type, path);
            case ValueKind.Array or ValueKind.List:
                if (e.ValueKind != JsonValueKind.Array) break;
                var element = ValueKinds.ElementOf(type);
                var items = new ValueSpec[e.GetArrayLength()];
                int i = 0;
                // The index becomes part of the path, so a bad third element of "waves" is
                // reported at "waves[2]".
                foreach (var item in e.EnumerateArray()) { items[i] = Parse(item, element, $"{path}[{i}]"); i++; }
                return new ValueSpec { Shape = kind == ValueKind.Array ? ValueSpec.Form.Array : ValueSpec.Form.List, Type = type, Path = path, Items = items };
            case ValueKind.Nullable:
                // The resulting spec has the inner type: 1.5 for a float? field gives a spec of
                // type float, while null keeps float?.
                return Parse(e, ValueKinds.ElementOf(type), path);
            case ValueKind.Struct or ValueKind.Plain:
                if (e.ValueKind != JsonValueKind.Object) break;
                return ParseObject(e, type, path);
        }
        throw Fail(path, Expectation(kind, type));
    }

    /// <summary>Reads a JSON object into the members of a class or struct (skipping reserved keys).</summary>
    public ValueSpec ParseObject(JsonElement e, Type type, string path, Func<string, bool>? reserved = null) =>
        new() { Shape = ValueSpec.Form.Object, Type = type, Path = path, Members = ParseMembers(e, type, path, reserved) };

    /// <summary>
    /// The result follows the order written in the JSON and holds only the members present there.
    /// The reserved filter covers this level alone, because nested objects are parsed without it.
    /// The element must be an object, or enumerating it throws.
    /// </summary>
    public MemberValue[] ParseMembers(JsonElement e, Type type, string path, Func<string, bool>? reserved = null)
    {
        var members = TypeMembers.Of(type);
        var result = new List<MemberValue>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject())
        {
            string memberPath = Join(path, p.Name);
            // JsonDocument keeps repeated keys, so they must be caught here. The test comes before
            // the reserved one, so a reserved key written twice fails too.
            if (!seen.Add(p.Name)) throw Fail(memberPath, "set twice");
            if (reserved != null && reserved(p.Name)) continue;
            var member = members.Find(p.Name) ?? throw Fail(memberPath, $"{type.Name} has no public field or property of that name");
            result.Add(new MemberValue(member, Parse(p.Value, member.Type, memberPath)));
        }
        return result.ToArray();
    }

    ValueSpec ParseRef(JsonElement e, Type type, string path)
    {
        // The kind test must come first, since TryGetProperty throws on anything but an object.
        // The count refuses extra keys, so {"ref": "a", "x": 1} fails.
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("ref", out var r) || r.ValueKind != JsonValueKind.String
            || e.EnumerateObject().Count() != 1)
            throw Fail(path, Expectation(ValueKinds.Of(type), type));
        if (!allowRefs) throw Fail(path, "references to objects are only allowed in templates");
        var described = new ValueSpec { Shape = ValueSpec.Form.Ref, Type = type, Path = path, Text = r.GetString()! };
        // The list and the returned tree share this one instance.
        Refs.Add(described);
        return described;
    }

    static ValueSpec Constant(object? value, Type type, string path) =>
        new() { Shape = ValueSpec.Form.Constant, Type = type, Path = path, Constant = value };

    object ReadInteger(JsonElement e, Type type, string path)
    {
        // Each arm converts straight to object, so the number is boxed at the field's own width: 5
        // for a byte field is a boxed byte, not an int.
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.SByte => e.TryGetSByte(out var a) ? a : null,
            TypeCode.Byte => e.TryGetByte(out var b) ? b : null,
            TypeCode.Int16 => e.TryGetInt16(out var c) ? c : null,
            TypeCode.UInt16 => e.TryGetUInt16(out var d) ? d : null,
            TypeCode.Int32 => e.TryGetInt32(out var f) ? f : null,
            TypeCode.UInt32 => e.TryGetUInt32(out var g) ? g : null,
            TypeCode.Int64 => e.TryGetInt64(out var h) ? h : null,
            TypeCode.UInt64 => e.TryGetUInt64(out var k) ? k : null,
            _ => null,
        };
        if (value != null) return value;
        // The typed read has already failed, so the double only selects the message: for a byte,
        // 300 is out of range and 2.5 is not whole.
        bool whole = e.TryGetDouble(out var x) && Math.Floor(x) == x;
        throw Fail(path, whole ? $"{e.GetRawText()} is out of range for {type.Name}" : "expected a whole number");
    }

    static bool TryReadFloat(JsonElement e, Type type, out object value)
    {
        value = 0f;
        if (e.ValueKind == JsonValueKind.String)
        {
            // JSON has no NaN or infinity; written templates spell them as strings.
            var s = e.GetString();
            double special = s switch { "NaN" => double.NaN, "Infinity" => double.PositiveInfinity, "-Infinity" => double.NegativeInfinity, _ => 0 };
            // Zero marks any other string. NaN == 0 is false, so NaN gets past this test. Decimal
            // can hold none of the three values.
            if (special == 0 || type == typeof(decimal)) return false;
            value = type == typeof(float) ? (object)(float)special : special; // boxed as the field's own type
            return true;
        }
        if (e.ValueKind != JsonValueKind.Number) return false;
        // Reading an overflowing number can succeed with infinity, so the finite test is what
        // refuses 1e39 for a float.
        if (type == typeof(float) && e.TryGetSingle(out var f) && float.IsFinite(f)) { value = f; return true; }
        if (type == typeof(double) && e.TryGetDouble(out var d) && double.IsFinite(d)) { value = d; return true; }
        if (type == typeof(decimal) && e.TryGetDecimal(out var m)) { value = m; return true; }
        return false;
    }

    static bool TryReadVector(JsonElement e, out Vector2 v)
    {
        v = default;
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) return false;
        if (!TryGetFinite(e[0], out var x) || !TryGetFinite(e[1], out var y)) return false;
        v = new Vector2(x, y);
        return true;
    }

    static bool TryGetFinite(JsonElement e, out float value)
    {
        value = 0;
        // The kind test guards TryGetSingle, which throws on elements that are not numbers.
        return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out value) && float.IsFinite(value);
    }

    static bool TryReadEnum(string s, Type type, out object value)
    {
        value = 0;
        // Names only: a digit string would parse as any number, defined or not.
        if (s.Length == 0 || char.IsDigit(s[0]) || s[0] == '-' || s[0] == '+') return false;
        if (!Enum.TryParse(type, s, false, out var v) || v == null) return false;
        // Enum.TryParse also accepts lists such as "A, B". With A = 1 and B = 2 that gives 3,
        // which passes for a [Flags] enum, but otherwise only if 3 is itself a member.
        if (!Enum.IsDefined(type, v) && !type.IsDefined(typeof(FlagsAttribute), false)) return false;
        value = v;
        return true;
    }

    static bool TryReadColor(string s, out Color c)
    {
        try
        {
            c = Color.FromHex(s);
            // Text that FromHex accepts without a leading # is still refused.
            return s.StartsWith('#');
        }
        catch (FormatException)
        {
            c = default;
            return false;
        }
    }

    static string Expectation(ValueKind kind, Type type) => kind switch
    {
        ValueKind.Bool => "expected true or false",
        ValueKind.Integer or ValueKind.Float => "expected a number",
        ValueKind.String => "expected a string",
        ValueKind.Enum => $"expected one of {string.Join(", ", Enum.GetNames(type))}",
        ValueKind.Vector2 => "expected [x, y]",
        ValueKind.Color => "expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"",
        ValueKind.Asset => $"expected the name of a {type.Name}",
        ValueKind.Template => "expected a template name",
        ValueKind.GameObjectRef or ValueKind.TransformRef or ValueKind.ComponentRef => "expected {\"ref\": \"path/of/names\"}",
        ValueKind.Array or ValueKind.List => "expected an array",
        ValueKind.Struct or ValueKind.Plain => "expected an object",
        ValueKind.Nullable => Expectation(ValueKinds.Of(ValueKinds.ElementOf(type)), ValueKinds.ElementOf(type)) + " or null",
        _ => $"a field of type {TypeName(type)} cannot be set from a template",
    };

    /// <summary>
    /// The runtime name of a generic type ends in a backtick and an argument count, which is cut
    /// before the arguments are added recursively: List`1 of int becomes "List&lt;Int32&gt;".
    /// </summary>
    public static string TypeName(Type t) => t.IsGenericType
        ? $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(TypeName))}>"
        : t.Name;
}
