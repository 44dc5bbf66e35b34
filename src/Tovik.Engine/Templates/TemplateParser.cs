/*
 * Turns the JSON text of one template into a tree of nodes by recursive descent. Parse opens the
 * document and hands the top object to ParseNode, which calls itself for children, ParseComponent
 * for components, LoadInclude for a named piece and ParseOverrides for changes to that piece. One
 * ValueParser serves the whole run, and the references it gathers are checked by CheckRefs only
 * after the root is complete, because a field may refer to an object further down. The first
 * problem found ends the parse with an exception carrying the field path.
 */
using System.Numerics;
using System.Text.Json;

namespace Tovik.Engine;

/// <summary>
/// Reads one template file into a checked <see cref="TemplateNode"/> tree: every key, component
/// class, field and value is checked here, included pieces are loaded, and references are checked
/// against the finished tree, so a template that loads also builds.
/// </summary>
internal sealed class TemplateParser
{
    /// <summary>
    /// Shown only in the unknown-key message, so it has to be kept in step with the cases in
    /// ParseNode.
    /// </summary>
    const string NodeKeys = "name, tag, layer, active, position, rotation, scale, components, children, template or set";

    readonly string resource;
    /// <summary>
    /// Handed on to each nested load, so a loop is noticed however many pieces lie between.
    /// </summary>
    readonly List<string> chain;
    /// <summary>
    /// Shared by all nodes of the file, so its Refs hold the references of the whole tree when
    /// CheckRefs runs.
    /// </summary>
    readonly ValueParser values;

    TemplateParser(string resource, List<string> chain)
    {
        this.resource = resource;
        this.chain = chain;
        values = new ValueParser(resource, allowRefs: true);
    }

    /// <summary>Parses a template; chain holds the names being loaded around it (to refuse a piece that includes itself).</summary>
    public static TemplateNode Parse(string json, string resource, List<string> chain)
    {
        // The document is disposed when Parse returns, so nothing in the returned tree may keep a
        // JsonElement.
        using var doc = ValueParser.ReadDocument(json, resource);
        var parser = new TemplateParser(resource, chain);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw parser.values.Fail("", "expected an object at the top");
        var root = parser.ParseNode(doc.RootElement, "", isRoot: true);
        parser.CheckRefs(root);
        return root;
    }

    /// <summary>
    /// The path is empty for the root and grows on the way down, e.g. "children[2]"; isRoot only
    /// decides the default name.
    /// </summary>
    TemplateNode ParseNode(JsonElement e, string path, bool isRoot)
    {
        if (e.ValueKind != JsonValueKind.Object) throw values.Fail(path, "expected an object");
        var node = new TemplateNode { Path = path };
        // Loaded ahead of the loop because JSON keys come in any order: a "set" written before
        // "template" must already find the piece.
        if (e.TryGetProperty("template", out var include)) node.Include = LoadInclude(include, ValueParser.Join(path, "template"));

        JsonElement? overrides = null;
        // JsonDocument keeps duplicate keys and enumerates both, so without this set the later
        // value would silently win.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject())
        {
            string key = ValueParser.Join(path, p.Name);
            if (!seen.Add(p.Name)) throw values.Fail(key, "set twice");
            var v = p.Value;
            switch (p.Name)
            {
                // Already handled above; the case only keeps the key from being reported as
                // unknown.
                case "template": break;
                case "name": node.Name = Read<string>(v, key) ?? throw values.Fail(key, "expected a string"); break;
                case "tag": node.Tag = Read<string>(v, key) ?? ""; break;
                case "layer": node.Layer = ReadLayer(v, key); break;
                case "active": node.Active = Read<bool>(v, key); break;
                case "position": node.Position = Read<Vector2>(v, key); break;
                case "rotation": node.Rotation = Read<float>(v, key); break;
                case "scale":
                    // A single number scales both axes: 2 becomes (2, 2).
                    node.Scale = v.ValueKind == JsonValueKind.Number ? new Vector2(Read<float>(v, key)) : Read<Vector2>(v, key);
                    break;
                case "components":
                    int c = 0;
                    foreach (var item in Items(v, key)) node.Components.Add(ParseComponent(item, $"{key}[{c++}]"));
                    break;
                case "children":
                    int n = 0;
                    foreach (var item in Items(v, key)) node.Children.Add(ParseNode(item, $"{key}[{n++}]", false));
                    break;
                case "set":
                    if (node.Include == null) throw values.Fail(key, "\"set\" changes fields of an included piece; add \"template\"");
                    overrides = v;
                    break;
                default:
                    throw values.Fail(key, $"unknown key; expected {NodeKeys}");
            }
        }
        // A file's root is named after the file unless it says otherwise, also when it is a piece.
        if (isRoot) node.Name ??= LastSegment(resource);
        else if (node.Include == null) node.Name ??= "GameObject";
        // Overrides may name children added by this node, so they are read once the node is complete.
        if (overrides is { } set) ParseOverrides(set, ValueParser.Join(path, "set"), node);
        return node;
    }

    /// <summary>
    /// The class is resolved first because it decides which fields are allowed. From then on its
    /// name is part of the path, as in "components[0](EnemiesSpawn)".
    /// </summary>
    ComponentSpec ParseComponent(JsonElement e, string path)
    {
        string typeKey = ValueParser.Join(path, "type");
        if (e.ValueKind != JsonValueKind.Object) throw values.Fail(path, "expected an object with \"type\"");
        if (!e.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String)
            throw values.Fail(typeKey, "expected the component's class name");
        var type = ComponentTypes.Find(t.GetString()!, out var problem) ?? throw values.Fail(typeKey, problem);
        string componentPath = $"{path}({type.Name})";
        // A missing "enabled" means true.
        bool enabled = !e.TryGetProperty("enabled", out var en) || Read<bool>(en, ValueParser.Join(componentPath, "enabled"));
        // The predicate marks the two keys that belong to the component entry itself and are not
        // fields of the class.
        var members = values.ParseMembers(e, type, componentPath, static k => k is "type" or "enabled");
        return new ComponentSpec { Type = type, Enabled = enabled, Members = members };
    }

    /// <summary>
    /// Keys have the form "object path/Class#index". "Body/Arm/Enemy#1" splits at the last slash
    /// into the object "Body/Arm" and the second Enemy on it; without a slash the object path is
    /// empty, and without a number the index is 0.
    /// </summary>
    void ParseOverrides(JsonElement e, string path, TemplateNode node)
    {
        if (e.ValueKind != JsonValueKind.Object) throw values.Fail(path, "expected an object of \"Component\": {fields}");
        foreach (var p in e.EnumerateObject())
        {
            string key = ValueParser.Join(path, p.Name);
            int slash = p.Name.LastIndexOf('/');
            string objectPath = slash < 0 ? "" : p.Name[..slash];
            string typeName = p.Name[(slash + 1)..];
            int index = 0;
            int hash = typeName.LastIndexOf('#');
            // The suffix is cut off only when it is a non-negative number after a non-empty name.
            // "Enemy#x" stays whole and is looked up as it stands, with the index put back to 0.
            if (hash > 0 && int.TryParse(typeName.AsSpan(hash + 1), out index) && index >= 0) typeName = typeName[..hash];
            else index = 0;

            var type = ComponentTypes.Find(typeName, out var problem) ?? throw values.Fail(key, problem);
            var target = node.Find(objectPath) ?? throw values.Fail(key, $"the piece has no object \"{objectPath}\"");
            var present = new List<Type>();
            target.EffectiveComponents(present);
            // Derived classes count as matches too. Index 1 needs at least two matches, so a count
            // equal to the index is already too few.
            if (present.Count(type.IsAssignableFrom) <= index)
                throw values.Fail(key, $"the piece has no {(index > 0 ? $"{type.Name} #{index}" : type.Name)} on \"{(objectPath.Length == 0 ? "." : objectPath)}\"");
            if (p.Value.ValueKind != JsonValueKind.Object) throw values.Fail(key, "expected an object of fields");
            node.Overrides.Add(new OverrideSpec
            {
                ObjectPath = objectPath, Type = type, Index = index, Path = key,
                Members = values.ParseMembers(p.Value, type, key),
            });
        }
    }

    /// <summary>
    /// The loop check must come before the load, or two pieces including each other would recurse
    /// without end.
    /// </summary>
    Template LoadInclude(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.String) throw values.Fail(path, "expected a template name");
        string name = e.GetString()!;
        int loop = chain.IndexOf(name);
        // Skips the names before the loop: with the chain X, A, B and the name A the message shows
        // "A → B → A".
        if (loop >= 0) throw values.Fail(path, $"\"{name}\" includes itself ({string.Join(" → ", chain.Skip(loop))} → {name})");
        if (!Resources.Exists(name)) throw values.Fail(path, $"no template \"{name}\"");
        try
        {
            return Template.LoadIncluded(name, chain);
        }
        catch (TemplateException inner)
        {
            // The inner message already names the piece and the field in it; wrapping it adds the
            // place of the include, so nested pieces give a trail from the outermost file to the
            // fault.
            throw new TemplateException(resource, path, inner.Message, inner);
        }
    }

    /// <summary>
    /// Looks through included pieces as well, since Find and EffectiveComponents work on what a
    /// copy will contain.
    /// </summary>
    void CheckRefs(TemplateNode root)
    {
        var present = new List<Type>();
        foreach (var r in values.Refs)
        {
            var target = root.Find(r.Text) ?? throw values.Fail(r.Path, $"no object \"{r.Text}\" in this template");
            // References to a GameObject or Transform need only the object; a component reference
            // also needs a component of a fitting class on it.
            if (ValueKinds.Of(r.Type) != ValueKind.ComponentRef) continue;
            present.Clear();
            target.EffectiveComponents(present);
            if (!present.Any(r.Type.IsAssignableFrom)) throw values.Fail(r.Path, $"\"{r.Text}\" has no {r.Type.Name}");
        }
    }

    /// <summary>
    /// Node keys go through the same value parser as component fields, so both accept the same
    /// notation.
    /// </summary>
    T Read<T>(JsonElement e, string path) => (T)values.Parse(e, typeof(T), path).Constant!;

    int ReadLayer(JsonElement e, string path)
    {
        // A fraction such as 1.5 fails TryGetInt32, and 32 fails the range test; both end in the
        // last throw.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) && i is >= 0 and < 32) return i;
        if (e.ValueKind == JsonValueKind.String)
        {
            int layer = Layers.NameToLayer(e.GetString()!);
            if (layer >= 0) return layer;
            throw values.Fail(path, $"unknown layer \"{e.GetString()}\"");
        }
        throw values.Fail(path, "expected a layer name or a number 0..31");
    }

    /// <summary>
    /// Not an iterator method, so a wrong kind throws at the call and not at the first step of the
    /// loop.
    /// </summary>
    IEnumerable<JsonElement> Items(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : throw values.Fail(path, "expected an array");

    /// <summary>
    /// "Level/Level 3" gives "Level 3"; without a slash LastIndexOf is -1 and the whole name is
    /// kept.
    /// </summary>
    static string LastSegment(string name) => name[(name.LastIndexOf('/') + 1)..];
}
