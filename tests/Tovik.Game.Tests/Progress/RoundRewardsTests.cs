using Tovik.Game.Progress;

namespace Tovik.Game.Tests.Progress;

public class RoundRewardsTests
{
    [Theory]
    // stored, earned, left early → stars to store (0: keep), coins, offers to collect three stars
    [InlineData(0, 1, false, 1, 5, true)]      // a new level, by stars
    [InlineData(0, 2, false, 2, 15, true)]
    [InlineData(0, 3, false, 3, 30, false)]
    [InlineData(1, 2, false, 2, 10, true)]     // an improvement pays the difference
    [InlineData(2, 3, false, 3, 15, false)]
    [InlineData(1, 3, false, 3, 25, false)]
    [InlineData(2, 2, false, 0, 0, true)]      // no improvement
    [InlineData(2, 1, false, 0, 0, true)]      // a worse result neither lowers the stars nor pays
    [InlineData(3, 3, false, 0, 0, false)]     // already three stars
    [InlineData(3, 1, false, 0, 0, false)]
    [InlineData(0, 2, true, 2, 15, false)]     // replay (or any way out) inside the win window: paid alike, nothing offered
    [InlineData(2, 3, true, 3, 15, false)]
    [InlineData(3, 2, true, 0, 0, false)]
    public void A_win_pays_a_first_result_or_the_improvement_and_offers_three_stars_below_three(
        int stored, int earned, bool leftEarly, int store, int coins, bool offer)
    {
        Assert.Equal(new RoundReward(store, coins, offer), RoundRewards.ForWin(stored, earned, leftEarly));
    }

    [Theory]
    [InlineData(0, 1)]     // a level without stars gets one
    [InlineData(-1, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]     // and one that has some keeps them
    public void A_skip_keeps_at_least_one_star_and_pays_five_coins(int stored, int store)
    {
        Assert.Equal(new RoundReward(store, 5, false), RoundRewards.ForSkip(stored));
    }

    [Theory]
    [InlineData(15, 3, 30)]    // x45 on screen: 15 were credited with the win, the claim adds 30
    [InlineData(30, 2, 30)]
    [InlineData(15, 1, 0)]
    [InlineData(15, 0, 0)]     // a broken wheel never takes coins away
    [InlineData(0, 5, 0)]
    public void The_wheel_adds_the_coins_times_the_multiplier_less_those_credited(int coins, int multiplier, int bonus)
    {
        Assert.Equal(bonus, RoundRewards.MultiplierBonus(coins, multiplier));
    }

    [Fact]
    public void However_a_level_is_replayed_it_pays_thirty_coins_at_most_and_keeps_its_best_stars()
    {
        for (int a = 1; a <= 3; a++)
        for (int b = 1; b <= 3; b++)
        for (int c = 1; c <= 3; c++)
        {
            int stored = 0, paid = 0;
            foreach (int earned in new[] { a, b, c })
            {
                var reward = RoundRewards.ForWin(stored, earned);
                paid += reward.Coins;
                if (reward.StarsToStore > 0) stored = reward.StarsToStore;
            }
            int best = Math.Max(a, Math.Max(b, c));
            Assert.True(stored == best, $"{a},{b},{c}: stored {stored}");
            Assert.True(paid == GameConfig.GetCoinEndGame(best), $"{a},{b},{c}: paid {paid}");
        }
    }
}
