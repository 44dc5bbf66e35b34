namespace Tovik.Game.Progress;

/// <summary>One unlock condition of a skin; only the number that matches its kind is tested, but the shop shows all three of the deciding one.</summary>
public sealed class TypeSkinShopUnlockCondition
{
    public SkinShopSlotAchieveType typeSkin;
    public int cost;
    public int watchAds;
    public int unlockLevel;
}
