using Tovik.Game.Progress;

namespace Tovik.Game.Session;

/// <summary>
/// What a credited round may still add while its win screen is up: three stars collected for a
/// rewarded card, and the wheel's multiplier. Each is paid at most once, and neither outlives the
/// round: leaving it closes both, so a late answer of a card pays nothing.
/// </summary>
internal sealed class WinClaims
{
    int storedBefore;
    bool threeStarsOpen, wheelOpen;

    /// <summary>Coins the round has paid so far: its award, and a three-star claim once made.</summary>
    public int CoinsPaid { get; private set; }

    /// <summary>A round was credited with reward; storedBefore is its level's stars before it.</summary>
    public void Open(int storedBefore, RoundReward reward)
    {
        this.storedBefore = storedBefore;
        CoinsPaid = reward.Coins;
        threeStarsOpen = reward.OffersThreeStars;
        wheelOpen = true;
    }

    /// <summary>The round is left (or was left before its screen): nothing more is paid for it.</summary>
    public void Close()
    {
        threeStarsOpen = false;
        wheelOpen = false;
        CoinsPaid = 0;
    }

    /// <summary>Three stars for the level and the coins that go with them; null when not offered or taken already.</summary>
    public RoundReward? ClaimThreeStars()
    {
        if (!threeStarsOpen) return null;
        threeStarsOpen = false;
        var reward = RoundRewards.ForThreeStarClaim(storedBefore, CoinsPaid);
        CoinsPaid += reward.Coins;
        return reward;
    }

    /// <summary>The wheel's extra coins for this multiplier; 0 when the wheel was claimed already. It ends the offers.</summary>
    public int ClaimMultiplier(int multiplier)
    {
        if (!wheelOpen) return 0;
        wheelOpen = false;
        threeStarsOpen = false;
        return RoundRewards.MultiplierBonus(CoinsPaid, multiplier);
    }
}
