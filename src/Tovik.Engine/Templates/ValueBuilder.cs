using System.Collections;

namespace Tovik.Engine;

/// <summary>Turns parsed values into fresh live values; references resolve below the root of the file that wrote them.</summary>
internal static class ValueBuilder
{
    /// <summary>
    /// Builds one value. existing is the member's current value: nested objects are filled in
    /// place, so defaults from field initialisers survive and overrides change only what they name.
    /// </summary>
    public static object? Build(ValueSpec v, GameObject? fileRoot, object? existing, string resource)
    {
        switch (v.Shape)
        {
            case ValueSpec.Form.Constant:
                return v.Constant;
            case ValueSpec.Form.TemplateName:
                return Template.Load(v.Text);
            case ValueSpec.Form.Array:
                var array = Array.CreateInstance(ValueKinds.ElementOf(v.Type), v.Items.Length);
                for (int i = 0; i < v.Items.Length; i++) array.SetValue(Build(v.Items[i], fileRoot, null, resource), i);
                return array;
            case ValueSpec.Form.List:
                var list = (IList)Activator.CreateInstance(v.Type)!;
                foreach (var item in v.Items) list.Add(Build(item, fileRoot, null, resource));
                return list;
            case ValueSpec.Form.Object:
                var target = existing ?? Activator.CreateInstance(v.Type)!; // a struct arrives boxed and is filled in the box
                Assign(target, v.Members, fileRoot, resource);
                return target;
            default:
                return Resolve(v, fileRoot, resource);
        }
    }

    /// <summary>Sets members on a component or nested object.</summary>
    public static void Assign(object target, MemberValue[] members, GameObject? fileRoot, string resource)
    {
        foreach (var (member, value) in members)
        {
            object? existing = value.Shape == ValueSpec.Form.Object ? member.Get(target) : null;
            object? built = Build(value, fileRoot, existing, resource);
            try
            {
                member.Set(target, built);
            }
            catch (Exception e) when (e is System.Reflection.TargetInvocationException or ArgumentException)
            {
                throw new TemplateException(resource, value.Path, $"setting it failed: {(e.InnerException ?? e).Message}", e);
            }
        }
    }

    static object? Resolve(ValueSpec v, GameObject? fileRoot, string resource)
    {
        var t = fileRoot == null ? null : NodePath.Find(fileRoot.Transform, v.Text);
        if (t == null) throw new TemplateException(resource, v.Path, $"no object \"{v.Text}\" in this template");
        if (v.Type == typeof(GameObject)) return t.GameObject;
        if (v.Type == typeof(Transform)) return t;
        foreach (var c in t.GameObject.Components)
            if (v.Type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        throw new TemplateException(resource, v.Path, $"\"{v.Text}\" has no {v.Type.Name}");
    }
}
