namespace Tovik.Game.Progress;

/// <summary>
/// The award rules of a finished round, in one place. Pure: the caller reads the stored stars,
/// asks, and credits what it is told; the screens only show it.
/// </summary>
public static class RoundRewards
{
    /// <summary>A skipped level pays this, whatever it had.</summary>
    public const int SkipCoins = GameConfig.COIN_ENDGAME_1;

    /// <summary>
    /// A won round: a first result pays its coins, a better one pays the difference, anything else
    /// nothing, so a level never yields more than the three-star coins. leftEarly: the player left
    /// before the win screen (it pays the same, and no screen offers anything).
    /// </summary>
    public static RoundReward ForWin(int storedStars, int roundStars, bool leftEarly = false)
    {
        bool offer = !leftEarly && OffersThreeStars(roundStars, storedStars);
        if (storedStars == 0) return new RoundReward(roundStars, GameConfig.GetCoinEndGame(roundStars), offer);
        if (storedStars is 1 or 2 && storedStars < roundStars)
            return new RoundReward(roundStars, GameConfig.GetCoinEndGame(roundStars) - GameConfig.GetCoinEndGame(storedStars), offer);
        return new RoundReward(0, 0, offer);
    }

    /// <summary>A level skipped for an advert: one star when it had none, and the skip coins.</summary>
    public static RoundReward ForSkip(int storedStars) => new(storedStars <= 0 ? 1 : 0, SkipCoins, false);

    /// <summary>A win with fewer than three stars on a level that has not got three offers to collect them.</summary>
    public static bool OffersThreeStars(int roundStars, int storedStars) => roundStars < 3 && storedStars != 3;

    /// <summary>
    /// The three stars collected at the win (a rewarded card on the popup): the level keeps three
    /// stars and is paid up to the three-star coins, counting what it paid before this round
    /// (storedBefore) and what this round paid already (coinsPaid).
    /// </summary>
    public static RoundReward ForThreeStarClaim(int storedBefore, int coinsPaid) =>
        new(3, Math.Max(0, CoinsFor(3) - CoinsFor(storedBefore) - coinsPaid), false);

    /// <summary>What a claim at the win screen's wheel adds to the coins already credited; a multiplier below 1 adds nothing.</summary>
    public static int MultiplierBonus(int coins, int multiplier) => coins * (Math.Max(multiplier, 1) - 1);

    // The coins a level has paid in all for its best stars (none for none).
    static int CoinsFor(int stars) => stars <= 0 ? 0 : GameConfig.GetCoinEndGame(Math.Min(stars, 3));
}
