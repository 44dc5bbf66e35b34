/*
 * Pins down when components receive their lifecycle calls: on creation, enabling, deactivation,
 * destruction and failure. Recorder components append each call to a list, the tests step a
 * headless host frame by frame, and the list is compared with the expected order. Fields are
 * usually set inside a DeferActivation scope, because adding a component to an active object
 * otherwise wakes it before the caller can assign anything.
 */
using Tovik.Engine;

namespace Tovik.Engine.Tests.Core;

public class LifecycleTests
{
    // Frames are 1/60 s, so each frame runs exactly one fixed step.
    public static TheoryData<string, string[]> Scenarios => new()
    {
        { "added to an active object", new[] { "Awake", "OnEnable", "|", "Start", "FixedUpdate", "Update", "LateUpdate" } },
        { "added disabled", new[] { "Awake", "|" } },
        { "added to an inactive object", new[] { "|" } },
        { "enabled after one frame", new[] { "Awake", "|", "|", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" } },
        // A destroyed object still takes part in the frame of the request and dies at its end.
        { "destroyed after one frame", new[] { "Awake", "OnEnable", "|", "Start", "FixedUpdate", "Update", "LateUpdate", "|", "|", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy", "|" } },
        { "object deactivated and reactivated", new[] { "Awake", "OnEnable", "|", "Start", "FixedUpdate", "Update", "LateUpdate", "|", "OnDisable", "|", "OnEnable", "|", "FixedUpdate", "Update", "LateUpdate" } },
    };

    /// <summary>
    /// Each "|" in the expected list is a marker the test adds between its own actions, so it shows
    /// whether a call came during the action or during the next Step. For example, in the
    /// reactivation case OnEnable stands before the marker that follows SetActive(true), so it ran
    /// inside that call. Start does not come a second time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Lifecycle_calls_come_in_order(string scenario, string[] expected)
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        var go = new GameObject("probe");
        if (scenario == "added to an inactive object") go.SetActive(false);

        Recorder? r = null;
        if (scenario is "added disabled" or "enabled after one frame")
        {
            // Awake is held until the scope closes. By then Events points at the test's list, so
            // Awake is captured, and Enabled is already false, so OnEnable does not follow.
            using (host.World.DeferActivation())
            {
                r = go.AddComponent<Recorder>();
                r.Events = events;
                r.Enabled = false;
            }
        }
        else
        {
            using (host.World.DeferActivation())
            {
                r = go.AddComponent<Recorder>();
                r.Events = events;
            }
        }
        // Markers carry the same two-character "r." prefix as the recorder's lines, because the
        // prefix is cut off every entry before comparing.
        events.Add("r.|");
        host.Step();
        events.Add("r.|");

        switch (scenario)
        {
            case "enabled after one frame":
                r.Enabled = true;
                host.Step();
                events.Add("r.|");
                host.Step();
                break;
            case "destroyed after one frame":
                // Destroy is just a request here: the marker added next comes before OnDisable and
                // OnDestroy, which wait for the end of the following Step.
                go.Destroy();
                events.Add("r.|");
                host.Step();
                events.Add("r.|");
                host.Step();
                break;
            case "object deactivated and reactivated":
                go.SetActive(false);
                host.Step();
                events.Add("r.|");
                go.SetActive(true);
                events.Add("r.|");
                host.Step();
                break;
        }

        // Turns "r.Awake" into "Awake" and "r.|" into "|". This relies on the recorder keeping its
        // one-letter default Id.
        var actual = events.Select(e => e[2..]).ToList();
        // Compare up to the expected length: later frames only repeat the per-frame calls.
        Assert.Equal(expected, actual.Take(expected.Length));
        if (scenario == "destroyed after one frame") Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_respects_their_own_flags()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        var parent = new GameObject("parent");
        var a = new GameObject("a", parent.Transform).AddComponent<Recorder>();
        var bObject = new GameObject("b", parent.Transform);
        var b = bObject.AddComponent<Recorder>();
        // The recorders woke when they were added, so their Awake and OnEnable lines went to their
        // own default lists. The Step and Clear below then remove the first-frame calls as well.
        a.Id = "a"; b.Id = "b"; a.Events = b.Events = events;
        host.Step();
        events.Clear();

        bObject.SetActive(false);
        parent.SetActive(false);
        // b is already inactive when the parent goes down, so it gets no second OnDisable.
        Assert.Equal(new[] { "b.OnDisable", "a.OnDisable" }, events);
        Assert.False(a.GameObject.ActiveInHierarchy);

        events.Clear();
        parent.SetActive(true);
        // b keeps its own ActiveSelf of false, so bringing the parent back wakes a alone.
        Assert.Equal(new[] { "a.OnEnable" }, events);
        Assert.False(bObject.ActiveInHierarchy);
        Assert.True(bObject.ActiveSelf == false && a.IsActiveAndEnabled);
    }

    [Fact]
    public void Objects_added_and_destroyed_during_update_take_effect_at_the_frame_boundaries()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        Recorder victim = null!;
        Recorder? spawned = null;
        var spawner = new GameObject("spawner").AddComponent<Recorder>();
        spawner.Id = "spawner";
        // A separate list keeps the spawner's own calls out of the one being checked.
        spawner.Events = new List<string>();
        spawner.OnUpdate = self =>
        {
            // Update runs each frame, but the spawn and the destroy must happen once.
            if (spawned != null) return;
            using (self.World.DeferActivation())
            {
                spawned = new GameObject("spawned").AddComponent<Recorder>();
                spawned.Id = "spawned";
                spawned.Events = events;
            }
            victim.GameObject.Destroy();
        };
        // Created after the spawner, so it comes later in the update order. The lambda above reads
        // this variable when Update runs, by which time it is set.
        victim = new GameObject("victim").AddComponent<Recorder>();
        victim.Id = "victim";
        victim.Events = events;
        events.Clear(); // the victim woke at creation; look at the frame only
        host.Step(); // spawner's first Update creates and destroys
        // The spawned component woke at once but waits for the next frame to start and update;
        // the victim (later in the update list) still updates in this frame, then dies at its end.
        Assert.Equal(new[] { "victim.Start", "victim.FixedUpdate", "spawned.Awake", "spawned.OnEnable",
                             "victim.Update", "victim.LateUpdate", "victim.OnDisable", "victim.OnDestroy" }, events);
        events.Clear();
        host.Step();
        Assert.Equal(new[] { "spawned.Start", "spawned.FixedUpdate", "spawned.Update", "spawned.LateUpdate" }, events);
    }

    /// <summary>
    /// Without the scope, Awake would run inside AddComponent while the callback is still null, and
    /// the result would stay at -1.
    /// </summary>
    [Fact]
    public void Deferred_activation_wakes_components_after_their_fields_are_set()
    {
        using var host = new HeadlessHost();
        int seen = -1;
        using (host.World.DeferActivation())
        {
            var probe = new GameObject("p").AddComponent<FieldProbe>();
            probe.value = 42;
            probe.seen = v => seen = v;
        }
        Assert.Equal(42, seen);
    }

    sealed class FieldProbe : Component
    {
        public int value;
        public Action<int>? seen;
        protected override void Awake() => seen?.Invoke(value);
    }

    /// <summary>
    /// The failing component is created first, so the good one shows that the rest of the frame
    /// still runs. Both use the default Id, but "bad" writes to its own list, so "r.Update" here
    /// can come just from "good".
    /// </summary>
    [Fact]
    public void An_exception_in_a_component_is_logged_and_the_frame_goes_on_when_not_rethrowing()
    {
        using var host = new HeadlessHost(rethrow: false);
        var events = new List<string>();
        new GameObject("bad").AddComponent<Recorder>().OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = new GameObject("good").AddComponent<Recorder>();
        good.Events = events;
        host.Step();
        Assert.Contains("r.Update", events);
        Assert.Equal(1, host.World.ExceptionCount);
        Assert.Contains(host.World.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }
}
