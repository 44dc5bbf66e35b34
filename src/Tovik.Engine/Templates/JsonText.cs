/*
 * Turns a JSON tree into indented text in two steps that call themselves on each nested value.
 * Write first asks TryInline for a one-line form, and only when that fails does it put each
 * element or member on its own line and ask again for each. Both escape keys and strings with the
 * same options.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tovik.Engine;

/// <summary>Prints JSON the way people write templates: short arrays and small objects on one line.</summary>
internal static class JsonText
{
    /// <summary>
    /// Counts only the piece's own text, not the indent, key or comma around it, so a finished line
    /// can be longer.
    /// </summary>
    const int InlineWidth = 72;
    static readonly JsonSerializerOptions scalarOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Print(JsonNode? node)
    {
        var sb = new StringBuilder();
        Write(sb, node, 0);
        sb.Append('\n');
        return sb.ToString();
    }

    static void Write(StringBuilder sb, JsonNode? node, int indent)
    {
        if (TryInline(node, out var inline)) { sb.Append(inline); return; }
        // Nulls and scalars have returned by now, so only an array or object gets here.
        string pad = new(' ', indent + 2);
        if (node is JsonArray array)
        {
            sb.Append("[\n");
            for (int i = 0; i < array.Count; i++)
            {
                sb.Append(pad);
                Write(sb, array[i], indent + 2);
                sb.Append(i + 1 < array.Count ? ",\n" : "\n");
            }
            sb.Append(' ', indent).Append(']');
            return;
        }
        var obj = (JsonObject)node!;
        sb.Append("{\n");
        int n = 0;
        foreach (var (key, value) in obj)
        {
            sb.Append(pad).Append(Scalar(key)).Append(": ");
            Write(sb, value, indent + 2);
            sb.Append(++n < obj.Count ? ",\n" : "\n");
        }
        sb.Append(' ', indent).Append('}');
    }

    // Scalars, and arrays or objects made only of such short pieces, fit on one line.
    static bool TryInline(JsonNode? node, out string text)
    {
        // Meaningful only when the result is true; a piece that is too long leaves its text here
        // as well.
        text = "";
        switch (node)
        {
            case null or JsonValue:
                text = node?.ToJsonString(scalarOptions) ?? "null";
                return true;
            case JsonArray a:
                var items = new List<string>(a.Count);
                foreach (var item in a)
                {
                    // One element that needs several lines forces the whole array onto several
                    // lines.
                    if (!TryInline(item, out var t)) return false;
                    items.Add(t);
                }
                text = "[" + string.Join(", ", items) + "]";
                // 24 one-digit numbers take 24 + 23 * 2 + 2 = 72 characters and stay inline; 25
                // take 75 and are split.
                return text.Length <= InlineWidth;
            case JsonObject o:
                var members = new List<string>(o.Count);
                foreach (var (key, value) in o)
                {
                    if (!TryInline(value, out var t)) return false;
                    members.Add($"{Scalar(key)}: {t}");
                }
                text = "{" + string.Join(", ", members) + "}";
                return text.Length <= InlineWidth;
            default:
                return false;
        }
    }

    static string Scalar(string s) => JsonSerializer.Serialize(s, scalarOptions);
}
