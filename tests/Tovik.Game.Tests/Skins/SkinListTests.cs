/*
 * Checks the skin catalogue as data: its names and order, and whether a player can reach what it
 * offers. Load reads a fresh list for each test, and Of picks out a skin's unlock conditions of
 * one type, so coins, cards and levels are judged apart. The coin test goes further and plays out
 * a saving player against the real win reward.
 */
using Tovik.Engine;
using Tovik.Game.Art;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Skins;

/// <summary>The skins on offer: one per rig skin, reachable by coins the levels pay, by a few cards, or by levels.</summary>
public class SkinListTests
{
    static List<SkinData> Load()
    {
        using var host = new HeadlessHost();
        GameResources.EnsureRegistered();
        return SkinCatalogue.Load();
    }

    static IEnumerable<TypeSkinShopUnlockCondition> Of(SkinData s, SkinShopSlotAchieveType type) => s.listUnlockCondition.Where(c => c.typeSkin == type);

    [Fact]
    public void The_list_names_every_rig_skin_once_and_starts_with_the_skin_every_player_owns()
    {
        var skins = Load();
        Assert.True(skins.Count >= 24);
        Assert.Equal(HeroRig.Skins, skins.Select(s => s.nameAnimSkin));
        Assert.Equal(skins.Count, skins.Select(s => s.nameSkin).Distinct().Count());
        // IDs count up from 1 in list order, so a skin inserted midway shifts those after it.
        Assert.Equal(Enumerable.Range(1, skins.Count), skins.Select(s => s.ID));
        var first = skins[0];
        Assert.Equal(("skin_1", true, 0), (first.nameAnimSkin, first.unlockedStart, first.listUnlockCondition.Count));
        Assert.All(skins.Skip(1), s => Assert.False(s.unlockedStart));
        Assert.True(skins.Count(s => s.season.Length > 0) >= 3);
    }

    [Fact]
    public void Coin_prices_rise_along_the_list_and_two_stars_a_level_pays_for_all_of_them_within_the_30_chapters()
    {
        var prices = Load().SelectMany(s => Of(s, SkinShopSlotAchieveType.COST)).Select(c => c.cost).ToList();
        Assert.True(prices.Count >= 8);
        Assert.Equal(prices.OrderBy(p => p), prices);
        // A player who earns two stars on every level buys each skin in turn as soon as the coins allow.
        int perLevel = RoundRewards.ForWin(0, 2).Coins, coins = 0, next = 0, firstBought = 0;
        for (int level = 1; level <= GameConfig.TOTAL_LEVEL && next < prices.Count; level++)
        {
            coins += perLevel;
            // A loop rather than a single test, because one level's coins may complete more than
            // one purchase. Whatever is left carries over to the next price.
            while (next < prices.Count && coins >= prices[next])
            {
                coins -= prices[next++];
                if (firstBought == 0) firstBought = level;
            }
        }
        Assert.Equal(prices.Count, next);
        Assert.InRange(firstBought, 1, GameConfig.LevelPerChapter); // the first within chapter 1
    }

    [Fact]
    public void Advert_skins_take_one_to_five_cards_and_level_skins_come_every_10_to_20_levels()
    {
        var skins = Load();
        var cards = skins.SelectMany(s => Of(s, SkinShopSlotAchieveType.WATCHADS)).Select(c => c.watchAds).ToList();
        // Exact equality allows one card skin for each count from 1 to 5, with no gap or repeat.
        Assert.Equal([1, 2, 3, 4, 5], cards.Order());
        var levels = skins.SelectMany(s => Of(s, SkinShopSlotAchieveType.LEVEL)).Select(c => c.unlockLevel).Order().ToList();
        Assert.True(levels.Count >= 5);
        Assert.InRange(levels[0], 10, 20);
        // Pairs each level with the next: 10, 25, 40 gives gaps of 15 and 15. Two skins at the
        // same level give 0 and fail.
        Assert.All(levels.Zip(levels.Skip(1)), p => Assert.InRange(p.Second - p.First, 10, 20));
    }
}
