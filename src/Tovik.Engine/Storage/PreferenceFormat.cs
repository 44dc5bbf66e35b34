using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tovik.Engine;

/// <summary>
/// The text of a preferences file: a JSON object marked "tovik-preferences" with one section per
/// type ("ints", "floats", "strings"), keys sorted. Parsing checks every part and names what is
/// wrong instead of throwing, so one bad file never stops a start.
/// </summary>
internal static class PreferenceFormat
{
    const string Format = "tovik-preferences";
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The file's bytes for these values. NaN floats are left out (the store never holds one).</summary>
    public static byte[] Serialize(IReadOnlyList<KeyValuePair<string, PreferenceValue>> values)
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (v.Kind)
            {
                case PreferenceKind.Int: ints[key] = v.Int; break;
                case PreferenceKind.Float:
                    if (!float.IsNaN(v.Float)) floats[key] = PreferenceValue.FiniteFloat(v.Float);
                    break;
                default: strings[key] = v.String; break;
            }
        }
        var root = new JsonObject { ["format"] = Format, ["version"] = 1, ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
        return JsonSerializer.SerializeToUtf8Bytes(root, Indented);
    }

    /// <summary>Reads a file's bytes into values; returns what is wrong with them, or null when they are good.</summary>
    public static string? Parse(ReadOnlyMemory<byte> bytes, string source, List<KeyValuePair<string, PreferenceValue>> into)
    {
        if (bytes.Span.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..]; // some editors add one
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a preferences file";
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
                if (!names.Add(property.Name)) return $"\"{property.Name}\" appears twice";
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format)
                return "not a preferences file";

            var keys = new HashSet<string>(StringComparer.Ordinal);
            return ReadSection(root, "ints", keys, into, static (_, node) =>
                       node.ValueKind == JsonValueKind.Number && node.TryGetInt32(out int i) ? PreferenceValue.Of(i) : null)
                ?? ReadSection(root, "floats", keys, into, (key, node) =>
                       node.ValueKind == JsonValueKind.Number ? ReadFloat(key, node.GetDouble(), source) : null)
                ?? ReadSection(root, "strings", keys, into, static (_, node) =>
                       node.ValueKind == JsonValueKind.String ? PreferenceValue.Of(node.GetString()!) : null);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException) // invalid UTF-8 surfaces as the latter
        {
            return e.Message;
        }
    }

    static string? ReadSection(JsonElement root, string name, HashSet<string> keys, List<KeyValuePair<string, PreferenceValue>> into,
        Func<string, JsonElement, PreferenceValue?> convert)
    {
        if (!root.TryGetProperty(name, out var section)) return $"the \"{name}\" section is missing";
        if (section.ValueKind != JsonValueKind.Object)
            return $"the \"{name}\" section is {section.ValueKind.ToString().ToLowerInvariant()}, not an object";
        foreach (var entry in section.EnumerateObject())
        {
            if (!keys.Add(entry.Name)) return $"\"{entry.Name}\" appears twice";
            if (entry.Value.ValueKind == JsonValueKind.Null) continue; // an empty slot, as older files could hold
            var value = convert(entry.Name, entry.Value);
            if (value == null) return $"\"{entry.Name}\" in \"{name}\" is not {Describe(name)}";
            into.Add(new(entry.Name, value.Value));
        }
        return null;
    }

    static PreferenceValue ReadFloat(string key, double read, string source)
    {
        float kept = PreferenceValue.FiniteFloat(read);
        if ((float)read != kept)
            Log.Warning($"Preferences: {source} holds {key} = {read.ToString("R", CultureInfo.InvariantCulture)}, beyond a float; read as {kept.ToString("R", CultureInfo.InvariantCulture)}");
        return PreferenceValue.Of(kept);
    }

    static string Describe(string section) => section switch
    {
        "ints" => "a whole number",
        "floats" => "a number",
        _ => "a text",
    };
}
