namespace Tovik.Game.Progress;

/// <summary>The skins on offer, in the shop's order (the data asset "Data/Skins").</summary>
public sealed class SkinListSO
{
    public const string AssetName = "Data/Skins";

    public List<SkinData> skins = new();
}
