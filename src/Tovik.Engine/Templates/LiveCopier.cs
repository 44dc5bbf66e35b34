using System.Collections;

namespace Tovik.Engine;

/// <summary>
/// One deep copy of a live tree. The map from originals to copies holds objects, transforms,
/// components and copied nested objects, so shared nested objects stay shared within the copy
/// and cycles end.
/// </summary>
internal sealed class LiveCopier
{
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component From, Component To)> components = new();
    GameObject? root;

    public GameObject Copy(GameObject original, Transform? parent)
    {
        var copy = CopyTree(original, parent);
        foreach (var (from, to) in components)
        {
            var members = TypeMembers.Of(from.GetType()).All;
            foreach (var m in members)
                if (m.IsField) m.Set(to, CopyValue(m.Get(from)));
            // Settable properties hold most of the engine's settings (sizes, radii, masses, sprites);
            // only those that differ from a fresh component are set, as a template would set them.
            var fresh = TypeMembers.DefaultInstance(from.GetType());
            foreach (var m in members)
            {
                if (m.IsField) continue;
                var value = m.Get(from);
                if (fresh != null && ValueEquality.Same(value, m.Get(fresh))) continue;
                m.Set(to, CopyValue(value));
            }
        }
        return copy;
    }

    public void DestroyPartial()
    {
        if (root is { IsDestroyed: false }) root.DestroyImmediate();
    }

    GameObject CopyTree(GameObject from, Transform? parent)
    {
        var go = new GameObject(from.Name, parent);
        root ??= go;
        go.Tag = from.Tag;
        go.Layer = from.Layer;
        var t = go.Transform;
        t.LocalPosition = from.Transform.LocalPosition;
        t.LocalRotation = from.Transform.LocalRotation;
        t.LocalScale = from.Transform.LocalScale;
        if (!from.ActiveSelf) go.SetActive(false);
        map[from] = go;
        map[from.Transform] = t;
        foreach (var c in from.Components)
        {
            if (c.IsDestroyed) continue;
            var type = c.GetType();
            var copy = (Component?)Activator.CreateInstance(type, nonPublic: true)
                       ?? throw new InvalidOperationException($"{type.Name} on '{from.Name}' cannot be created for a copy");
            if (!c.Enabled) copy.Enabled = false;
            go.AddComponent(copy);
            map[c] = copy;
            components.Add((c, copy));
        }
        var children = from.Transform.Children;
        for (int i = 0; i < children.Count; i++) CopyTree(children[i].GameObject, t);
        return go;
    }

    object? CopyValue(object? value)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string || ValueKinds.IsSceneObject(value)) return value;
        switch (value)
        {
            case Array array when type.GetArrayRank() == 1 && IsFlat(type.GetElementType()!):
                return array.Clone();
            case IList list when IsList(type) && IsFlat(type.GetGenericArguments()[0]):
                return Activator.CreateInstance(type, list)!; // List<T>(IEnumerable<T>) copies in one go
            case Array array when type.GetArrayRank() == 1:
                var a = Array.CreateInstance(type.GetElementType()!, array.Length);
                map[value] = a;
                for (int i = 0; i < array.Length; i++) a.SetValue(CopyValue(array.GetValue(i)), i);
                return a;
            case IList list when IsList(type):
                var l = (IList)Activator.CreateInstance(type, list.Count)!;
                map[value] = l;
                foreach (var item in list) l.Add(CopyValue(item));
                return l;
        }
        var kind = ValueKinds.Of(type);
        if (kind == ValueKind.Struct)
        {
            // The boxed value is already a copy; only its members that point into the tree change.
            var box = CopyBox(value);
            foreach (var m in TypeMembers.Of(type).All)
                if (m.IsField) m.Set(box, CopyValue(m.Get(value)));
            return box;
        }
        if (kind == ValueKind.Plain)
        {
            var copy = Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (var m in TypeMembers.Of(type).All)
                if (m.IsField) m.Set(copy, CopyValue(m.Get(value)));
            return copy;
        }
        return value; // assets, templates, framework objects: shared
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    // Elements that hold no references: numbers, enums, vectors, colours.
    static bool IsFlat(Type element) => element.IsValueType && ValueKinds.Of(element) is not (ValueKind.Struct or ValueKind.Nullable);

    static object CopyBox(object boxed) => System.Runtime.CompilerServices.RuntimeHelpers.GetObjectValue(boxed)!;
}
