namespace Tovik.Game.Progress;

/// <summary>
/// Reads a skin's standing from the save store. An owned skin is in use or can be worn. Otherwise
/// its conditions are walked in order and the first one not met decides: a level still ahead
/// locks it, adverts still to watch or a price make it obtainable; a skin on trial says so. With
/// every condition met, it can be worn (a tap makes it the player's).
/// </summary>
public static class SkinSlotCheck
{
    /// <summary>The standing of data; was supplies the numbers an owned skin or one without conditions keeps.</summary>
    public static SkinSlotStatus Check(SkinData data, SkinSlotStatus was, bool onTrial)
    {
        string name = data.nameAnimSkin;
        bool current = SLSystem.IsCurrentSkin(name);
        if (SLSystem.IsOwnedSkin(name)) return was with { State = current ? SkinShopSlotState.USING : SkinShopSlotState.OWNED };
        var conditions = data.listUnlockCondition;
        if (conditions.Count == 0) return was with { State = SkinShopSlotState.OWNED };

        var state = SkinShopSlotState.OWNED;
        var deciding = conditions[0];
        int watched = was.WatchedAds;
        foreach (var condition in conditions)
        {
            bool met = condition.typeSkin switch
            {
                SkinShopSlotAchieveType.LEVEL => SLSystem.pLevel >= condition.unlockLevel,
                SkinShopSlotAchieveType.WATCHADS => (watched = SLSystem.GetWatchedAdsSkinCount(name)) >= condition.watchAds,
                _ => false, // a price is met only by paying it
            };
            if (met) continue;
            state = condition.typeSkin == SkinShopSlotAchieveType.LEVEL ? SkinShopSlotState.LOCKING : SkinShopSlotState.UNLOCKED;
            deciding = condition;
            break;
        }
        if (state == SkinShopSlotState.UNLOCKED && onTrial) state = current ? SkinShopSlotState.TRYING_USING : SkinShopSlotState.TRYING;
        return new SkinSlotStatus(state, deciding.typeSkin, deciding.cost, deciding.watchAds, deciding.unlockLevel, watched);
    }
}
