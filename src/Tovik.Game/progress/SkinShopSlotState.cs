namespace Tovik.Game.Progress;

/// <summary>What a shop slot shows.</summary>
public enum SkinShopSlotState
{
    /// <summary>Can be worn: owned and not worn, or every condition met.</summary>
    OWNED = 0,
    /// <summary>Owned and worn.</summary>
    USING = 1,
    /// <summary>A level condition is still ahead.</summary>
    LOCKING = 2,
    /// <summary>Obtainable now, for coins or adverts.</summary>
    UNLOCKED = 3,
    /// <summary>On trial, not worn at the moment.</summary>
    TRYING = 4,
    /// <summary>On trial and worn.</summary>
    TRYING_USING = 5,
}
