using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>The level pieces' part of the art catalogue: the named sprites, and those made per size on demand.</summary>
internal static class PieceSprites
{
    public const string WoodChip = "chip_wood", StoneChip = "chip_stone";

    public static IEnumerable<Sprite> All() =>
        MechanismSprites.All().Concat(BombSprites.All()).Concat(CannonSprites.All()).Concat(SawSprites.All())
            .Concat(LaserSprites.All()).Concat(BallSprites.All()).Concat(ChipSprites.All())
            .Concat(BalloonSprites.All()).Concat(SpiderSprites.All()).Concat(FanSprites.All()).Concat(PuncherSprites.All())
            .Concat(SeasonSprites.All());

    /// <summary>A sprite made per size ("prop_wood_2x0.5", "chain_2.5"), or null.</summary>
    public static Sprite? Find(string name) => PropSprites.Find(name) ?? MechanismSprites.FindChain(name);
}
