namespace Tovik.Game.Progress;

/// <summary>Game-wide constants.</summary>
public static class GameConfig
{
    public const int COIN_STARTGAME = 0;
    public const int COIN_ENDGAME_3 = 30;
    public const int COIN_ENDGAME_2 = 15;
    public const int COIN_ENDGAME_1 = 5;
    public const int TOTAL_LEVEL = 300;
    public const float MIN_MASS_LINE = 4.0f;
    public const float THRESHOLD_LENGTH = 5.0f;
    public const float WEIGHT_BY_UNIT = 0.5f;
    public const int LevelPerChapter = 10;
    public static readonly IReadOnlyList<int> FREE_CLAIM_LEVELS = new[] { 1, 2, 3 };
    public const int TRY_SKIN_DURATION = 300;

    /// <summary>Coins for a result: 5 for one star, 15 for two, 30 for anything else.</summary>
    public static int GetCoinEndGame(int star) => star switch
    {
        1 => COIN_ENDGAME_1,
        2 => COIN_ENDGAME_2,
        _ => COIN_ENDGAME_3,
    };

    /// <summary>The sum of the best stars stored for every level.</summary>
    public static int GetTotalStars()
    {
        int total = 0;
        for (int level = 1; level <= TOTAL_LEVEL; level++) total += SLSystem.GetStarInLevel(level);
        return total;
    }
}
