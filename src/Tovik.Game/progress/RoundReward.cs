namespace Tovik.Game.Progress;

/// <summary>
/// What a round is worth: the stars its level keeps from now on (0 keeps the stored ones), the
/// coins to credit now, and whether the win offers to collect three stars.
/// </summary>
public readonly record struct RoundReward(int StarsToStore, int Coins, bool OffersThreeStars);
