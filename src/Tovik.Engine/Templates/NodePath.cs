namespace Tovik.Engine;

/// <summary>
/// Paths of object names from a template's root: "Hero/Body"; "" or "." is the root itself. A
/// segment "Bee#2" is the third child named "Bee" when no child is literally called "Bee#2".
/// </summary>
internal static class NodePath
{
    public static bool IsRoot(string path) => path.Length == 0 || path == ".";

    /// <summary>Walks a path down any tree; null when a segment has no match.</summary>
    public static T? Find<T>(T root, string path, Func<T, IReadOnlyList<T>> children, Func<T, string> name) where T : class
    {
        if (IsRoot(path)) return root;
        T current = root;
        foreach (var segment in path.Split('/'))
        {
            var next = FindChild(children(current), segment, name);
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public static Transform? Find(Transform root, string path) =>
        Find(root, path, static t => t.Children, static t => t.GameObject.Name);

    /// <summary>The path from root down to target (which must be root or below it); false when a name cannot be written.</summary>
    public static bool TryWrite(Transform root, Transform target, out string path)
    {
        path = ".";
        if (target == root) return true;
        var segments = new List<string>();
        for (var t = target; t != root; t = t.Parent!)
        {
            var siblings = t.Parent!.Children;
            string n = t.GameObject.Name;
            if (n.Contains('/') || n.Length == 0) return false;
            int same = 0;
            for (int i = 0; i < siblings.Count && siblings[i] != t; i++)
                if (siblings[i].GameObject.Name == n) same++;
            segments.Add(same == 0 ? n : $"{n}#{same}");
        }
        segments.Reverse();
        path = string.Join('/', segments);
        return Find(root, path) == target; // a literal "#" in a name could make the written path ambiguous
    }

    static T? FindChild<T>(IReadOnlyList<T> children, string segment, Func<T, string> name) where T : class
    {
        for (int i = 0; i < children.Count; i++)
            if (name(children[i]) == segment) return children[i];
        int hash = segment.LastIndexOf('#');
        if (hash <= 0 || !int.TryParse(segment.AsSpan(hash + 1), out int index) || index < 0) return null;
        var baseName = segment[..hash];
        for (int i = 0; i < children.Count; i++)
            if (name(children[i]) == baseName && index-- == 0) return children[i];
        return null;
    }
}
