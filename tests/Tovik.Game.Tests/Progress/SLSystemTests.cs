/*
 * Exercises SLSystem's cached values and the preference keys behind them, using a headless host
 * and a fake device that supplies the clock and app version. Each test begins with Fresh, and most
 * then call LoadData, which writes defaults on a first run and brings stored values into the
 * cache. Results are checked both through SLSystem and directly in the store, so a renamed key
 * fails even when reads and writes still agree with each other.
 */
using Tovik.Engine;
using Tovik.Game;
using Tovik.Game.Progress;
using Tovik.Game.Services;

namespace Tovik.Game.Tests.Progress;

public class SLSystemTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it; the device is returned so that a test
    /// can move its clock or change its version after it is installed.
    /// </summary>
    static (HeadlessHost host, FakeDevice device) Fresh()
    {
        var host = new HeadlessHost();
        var device = new FakeDevice();
        Device.Current = device;
        return (host, device);
    }

    [Fact]
    public void A_fresh_install_starts_with_the_documented_store()
    {
        var (host, device) = Fresh();
        using var _ = host;
        SLSystem.LoadData();
        var store = host.World.Preferences;

        Assert.Equal(0, SLSystem.pCoin);
        Assert.Equal(1, SLSystem.pLevel);
        Assert.True(SLSystem.Sound && SLSystem.Music && SLSystem.Vibrate);
        Assert.True(SLSystem.IsUsingAd());
        Assert.Equal("skin_1", SLSystem.GetCurrentSkin());
        Assert.True(SLSystem.IsOwnedSkin("skin_1"));

        var expectedInts = new Dictionary<string, int>
        {
            ["SAVE THE TOVIK"] = 1, ["VIBRATION"] = 1, ["SOUND"] = 1, ["MUSIC"] = 1, ["LEVEL"] = 1,
            ["COIN"] = 0, ["ADS"] = 1, ["LEVEL_CURRENT"] = 1, ["SKIN UNLOCK skin_1"] = 1,
        };
        // The fallback -99 matches no expected value, so a missing key fails; with 0 as fallback,
        // an absent COIN would pass.
        foreach (var (key, value) in expectedInts) Assert.Equal(value, store.GetInt(key, -99));
        Assert.Equal("skin_1", store.GetString("SKIN CURRENT ", "?"));
        Assert.Equal("skin_1", store.GetString("LAST_USED_OWNED_SKIN", "?"));
        Assert.Equal(SLSystem.FormatMoment(device.Now), store.GetString("FIRSTDAY", "?"));
        // Nine integers plus the three strings checked above make 12 entries, so a default written
        // under any further key fails here.
        Assert.Equal(expectedInts.Count + 3, store.Count);
    }

    [Fact]
    public void Before_any_load_the_cache_holds_its_initial_values_whatever_the_store_says()
    {
        var (host, _) = Fresh();
        using var _h = host;
        host.World.Preferences.SetInt("SAVE THE TOVIK", 1); // not a first run
        // Written straight to the store, past the cache: the coins read 0 until LoadData runs,
        // then 99.
        host.World.Preferences.SetInt("COIN", 99);
        Assert.Equal(0, SLSystem.pCoin);
        Assert.Equal(1, SLSystem.pLevel);
        SLSystem.LoadData();
        Assert.Equal(99, SLSystem.pCoin);
    }

    [Fact]
    public void Stars_hints_and_one_time_questions_behave_as_keys_that_exist_or_not()
    {
        var (host, device) = Fresh();
        using var _ = host;
        SLSystem.LoadData();
        Assert.Equal(0, SLSystem.GetStarInLevel(12));
        Assert.False(SLSystem.IsPassLevel(12));
        SLSystem.SetStarInLevel(12, 1);
        Assert.True(SLSystem.IsPassLevel(12));
        SLSystem.SetStarInLevel(12, 0);
        Assert.True(SLSystem.IsPassLevel(12)); // the key still exists
        Assert.True(host.World.Preferences.HasKey("LEVEL_STAR_12"));

        // Asking also records the answer: the first call writes the level's key, so the second
        // returns false, while level 6 has a key of its own.
        Assert.True(SLSystem.IsFirstPlayLevel(5));
        Assert.False(SLSystem.IsFirstPlayLevel(5));
        Assert.True(SLSystem.IsFirstPlayLevel(6));
        Assert.True(host.World.Preferences.HasKey("FIRSTTIMEPLAYLEVEL5"));

        Assert.True(SLSystem.IsShowUnlockAllLevel());
        Assert.False(SLSystem.IsShowUnlockAllLevel());
        // The version is part of the key, so 1.2 leads to one that has not been written yet.
        device.AppVersion = "1.2";
        Assert.True(SLSystem.IsShowUnlockAllLevel()); // once more after an update
        Assert.True(host.World.Preferences.HasKey("unlock_1.2"));

        SLSystem.SetSkin("skin_4");
        Assert.Equal("skin_4", SLSystem.GetCurrentSkin());
        Assert.Equal("skin_4", SLSystem.GetLastUsedOwnedSkin());
        // Skin names are compared with regard to case.
        Assert.False(SLSystem.IsCurrentSkin("Skin_4"));
    }

    [Fact]
    public void Dates_round_trip_to_the_second_and_unreadable_text_counts_from_now()
    {
        var (host, device) = Fresh();
        using var _ = host;
        SLSystem.LoadData();
        Assert.Equal("2026-12-22 10:00:00", host.World.Preferences.GetString("FIRSTDAY"));
        Assert.True(SLSystem.TryParseMoment("2026-12-22 10:00:00", out var back));
        // The stored text has no fraction of a second, so this equality needs a fake clock set to
        // a whole second.
        Assert.Equal(device.Now, back);

        device.Now = device.Now.AddDays(3).AddHours(5);
        Assert.Equal(3, SLSystem.GetDayFromFirstDay());
        // From 3 days 5 hours, ten days back leaves minus 6 days 19 hours; the result is -6, so
        // part days are cut towards zero, not rounded down to -7.
        device.Now = device.Now.AddDays(-10);
        Assert.Equal(-6, SLSystem.GetDayFromFirstDay()); // a clock set back gives negative days

        host.World.Preferences.SetString("FIRSTDAY", "22.12.2026 10:00:00"); // another culture's form
        Assert.Equal(0, SLSystem.GetDayFromFirstDay());
    }

    [Fact]
    public void Trial_slots_store_name_and_time_under_their_slot_keys()
    {
        var (host, _) = Fresh();
        using var _h = host;
        SLSystem.SetTrialSkinOnSlot(new TrialSkin { skinName = "skin_7", expiredTime = "2026-12-22 10:05:00" }, 2);
        Assert.Equal("skin_7", host.World.Preferences.GetString("TRIAL_SKIN_SLOT_2_SKIN_NAME"));
        Assert.Equal("2026-12-22 10:05:00", host.World.Preferences.GetString("TRIAL_SKIN_SLOT_2_EXPIRED_TIME"));
        // Slot 3 was never written, and its fields read as empty strings, not null.
        var empty = SLSystem.GetTrialSkinOnSlot(3);
        Assert.Equal("", empty.skinName);
        Assert.Equal("", empty.expiredTime);
    }
}
