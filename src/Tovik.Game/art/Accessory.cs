using Tovik.Engine;

namespace Tovik.Game.Art;

/// <summary>One thing a skin wears, in its two colours (main and trim).</summary>
public sealed record Accessory(AccessoryKind Kind, Color Main, Color Trim)
{
    /// <summary>The rig part that carries it: the hat and the glasses ride on the head, the neckwear and the cape on the body.</summary>
    public string Part => Kind switch
    {
        <= AccessoryKind.Headband => HeroRig.Hat,
        <= AccessoryKind.Monocle => HeroRig.Glasses,
        <= AccessoryKind.Bandana => HeroRig.Neck,
        _ => HeroRig.Cape,
    };
}
