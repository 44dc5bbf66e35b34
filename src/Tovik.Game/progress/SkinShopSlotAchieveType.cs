namespace Tovik.Game.Progress;

/// <summary>The kind of a skin's unlock condition.</summary>
public enum SkinShopSlotAchieveType
{
    /// <summary>Bought with coins.</summary>
    COST = 0,
    /// <summary>Earned by watching rewarded adverts.</summary>
    WATCHADS = 1,
    /// <summary>Held back until a level is reached.</summary>
    LEVEL = 2,
}
