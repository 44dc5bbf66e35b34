/*
 * Checks how level conditions turn into one-time announcements. CheckSkinLevelUnlock returns
 * [true, name] for one newly reached skin or [false] when there is none, and it records what it
 * has reported in the preferences, so the order of calls within a test matters.
 */
using Tovik.Engine;
using Tovik.Game.Progress;

namespace Tovik.Game.Tests.Skins;

/// <summary>The level check reports each reached level condition once over the life of the installation.</summary>
public class LevelUnlockTests
{
    static TypeSkinShopUnlockCondition Level(int level) => new() { typeSkin = SkinShopSlotAchieveType.LEVEL, unlockLevel = level };
    static TypeSkinShopUnlockCondition Cost(int cost) => new() { typeSkin = SkinShopSlotAchieveType.COST, cost = cost };
    static SkinData Skin(string name, params TypeSkinShopUnlockCondition[] conditions) => new() { nameAnimSkin = name, listUnlockCondition = [.. conditions] };

    [Fact]
    public void Each_reached_level_condition_is_reported_once_one_per_call_in_list_order()
    {
        using var host = new HeadlessHost();
        var skins = new GameObject("Skins").AddComponent<SkinController>();
        // Skin a has its level condition second, behind a price, so its mark must carry index 1
        // and not 0.
        skins.listAllSkinData = [Skin("a", Cost(100), Level(10)), Skin("owned", Level(10)), Skin("b", Level(10)), Skin("c", Level(20))];
        SLSystem.SetOwnedSkin("owned");
        Assert.Equal([false], skins.CheckSkinLevelUnlock(9));
        Assert.Equal([true, "a"], skins.CheckSkinLevelUnlock(10));
        Assert.Equal(1f, host.World.Preferences.GetFloat("Condition_a_1"));   // the index in the skin's own list
        Assert.Equal([true, "b"], skins.CheckSkinLevelUnlock(10));  // the owned one is marked and passed over
        Assert.True(host.World.Preferences.HasKey("Condition_owned_0"));
        Assert.Equal([false], skins.CheckSkinLevelUnlock(10));
        // Level 25 is past the 20 that c asks for, so a condition is met from its level on and not
        // only exactly at it.
        Assert.Equal([true, "c"], skins.CheckSkinLevelUnlock(25));
        Assert.Equal([false], skins.CheckSkinLevelUnlock(300));
    }

    [Fact]
    public void Winning_every_level_in_turn_reports_each_level_skin_at_its_own_level()
    {
        using var host = new HeadlessHost();
        var skins = new GameObject("Skins").AddComponent<SkinController>();
        skins.listAllSkinData = SkinCatalogue.Load();
        var reported = new Dictionary<string, int>();
        // Winning level 1 reaches level 2, hence the start. There is one call per level, so two
        // skins sharing a level would push the second to a later one and fail the comparison, and
        // a repeated name makes Add throw.
        for (int reached = 2; reached <= GameConfig.TOTAL_LEVEL + 1; reached++)
            if (skins.CheckSkinLevelUnlock(reached) is [true, string name]) reported.Add(name, reached);
        // ToDictionary throws on a repeated key, so this also requires that no skin in the
        // catalogue has two level conditions.
        var expected = skins.listAllSkinData.SelectMany(s => s.listUnlockCondition.Where(c => c.typeSkin == SkinShopSlotAchieveType.LEVEL)
            .Select(c => (s.nameAnimSkin, c.unlockLevel))).ToDictionary(p => p.nameAnimSkin, p => p.unlockLevel);
        Assert.Equal(expected, reported);
    }
}
