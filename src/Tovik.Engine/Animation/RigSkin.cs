using Tovik.Engine.Rendering;

namespace Tovik.Engine.Animation;

/// <summary>
/// A named look of a rig: sprite and colour overrides per part name. A part or property the skin
/// leaves alone shows the default skin's, and below that the part's own sprite and colour.
/// </summary>
public sealed class RigSkin
{
    readonly Dictionary<string, RigSkinPart> parts = new(StringComparer.Ordinal);

    public RigSkin(string name) => Name = name;

    public string Name { get; }

    /// <summary>The part names this skin sets something on.</summary>
    public IEnumerable<string> Parts => parts.Keys;

    /// <summary>Shows this sprite on the part.</summary>
    public RigSkin Sprite(string part, Sprite? sprite)
    {
        parts.TryGetValue(part, out var p);
        parts[part] = p with { Sprite = sprite };
        return this;
    }

    /// <summary>Gives the part this colour (its slot colour, which animation tints multiply).</summary>
    public RigSkin Color(string part, Color color)
    {
        parts.TryGetValue(part, out var p);
        parts[part] = p with { Color = color };
        return this;
    }

    /// <summary>What the skin sets on a part, if anything.</summary>
    public bool TryGet(string part, out RigSkinPart entry) => parts.TryGetValue(part, out entry);

    public override string ToString() => $"RigSkin({Name})";
}
