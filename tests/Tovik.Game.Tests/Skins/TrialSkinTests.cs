/*
 * Follows trial skins from start to expiry on a clock the test sets by hand. TrialStage seeds the
 * store, then creates the keeper; the first step starts it, and later steps let its once-a-second
 * check run. Moving the clock alone ends nothing: frames must pass until a check falls due. The
 * tests then compare three places that have to agree, which are the keeper's list, the stored
 * slots with their count, and the skin being worn.
 */
using Tovik.Engine;
using Tovik.Game.Progress;

namespace Tovik.Game.Tests.Skins;

/// <summary>Trials: kept in the store's slots, ended by the once-a-second check on the wall clock.</summary>
public class TrialSkinTests
{
    [Fact]
    public void Every_frame_writes_the_trial_count_whether_or_not_a_check_ran()
    {
        using var t = new TrialStage();
        Assert.False(t.Store.HasKey(SLSystem.NUMBER_OF_TRIAL_SKINS));
        t.Host.Step();
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, t.Store.GetInt(SLSystem.NUMBER_OF_TRIAL_SKINS, -1));
        t.Trials.AddTrialSkin("skin_8");
        // A trial lasts 300 seconds: started at 10:00:00, it ends at 10:05:00.
        Assert.Equal(("skin_8", "2026-12-22 10:05:00"), (SLSystem.GetTrialSkinOnSlot(0).skinName, SLSystem.GetTrialSkinOnSlot(0).expiredTime));
        // Spoils the stored count on purpose; only a write in the next frame can bring back the 1.
        t.Store.SetInt(SLSystem.NUMBER_OF_TRIAL_SKINS, 0);
        t.Host.Step();                                             // no check this frame (under a second since the last)
        Assert.Equal(1, t.Store.GetInt(SLSystem.NUMBER_OF_TRIAL_SKINS, -1));
    }

    [Fact]
    public void A_trial_ends_at_the_first_check_at_or_after_its_end_and_its_record_goes_from_the_store()
    {
        using var t = new TrialStage();
        t.Host.Step();
        t.Trials.AddTrialSkin("skin_8");
        t.At(TrialStage.Ten.AddSeconds(299), 130);                 // two checks a second before the end
        Assert.Single(t.Trials.trialSkins);
        Assert.Equal(TimeSpan.FromSeconds(1), t.Trials.GetTimeLeft("skin_8"));
        t.At(TrialStage.Ten.AddSeconds(300));
        // Starts at 1 because At has already stepped a frame. If the trial never ends, the loop
        // leaves frames at 62 and the range check fails.
        int frames = 1;
        while (t.Trials.trialSkins.Count > 0 && frames <= 61) { t.Host.Step(); frames++; }
        Assert.InRange(frames, 1, 61);                              // within the second that follows
        Assert.Equal(0, t.Store.GetInt(SLSystem.NUMBER_OF_TRIAL_SKINS, -1));
        Assert.Contains(t.Host.World.LogLines, l => l.Level == LogLevel.Warning && l.Message == "skin_8 has expired!");
        Assert.Equal(TimeSpan.Zero, t.Trials.GetTimeLeft("skin_8"));
    }

    [Fact]
    public void Trials_that_ended_while_the_game_was_closed_end_in_the_first_check_the_later_one_first()
    {
        using var t = new TrialStage(() => TrialStage.Slots(("skin_4", "2026-12-22 09:00:00"), ("skin_6", "2026-12-22 09:30:00"),
            ("skin_8", "2026-12-22 11:00:00")));
        t.Host.RunSeconds(1.1f);
        Assert.Equal(["skin_8"], t.Trials.trialSkins.Select(s => s.skinName));
        var expired = t.Host.World.LogLines.Where(l => l.Message.EndsWith(" has expired!")).Select(l => l.Message).ToList();
        // The log order shows the slots being checked from the last to the first: skin_6 in slot 1
        // goes before skin_4 in slot 0.
        Assert.Equal(["skin_6 has expired!", "skin_4 has expired!"], expired);
        // The survivor moves down from slot 2 to slot 0, so the stored slots stay packed from the
        // start.
        Assert.Equal((1, "skin_8"), (SLSystem.GetNumberOfTrialSkins(), SLSystem.GetTrialSkinOnSlot(0).skinName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("22/12/2026 10:05:00")]                             // another machine's way of writing it
    public void A_trial_whose_end_cannot_be_read_ends_and_the_check_goes_on_to_the_others(string end)
    {
        // The unreadable entry sits between an expired and a running one, so a check that stopped
        // at it would leave one of the other results wrong.
        using var t = new TrialStage(() => TrialStage.Slots(("skin_4", "2026-12-22 09:00:00"), ("skin_6", end),
            ("skin_8", "2026-12-22 11:00:00")));
        t.Host.RunSeconds(1.1f);
        Assert.Equal(["skin_8"], t.Trials.trialSkins.Select(s => s.skinName));
        Assert.Contains(t.Host.World.LogLines, l => l.Message.Contains("unreadable end"));
    }

    [Fact]
    public void Two_trials_of_one_name_each_end_on_their_own_and_the_skin_stays_on_until_the_last()
    {
        using var t = new TrialStage(() => SLSystem.SetSkin("skin_1"));
        t.Host.Step();
        t.Trials.AddTrialSkin("skin_8");
        SLSystem.WearSkin("skin_8");
        t.At(TrialStage.Ten.AddSeconds(100));
        t.Trials.AddTrialSkin("skin_8");
        // The first trial ended at 300 and the second, begun at 100, ends at 400, which leaves 99
        // seconds at 301. The 61 frames are enough for one check.
        t.At(TrialStage.Ten.AddSeconds(301), 61);
        Assert.Single(t.Trials.trialSkins);
        Assert.Equal(("skin_8", 0), (SLSystem.GetCurrentSkin(), t.SkinChanges)); // the second trial still runs
        Assert.Equal(TimeSpan.FromSeconds(99), t.Trials.GetTimeLeft("skin_8"));
        t.At(TrialStage.Ten.AddSeconds(400), 61);
        Assert.Empty(t.Trials.trialSkins);
        Assert.Equal(("skin_1", 1), (SLSystem.GetCurrentSkin(), t.SkinChanges));
        Assert.False(SLSystem.IsOwnedSkin("skin_8"));
    }

    [Fact]
    public void An_ending_trial_puts_the_last_chosen_skin_back_only_when_it_was_worn()
    {
        // skin_3 is owned and chosen before the keeper exists, which makes it the skin to fall
        // back to.
        using var t = new TrialStage(() => { SLSystem.SetOwnedSkin("skin_3"); SLSystem.SetSkin("skin_3"); });
        t.Host.Step();
        t.Trials.AddTrialSkin("skin_8");
        t.Trials.AddTrialSkin("skin_9");
        SLSystem.WearSkin("skin_9");                               // the second worn, the first only started
        t.At(TrialStage.Ten.AddSeconds(300), 61);
        Assert.Empty(t.Trials.trialSkins);
        // Two trials end in this check, yet the skin changes once, because only skin_9 was worn.
        Assert.Equal(("skin_3", "skin_3", 1), (SLSystem.GetCurrentSkin(), SLSystem.GetLastUsedOwnedSkin(), t.SkinChanges));
    }
}
