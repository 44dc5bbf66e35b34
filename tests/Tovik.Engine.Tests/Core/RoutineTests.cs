/*
 * Covers coroutines owned by a component: when they advance, which clock their waits follow, and
 * how they end. Tests start a routine on an Owner, step the headless host and compare counters or
 * logs. Starting runs the body to its first yield at once, and each later resumption happens
 * during a Step. With frames of 1/60 s, a wait of 0.5 s takes 30 steps and one of 0.1 s takes 6.
 */
using System.Collections;
using Tovik.Engine;

namespace Tovik.Engine.Tests.Core;

[Collection(QuietCollection.Name)]
public class RoutineTests
{
    sealed class Owner : Component { }

    static Owner MakeOwner() => new GameObject("owner").AddComponent<Owner>();

    /// <summary>
    /// Yields once and then calls done; a null wait means resuming on the next frame.
    /// </summary>
    static IEnumerator WaitThen(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_while_real_time_waits_run()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        bool game = false, real = false;
        owner.StartRoutine(WaitThen(WaitFor.Seconds(0.5f), () => game = true));
        owner.StartRoutine(WaitThen(WaitFor.SecondsRealtime(0.5f), () => real = true));

        Time.TimeScale = 0f;
        // 120 frames pass with game time frozen, enough for the real-time wait but adding nothing
        // to the game-time one, which then still needs its full 30 frames.
        host.RunSeconds(2f);
        Assert.True(real);
        Assert.False(game);

        Time.TimeScale = 1f;
        host.Step(29);
        Assert.False(game);
        host.Step(1);
        Assert.True(game); // exactly 30 frames of game time
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_on_later_frames()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        var steps = new List<int>();
        // Frame 0 is logged inside StartRoutine. In frame 1 the body logs 1 and enters Nested,
        // which runs to its own yield in that same frame. In frame 2 Nested logs -2 and ends, and
        // the body logs 2.
        IEnumerator Body()
        {
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
            yield return Nested();
            steps.Add(Time.FrameCount);
        }
        IEnumerator Nested()
        {
            yield return null;
            // The minus sign marks entries made by the nested routine.
            steps.Add(-Time.FrameCount);
        }
        var handle = owner.StartRoutine(Body());
        Assert.Equal(new[] { 0 }, steps);
        host.Step(1);
        Assert.Equal(new[] { 0, 1 }, steps);
        host.Step(1);
        Assert.Equal(new[] { 0, 1, -2, 2 }, steps); // the outer routine carries on in the frame the nested one ends
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Deactivation_stops_routines_and_delayed_calls_and_stale_handles_do_nothing()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        int ticks = 0, delayed = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        owner.StartRoutine(Tick());
        owner.DelayedCall(0.1f, () => delayed++);
        host.Step(2);
        // The delayed call is due after 6 frames and just 2 have passed, so the 20 steps below
        // would fire it if deactivation had not cancelled it.
        owner.GameObject.SetActive(false);
        int frozen = ticks;
        host.Step(20);
        Assert.Equal(frozen, ticks);
        Assert.Equal(0, delayed);

        // A finished routine's handle must not stop the routine that reuses its slot.
        owner.GameObject.SetActive(true);
        // Finishes on the next step, which leaves a handle to a routine that is over.
        var stale = owner.StartRoutine(WaitThen(null!, () => { }));
        host.Step(2);
        Assert.False(stale.IsRunning);
        var fresh = owner.StartRoutine(Tick());
        stale.Stop();
        Assert.True(fresh.IsRunning);
        owner.StopRoutine(fresh);
        Assert.False(fresh.IsRunning);
    }

    [Fact]
    public void Delayed_calls_run_once_in_their_clock_and_can_be_killed()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        var log = new List<string>();
        owner.DelayedCall(0.1f, () => log.Add("game"));
        owner.DelayedCall(0.1f, () => log.Add("real"), realtime: true);
        var killed = owner.DelayedCall(0.05f, () => log.Add("killed"));
        killed.Stop();
        Time.TimeScale = 0f;
        // Ten frames outlast the 0.1 s delay in real time while game time stands still. The next
        // ten let the game-time call fire, and the unchanged "real" entry shows that it did not
        // repeat.
        host.Step(10);
        Assert.Equal(new[] { "real" }, log);
        Time.TimeScale = 1f;
        host.Step(10);
        Assert.Equal(new[] { "real", "game" }, log);
    }

    [Fact]
    public void StopAllRoutines_from_inside_a_routine_ends_it_cleanly()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        int after = 0;
        IEnumerator SelfStopping()
        {
            yield return null;
            // Stopping cannot interrupt an iterator in the middle of a step: the code up to the
            // next yield still runs, so after reaches 1, but the routine is not resumed to make it
            // 2.
            owner.StopAllRoutines();
            after++;
            yield return null;
            after++;
        }
        owner.StartRoutine(SelfStopping());
        host.Step(5);
        Assert.Equal(1, after);
        Assert.Equal(0, host.World.Routines.RunningCount);
    }

    [Fact]
    public void A_routine_given_its_own_handle_stops_its_owners_other_routines_then_itself()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        int ticks = 0;
        var log = new List<string>();
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        var steps = new List<RoutineHandle> { owner.StartRoutine(Tick()), owner.StartRoutine(Tick()) };
        RoutineHandle seenSelf = default;
        IEnumerator Loader(RoutineHandle self)
        {
            seenSelf = self;
            // The list now holds the routine's own handle as well, so the loop below must skip it
            // or the routine would stop itself too early.
            steps.Add(self);
            yield return null;
            foreach (var step in steps)
                if (step != self) step.Stop();
            log.Add($"others stopped, self running: {self.IsRunning}");
            yield return WaitFor.Seconds(0.1f);
            self.Stop();
            log.Add("stopped itself, runs on to its next yield");
            yield return null;
            log.Add("never resumed");
        }

        // The handle is passed to the factory before the body starts, so the body already knows it
        // in its first step, and it equals the one returned here.
        var handle = owner.StartRoutine(self => Loader(self));
        Assert.Equal(handle, seenSelf);
        host.Step(2);
        int frozen = ticks;
        // The tickers were stopped in the first of the two steps above. These 30 frames outlast
        // the 0.1 s wait, so the loader also reaches its own Stop.
        host.Step(30);
        Assert.Equal(frozen, ticks);
        Assert.Equal(new[] { "others stopped, self running: True", "stopped itself, runs on to its next yield" }, log);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, host.World.Routines.RunningCount);
    }

    [Theory]
    [InlineData("throws")]
    [InlineData("stops itself")]
    [InlineData("makes nothing")]
    public void A_routine_whose_making_fails_or_stops_it_never_runs(string how)
    {
        using var host = new HeadlessHost(rethrow: false);
        var owner = MakeOwner();
        int steps = 0;
        IEnumerator Body() { while (true) { steps++; yield return null; } }
        // The factory fails in three ways: it throws, it stops its own handle but still returns a
        // body, or it returns null. Each leaves nothing running, and just the throw counts as an
        // exception.
        var handle = owner.StartRoutine(self => how switch
        {
            "throws" => throw new InvalidOperationException("no level"),
            "stops itself" => Stop(self, Body()),
            _ => null!,
        });
        host.Step(3);
        Assert.Equal((0, false, 0), (steps, handle.IsRunning, host.World.Routines.RunningCount));
        Assert.Equal(how == "throws" ? 1 : 0, host.World.ExceptionCount);

        static IEnumerator Stop(RoutineHandle self, IEnumerator body)
        {
            self.Stop();
            // Calling an iterator method runs none of its code, so the body being returned has not
            // counted a step yet.
            return body;
        }
    }

    [Fact]
    public void WaitFor_caches_by_exact_duration()
    {
        Assert.Same(WaitFor.Seconds(0.2f), WaitFor.Seconds(0.2f));
        // Floats near 0.2 lie about 1.5e-8 apart, so these two are different keys even though they
        // look almost equal.
        Assert.NotSame(WaitFor.Seconds(0.2f), WaitFor.Seconds(0.2000001f));
        Assert.Same(WaitFor.SecondsRealtime(1.3f), WaitFor.SecondsRealtime(1.3f));
        Assert.NotSame((object)WaitFor.Seconds(1.3f), WaitFor.SecondsRealtime(1.3f));
    }

    [Fact]
    public void Waiting_on_cached_waits_allocates_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        IEnumerator Loop() { while (true) { yield return WaitFor.Seconds(0.05f); yield return null; } }
        // The warm-up lets the routines and their cached waits allocate whatever they need before
        // measuring starts. The counter covers the current thread, which is also the one that
        // steps the host.
        for (int i = 0; i < 20; i++) owner.StartRoutine(Loop());
        host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
