/*
 * Tests the service components without their cards, files or players: scripted presenters and
 * sinks stand at the interfaces and record what reaches them. MasterControl is checked for its
 * rewarded answers and for the pacing of break cards, GDPRHandler together with AnalyticsManager
 * for holding events until consent is settled. The analytics file is the exception and writes to a
 * real temporary folder. Time is moved by the host or the fake device, so nothing waits for a real
 * minute or day.
 */
using Tovik.Engine;
using Tovik.Game;
using Tovik.Game.Progress;
using Tovik.Game.Services;

namespace Tovik.Game.Tests.Services;

public class ServicesTests
{
    /// <summary>Grants, refuses or holds each request as the test says.</summary>
    sealed class ScriptedAds : IAdPresenter
    {
        /// <summary>
        /// The callback of a held request, or null when none waits.
        /// </summary>
        public Action<bool>? pending;
        public int interstitials, cancels;
        /// <summary>
        /// Null holds the request in pending; true or false answers it before ShowRewarded returns.
        /// </summary>
        public bool? answerAtOnce;

        public void ShowRewarded(Action<bool> done)
        {
            if (answerAtOnce is bool a) done(a);
            else pending = done;
        }

        public void ShowInterstitial() => interstitials++;

        public void Cancel()
        {
            cancels++;
            // The field is cleared before the call, so a callback that asks for another card does
            // not have its new request wiped, and a second Cancel answers nothing.
            var p = pending;
            pending = null;
            p?.Invoke(false);
        }
    }

    /// <summary>
    /// Needs a running host, since the object is made in its world.
    /// </summary>
    static MasterControl Hub(ScriptedAds ads)
    {
        var hub = new GameObject("services").AddComponent<MasterControl>();
        hub.adPresenter = ads;
        return hub;
    }

    [Fact]
    public void The_rewarded_callback_runs_exactly_once_also_when_a_scene_change_interrupts_the_card()
    {
        using var host = new HeadlessHost();
        var ads = new ScriptedAds();
        var hub = Hub(ads);
        // The hub has to outlive the scene load below, because it must still answer the first
        // request and take another one.
        hub.GameObject.DontDestroyOnLoad();
        host.World.Scenes.Register(1, "Game", _ => new GameObject("level"));
        var answers = new List<bool>();

        hub.ShowRewardedAd(answers.Add);
        hub.ShowRewardedAd(answers.Add);   // a second request while one shows answers false at once
        host.World.Scenes.LoadSceneNow(1); // the card is torn down: the first request answers false
        ads.pending?.Invoke(true);         // a late answer from the card is ignored
        Assert.Equal(new[] { false, false }, answers);

        // An interrupted request must not leave the hub busy: the next one goes through and its
        // true arrives at once.
        ads.answerAtOnce = true;
        hub.ShowRewardedAd(answers.Add);
        Assert.Equal(new[] { false, false, true }, answers);
    }

    [Fact]
    public void Break_cards_show_at_most_once_every_three_loads_and_a_minute_and_never_without_ads()
    {
        using var host = new HeadlessHost();
        Device.Current = new FakeDevice();
        SLSystem.LoadData();
        var ads = new ScriptedAds();
        var hub = Hub(ads);

        // Stands in for a level load by raising the counter that the pacing reads.
        void Load() => MasterAdsController.countGame++;

        Load(); Load();
        hub.ShowInterstitialAd();
        Assert.Equal(0, ads.interstitials);    // two loads only
        Load();
        hub.ShowInterstitialAd();
        Assert.Equal(1, ads.interstitials);
        // Three new loads satisfy the first condition, so only the minute can hold this card back.
        Load(); Load(); Load();
        hub.ShowInterstitialAd();
        Assert.Equal(1, ads.interstitials);    // within 60 s of the last one
        // No loads are added here, yet the card shows: the refused request did not use up the
        // three that were counted.
        host.RunSeconds(61);
        hub.ShowInterstitialAd();
        Assert.Equal(2, ads.interstitials);

        SLSystem.ClearAds();
        // Loads and time are both sufficient again, which leaves the entitlement as the only
        // reason for no card.
        Load(); Load(); Load();
        host.RunSeconds(61);
        hub.ShowInterstitialAd();
        Assert.Equal(2, ads.interstitials);    // the no-ads entitlement stops them
    }

    /// <summary>
    /// Keeps the names in order of arrival and drops parameters and times, which the consent test
    /// does not need.
    /// </summary>
    sealed class MemorySink : IAnalyticsSink
    {
        public readonly List<string> lines = new();
        public void Write(string eventName, IReadOnlyDictionary<string, int>? parameters, DateTime time) => lines.Add(eventName);
        public void Flush() { }
    }

    sealed class ScriptedConsent : IConsentPrompt
    {
        public bool answer;
        public int asked;
        /// <summary>
        /// Replies inside Ask, so the answer is settled by the time CheckReloadCMP returns.
        /// </summary>
        public void Ask(Action<bool> reply) { asked++; reply(answer); }
    }

    /// <summary>
    /// Level_001 is logged before the question and Level_002 after it. A grant delivers both in
    /// that order; a refusal discards the waiting one and blocks the later one.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Level_001", "Level_002" })]
    [InlineData(false, new string[0])]
    public void Events_wait_for_the_statistics_answer_and_a_refusal_drops_them(bool granted, string[] expected)
    {
        using var host = new HeadlessHost();
        var device = new FakeDevice();
        Device.Current = device;
        var services = new GameObject("services");
        var sink = new MemorySink();
        services.AddComponent<AnalyticsManager>().sink = sink;
        var consent = new ScriptedConsent { answer = granted };
        services.AddComponent<GDPRHandler>().prompt = consent;

        AnalyticsManager.Instance!.LogEvent("Level_001");
        Assert.Empty(sink.lines);
        GDPRHandler.Instance!.CheckReloadCMP();
        AnalyticsManager.Instance.LogEvent("Level_002");
        Assert.Equal(expected, sink.lines);

        GDPRHandler.Instance.CheckReloadCMP();
        Assert.Equal(1, consent.asked);        // asked once
        // One day past the limit, on the fake clock.
        device.Now = device.Now.AddDays(GDPRHandler.AskAgainAfterDays + 1);
        GDPRHandler.Instance.CheckReloadCMP();
        Assert.Equal(2, consent.asked);        // and again when the answer is old
    }

    [Fact]
    public void The_analytics_file_writes_json_lines_and_rotates_at_a_megabyte()
    {
        // A fresh name per run keeps parallel or aborted runs apart. The folder is not created
        // here; the writer has to do that.
        var dir = Path.Combine(Path.GetTempPath(), "tovik-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = Path.Combine(dir, "events.jsonl");
            using (var file = new AnalyticsFile(path))
            {
                var parameters = new Dictionary<string, int> { ["pCOIN"] = 120, ["pLEVEL"] = -1 };
                // To pass a megabyte, 12,000 events must average about 88 bytes a line, so shorter
                // names or fewer parameters could stop the rotation from happening.
                for (int i = 0; i < 12_000; i++) file.Write("Shop_skin_" + i, parameters, new DateTime(2026, 12, 22));
                file.Flush();
                Assert.True(File.Exists(file.RotatedPath));
                Assert.True(new FileInfo(path).Length < AnalyticsFile.RotateBytes + 4096); // within one write buffer of the limit
                // The writer is still open, so this relies on the Flush above. The newest event
                // must be in the current file, not in the rotated one.
                var last = File.ReadLines(path).Last();
                Assert.Contains("\"event\":\"Shop_skin_11999\"", last);
                Assert.Contains("\"pCOIN\":120", last);
            }
        }
        finally
        {
            // The inner using has closed the file by now, which matters where open files cannot be
            // deleted.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
