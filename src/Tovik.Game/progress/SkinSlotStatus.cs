namespace Tovik.Game.Progress;

/// <summary>What a shop slot shows of its skin: the state and the numbers of its deciding condition.</summary>
public readonly record struct SkinSlotStatus(
    SkinShopSlotState State, SkinShopSlotAchieveType Type, int Cost, int WatchAds, int UnlockLevel, int WatchedAds);
