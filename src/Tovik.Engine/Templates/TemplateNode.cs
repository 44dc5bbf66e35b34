using System.Numerics;

namespace Tovik.Engine;

/// <summary>
/// One object of a parsed template. An include node ({"template": ...}) stands for a copy of
/// another template whose root takes this node's name/tag/layer/pose/active where given, plus
/// this node's extra components, children and overrides.
/// </summary>
internal sealed class TemplateNode
{
    public required string Path { get; init; }
    public string? Name, Tag;
    public int? Layer;
    public bool? Active;
    public Vector2? Position, Scale;
    public float? Rotation;
    public Template? Include;
    public readonly List<ComponentSpec> Components = new();
    public readonly List<TemplateNode> Children = new();
    public readonly List<OverrideSpec> Overrides = new();

    /// <summary>The object name a copy of this node gets.</summary>
    public string EffectiveName => Name ?? Include?.Root.EffectiveName ?? "GameObject";

    /// <summary>The children a copy of this node has, in order: the piece's first, then this node's own.</summary>
    public IReadOnlyList<TemplateNode> EffectiveChildren()
    {
        if (Include == null) return Children;
        var list = new List<TemplateNode>(Include.Root.EffectiveChildren());
        list.AddRange(Children);
        return list;
    }

    /// <summary>The component classes a copy of this node has, in order.</summary>
    public void EffectiveComponents(List<Type> into)
    {
        Include?.Root.EffectiveComponents(into);
        foreach (var c in Components) into.Add(c.Type);
    }

    /// <summary>How many objects a copy of this node builds, its piece's included; saturates at int.MaxValue.</summary>
    public int CountObjects()
    {
        long count = Include?.ObjectCount ?? 1;
        foreach (var child in Children) count += child.CountObjects();
        return (int)Math.Min(count, int.MaxValue);
    }

    public TemplateNode? Find(string path) => NodePath.Find(this, path, static n => n.EffectiveChildren(), static n => n.EffectiveName);
}
