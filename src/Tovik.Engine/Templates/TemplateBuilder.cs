/*
 * Turns a parsed template into live objects in two passes over state kept for a single build.
 * BuildNode walks the nodes, creates objects and components, and only records the field values and
 * overrides it meets. Finish then applies those records, when the whole tree exists. Build runs
 * both inside the deferral and destroys the partial tree if either throws.
 */
namespace Tovik.Engine;

/// <summary>
/// Builds the live copy of a template: objects and components first, then every field (so
/// references find their targets), then the overrides of included pieces, innermost first, all
/// inside one activation deferral.
/// </summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// FileRoot is the object from which references in these values are resolved; Resource is the
    /// template name that errors report.
    /// </summary>
    readonly record struct Assignment(object Target, MemberValue[] Members, GameObject FileRoot, string Resource);
    readonly record struct Pending(GameObject PieceRoot, OverrideSpec Override, GameObject FileRoot, string Resource);

    /// <summary>The node values that win: an include node's own name, pose... over its piece's.</summary>
    readonly record struct Props(string? Name, string? Tag, int? Layer, bool? Active, System.Numerics.Vector2? Position, float? Rotation, System.Numerics.Vector2? Scale)
    {
        public static Props Of(TemplateNode n) => new(n.Name, n.Tag, n.Layer, n.Active, n.Position, n.Rotation, n.Scale);

        /// <summary>
        /// Merges value by value, with null meaning not given: a piece at (1, 2) included with only
        /// a name takes that name and stays at (1, 2).
        /// </summary>
        public Props Under(Props outer) => new(outer.Name ?? Name, outer.Tag ?? Tag, outer.Layer ?? Layer, outer.Active ?? Active,
            outer.Position ?? Position, outer.Rotation ?? Rotation, outer.Scale ?? Scale);
    }

    readonly List<Assignment> assignments = new();
    readonly List<Pending> overrides = new();
    /// <summary>
    /// The first object created. Parents are made before their children, so destroying it removes
    /// everything built so far.
    /// </summary>
    GameObject? root;

    public static GameObject Build(Template template, Transform? parent)
    {
        var world = parent?.GameObject.World ?? World.Current;
        var builder = new TemplateBuilder();
        // The deferral also encloses the catch block, so a failed tree is destroyed before
        // activation resumes.
        using (world.DeferActivation())
        {
            try
            {
                var go = builder.BuildNode(template.Root, template.Name, parent, null, default);
                builder.Finish();
                return go;
            }
            catch (Exception e)
            {
                // Nothing half-built stays behind; nothing of it has woken yet.
                if (builder.root is { IsDestroyed: false } partial) partial.DestroyImmediate();
                // A TemplateException already carries its own message, so it passes unchanged;
                // anything else is wrapped with the template's name and kept as the cause.
                if (e is TemplateException) throw;
                throw new TemplateException(template.Name, "", $"building failed: {e.Message}", e);
            }
        }
    }

    GameObject BuildNode(TemplateNode node, string resource, Transform? parent, GameObject? fileRoot, Props outer)
    {
        var props = Props.Of(node).Under(outer);
        if (node.Include is { } piece)
        {
            // The piece's own references resolve inside the piece; this node's additions inside this file.
            var pieceRoot = BuildNode(piece.Root, piece.Name, parent, null, props);
            // A file whose root node is itself an include has no file root yet, so the piece's
            // root takes that role.
            var ours = fileRoot ?? pieceRoot;
            AddComponents(pieceRoot, node, resource, ours);
            // Children start from default because the outer values apply only to the piece's root.
            foreach (var child in node.Children) BuildNode(child, resource, pieceRoot.Transform, ours, default);
            // Queued after the piece is built, so overrides inside it come earlier in the list. If
            // an inner one sets a number to 5 and this one sets it to 3, the result is 3.
            foreach (var o in node.Overrides) overrides.Add(new Pending(pieceRoot, o, ours, resource));
            return pieceRoot;
        }

        var go = new GameObject(props.Name ?? node.EffectiveName, parent);
        root ??= go;
        go.Tag = props.Tag ?? "";
        go.Layer = props.Layer ?? 0;
        var t = go.Transform;
        t.LocalPosition = props.Position ?? default;
        t.LocalRotation = props.Rotation ?? 0f;
        // The fallback must be One, as the default vector is zero and would shrink the object to
        // nothing.
        t.LocalScale = props.Scale ?? System.Numerics.Vector2.One;
        if (props.Active == false) go.SetActive(false); // before components, so none of them is queued to wake
        var file = fileRoot ?? go;
        AddComponents(go, node, resource, file);
        foreach (var child in node.Children) BuildNode(child, resource, t, file, default);
        return go;
    }

    void AddComponents(GameObject go, TemplateNode node, string resource, GameObject fileRoot)
    {
        foreach (var described in node.Components)
        {
            // Accepts a non-public parameterless constructor; a class with none throws here, and
            // Build reports it.
            var c = (Component)Activator.CreateInstance(described.Type, nonPublic: true)!;
            if (!described.Enabled) c.Enabled = false;
            go.AddComponent(c);
            // Values wait until Finish because a reference may point at an object that is not
            // built yet.
            assignments.Add(new Assignment(c, described.Members, fileRoot, resource));
        }
    }

    void Finish()
    {
        // Plain values go first, so that overrides change components already filled by their own
        // template and are not overwritten.
        foreach (var a in assignments) ValueBuilder.Assign(a.Target, a.Members, a.FileRoot, a.Resource);
        foreach (var p in overrides)
        {
            var described = p.Override;
            // The path starts below the piece's root, so renaming that root in the including file
            // does not break it.
            var target = NodePath.Find(p.PieceRoot.Transform, described.ObjectPath)
                         ?? throw new TemplateException(p.Resource, described.Path, $"the piece has no object \"{described.ObjectPath}\"");
            var component = FindComponent(target.GameObject, described.Type, described.Index)
                            ?? throw new TemplateException(p.Resource, described.Path, $"the piece has no {described.Type.Name} there");
            ValueBuilder.Assign(component, described.Members, p.FileRoot, p.Resource);
        }
    }

    /// <summary>
    /// Index is zero-based and drops only on a match, derived classes included. With Sprite, Body,
    /// Sprite and index 1, the first Sprite lowers it to 0 and the second is returned.
    /// </summary>
    static Component? FindComponent(GameObject go, Type type, int index)
    {
        foreach (var c in go.Components)
            if (type.IsInstanceOfType(c) && index-- == 0) return c;
        return null;
    }
}
