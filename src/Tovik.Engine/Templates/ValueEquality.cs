using System.Collections;

namespace Tovik.Engine;

/// <summary>Deep equality of template values, to leave defaults out of written templates.</summary>
internal static class ValueEquality
{
    const int MaxDepth = 32;

    public static bool Same(object? a, object? b, int depth = 0)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null) return false;
        var type = a.GetType();
        if (type != b.GetType() || depth > MaxDepth) return false;
        if (a is IList la)
        {
            var lb = (IList)b;
            if (la.Count != lb.Count) return false;
            for (int i = 0; i < la.Count; i++)
                if (!Same(la[i], lb[i], depth + 1)) return false;
            return true;
        }
        var kind = ValueKinds.Of(type);
        if (kind is ValueKind.Struct or ValueKind.Plain)
        {
            foreach (var m in TypeMembers.Of(type).All)
                if (!Same(m.Get(a), m.Get(b), depth + 1)) return false;
            return true;
        }
        // Scene objects and assets are equal only as the same instance.
        return type.IsValueType || a is string ? a.Equals(b) : false;
    }
}
