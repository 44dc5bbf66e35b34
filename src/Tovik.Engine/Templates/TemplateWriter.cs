/*
 * Builds a JSON tree from a live object by walking it downwards: WriteObject recurses over
 * children, WriteComponent starts each component, and WriteMembers and TryWriteValue call each
 * other for nested objects. The only state is the root transform, which TryWriteRef needs to turn
 * references into paths. A value that cannot be written makes TryWriteValue return false, and its
 * caller then omits the member or, in a list, puts null. Paths passed along serve the warnings
 * only.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;

namespace Tovik.Engine;

/// <summary>
/// Writes a live tree as template JSON: every object, every component, and the public members
/// that differ from a fresh instance's. References become paths from the written root; what
/// cannot be written (a reference outside the tree, an asset without a name) is left out with a
/// warning in the log.
/// </summary>
internal sealed class TemplateWriter
{
    /// <summary>
    /// Bounds nested plain objects, so one that refers back to itself ends in a warning and not in
    /// a stack overflow.
    /// </summary>
    const int MaxDepth = 32;
    readonly Transform root;

    TemplateWriter(Transform root) => this.root = root;

    public static string Write(GameObject root) => JsonText.Print(new TemplateWriter(root.Transform).WriteObject(root, ""));

    /// <summary>
    /// Keys at their default are omitted, but the name is always written, because the parser would
    /// otherwise fill in the file name or "GameObject".
    /// </summary>
    JsonObject WriteObject(GameObject go, string path)
    {
        var o = new JsonObject { ["name"] = go.Name };
        if (go.Tag.Length > 0) o["tag"] = go.Tag;
        // A layer without a name is written as its number; ReadLayer accepts both.
        if (go.Layer != 0) o["layer"] = Layers.LayerToName(go.Layer) is { } layer ? JsonValue.Create(layer) : JsonValue.Create(go.Layer);
        if (!go.ActiveSelf) o["active"] = false;
        var t = go.Transform;
        if (t.LocalPosition != Vector2.Zero) o["position"] = Vector(t.LocalPosition);
        if (t.LocalRotation != 0f) o["rotation"] = Number(t.LocalRotation);
        // Equal axes are written as one number, (2, 2) as 2, which ParseNode spreads over both
        // axes again.
        if (t.LocalScale != Vector2.One) o["scale"] = t.LocalScale.X == t.LocalScale.Y ? Number(t.LocalScale.X) : Vector(t.LocalScale);

        var components = new JsonArray();
        int index = 0;
        // The index advances only for live components, so the path matches the position in the
        // written array: if the first is destroyed, the second is components[0].
        foreach (var c in go.Components)
            if (!c.IsDestroyed) components.Add(WriteComponent(c, ValueParser.Join(path, $"components[{index++}]({c.GetType().Name})")));
        if (components.Count > 0) o["components"] = components;

        var children = new JsonArray();
        for (int i = 0; i < t.ChildCount; i++)
            children.Add(WriteObject(t.GetChild(i).GameObject, ValueParser.Join(path, $"children[{i}]")));
        if (children.Count > 0) o["children"] = children;
        return o;
    }

    JsonObject WriteComponent(Component c, string path)
    {
        var type = c.GetType();
        var o = new JsonObject { ["type"] = ComponentTypes.NameFor(type) };
        if (!c.Enabled) o["enabled"] = false;
        WriteMembers(c, type, o, path, 0);
        return o;
    }

    /// <summary>
    /// The given type decides which members are written. For a nested object that is the field's
    /// declared type, so members added by a derived class stay out.
    /// </summary>
    void WriteMembers(object value, Type type, JsonObject into, string path, int depth)
    {
        var defaults = TypeMembers.DefaultInstance(value.GetType());
        foreach (var m in TypeMembers.Of(type).All)
        {
            if (ValueKinds.Of(m.Type) == ValueKind.Unsupported) continue;
            string memberPath = ValueParser.Join(path, m.Name);
            if (!TryGet(m, value, out var v)) continue;
            // With no default instance, or a getter that fails on it, there is nothing to compare
            // with and the value is written.
            if (defaults != null && TryGet(m, defaults, out var d) && ValueEquality.Same(v, d)) continue;
            // A null value whose default is not null is written as JSON null, so the difference is
            // kept.
            if (TryWriteValue(v, m.Type, memberPath, depth, out var node)) into[m.Name] = node;
        }
    }

    /// <summary>
    /// False means leave the value out; true with a null node means write null.
    /// </summary>
    bool TryWriteValue(object? v, Type declared, string path, int depth, out JsonNode? node)
    {
        node = null;
        if (v == null) return true;
        switch (ValueKinds.Of(declared))
        {
            case ValueKind.Bool: node = (bool)v; return true;
            // Decimal holds every built-in integer type exactly, ulong.MaxValue included, so one
            // conversion serves them all.
            case ValueKind.Integer: node = JsonValue.Create(Convert.ToDecimal(v, CultureInfo.InvariantCulture)); return true;
            case ValueKind.Float:
                node = v switch { float f => Number(f), double d => Number(d), _ => JsonValue.Create((decimal)v) };
                return true;
            case ValueKind.String: node = (string)v; return true;
            // Combined flags come out as "A, B", and a value without a name as its number.
            case ValueKind.Enum: node = v.ToString(); return true;
            case ValueKind.Vector2: node = Vector((Vector2)v); return true;
            case ValueKind.Color:
                var hex = ((Color)v).ToHex();
                // A trailing "FF" is dropped by keeping the first seven characters: "#FF8000FF"
                // becomes "#FF8000".
                node = hex.EndsWith("FF", StringComparison.Ordinal) ? hex[..7] : hex;
                return true;
            case ValueKind.Asset:
                var name = TemplateAssets.NameOf(v);
                if (name == null) return Skip(path, $"no name is known for this {v.GetType().Name}");
                node = name;
                return true;
            case ValueKind.Template: node = ((Template)v).Name; return true;
            case ValueKind.GameObjectRef or ValueKind.TransformRef or ValueKind.ComponentRef:
                return TryWriteRef(v, declared, path, out node);
            case ValueKind.Array or ValueKind.List:
                var element = ValueKinds.ElementOf(declared);
                var array = new JsonArray();
                int i = 0;
                // Arrays and List both implement IList, so one loop serves the two kinds.
                foreach (var item in (IList)v)
                {
                    // An element that cannot be written keeps its place as null.
                    array.Add(TryWriteValue(item, element, $"{path}[{i}]", depth + 1, out var n) ? n : null);
                    i++;
                }
                node = array;
                return true;
            // A boxed Nullable is just its inner value, and null has returned above, so only the
            // declared type has to be unwrapped.
            case ValueKind.Nullable: return TryWriteValue(v, ValueKinds.ElementOf(declared), path, depth, out node);
            case ValueKind.Struct or ValueKind.Plain:
                if (depth >= MaxDepth) return Skip(path, "nested too deeply (a cycle?)");
                var o = new JsonObject();
                WriteMembers(v, declared, o, path, depth + 1);
                node = o;
                return true;
            // Reached for elements of an unsupported type: a list of two plain objects of type
            // object becomes [null, null], without a warning.
            default: return false;
        }
    }

    /// <summary>
    /// Writes {"ref": path} if the target is alive, lies in the written tree and can be found again
    /// from the path alone; otherwise the reference is left out with a warning.
    /// </summary>
    bool TryWriteRef(object v, Type declared, string path, out JsonNode? node)
    {
        node = null;
        var t = v switch { GameObject g => g.Transform, Transform tr => tr, Component c => c.IsDestroyed ? null : c.Transform, _ => null };
        if (t == null || t.GameObject.IsDestroyed) return Skip(path, "refers to a destroyed object");
        if (!t.IsChildOf(root)) return Skip(path, $"refers to '{t.GameObject.Name}' outside the written tree");
        if (!NodePath.TryWrite(root, t, out var p)) return Skip(path, $"'{t.GameObject.Name}' has no name that a path can hold");
        if (v is Component comp)
        {
            // The reader takes the first component of the field's type on that object.
            Component? first = null;
            // Destroyed components are passed over here as in ValueBuilder.Resolve, so both pick
            // the same one.
            foreach (var c in t.GameObject.Components)
                if (!c.IsDestroyed && declared.IsInstanceOfType(c)) { first = c; break; }
            // A path names only the object, so a reference to the second of two matching
            // components would come back as the first.
            if (first != comp) return Skip(path, $"refers to a second {declared.Name} on '{t.GameObject.Name}'");
        }
        node = new JsonObject { ["ref"] = p };
        return true;
    }

    /// <summary>
    /// Used on the live object and on the default instance; either may have getters that throw.
    /// </summary>
    static bool TryGet(MemberAccessor m, object target, out object? value)
    {
        try
        {
            value = m.Get(target);
            return true;
        }
        catch (Exception)
        {
            value = null; // a getter that needs a live object (a physics body...) has nothing to write
            return false;
        }
    }

    /// <summary>
    /// Returns false so that a caller can warn and give up in one statement; the node is already
    /// null by then.
    /// </summary>
    static bool Skip(string path, string problem)
    {
        Log.Warning($"Template.FromLive: {path}: {problem}; left out");
        return false;
    }

    static JsonNode Vector(Vector2 v) => new JsonArray(Number(v.X), Number(v.Y));

    /// <summary>
    /// JSON has no NaN or infinite numbers, so these are written as strings. Floats keep their own
    /// overload because 0.1f widened to double would print as 0.10000000149011612.
    /// </summary>
    static JsonNode Number(float f) => float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(Special(f));

    static JsonNode Number(double d) => double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(Special(d));

    /// <summary>
    /// Also takes floats, since widening to double keeps NaN and the sign of infinity.
    /// </summary>
    static string Special(double d) => double.IsNaN(d) ? "NaN" : d > 0 ? "Infinity" : "-Infinity";
}
