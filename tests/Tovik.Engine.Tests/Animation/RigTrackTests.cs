/*
 * Checks how a rig's numbered tracks play animations: when they complete or loop, how keys ease,
 * how a higher track covers a lower one, how time scales apply, and that steady play allocates
 * nothing. The host steps a 60th of a second a frame, so 60 frames are one second. Key values are
 * added to a part's rest pose, which for rotation is 10 degrees for the head and -20 for the tail.
 * Data supplies a one-second wag and a half-second nod on separate parts.
 */
using System.Numerics;
using Tovik.Engine.Animation;

namespace Tovik.Engine.Tests.Animation;

[Collection(QuietCollection.Name)]
public class RigTrackTests
{
    static RigData Data() => new RigData()
        .Animation("wag", 1f, a => a.Part("tail", p => p.Rotate(0f, 0f).Rotate(0.5f, 60f).Rotate(1f, 0f)))
        .Animation("nod", 0.5f, a => a.Part("head", p => p.Rotate(0f, 0f).Rotate(0.5f, -30f)));

    [Theory]
    [InlineData(false, new[] { 60 }, new int[0])]
    [InlineData(true, new int[0], new[] { 60, 120, 180 })]
    public void A_one_second_animation_ends_on_frame_60_once_or_loops_every_60_frames(bool loop, int[] completeFrames, int[] loopFrames)
    {
        using var host = new HeadlessHost();
        var dog = new TestRig(Data());
        var completes = new List<int>();
        var loops = new List<int>();
        var entry = dog.Rig.SetAnimation(0, "wag", loop)!;
        // The handlers record frame numbers, not just counts, so an event that comes a frame early
        // or late fails the test as well.
        entry.Complete += _ => completes.Add(Time.FrameCount);
        entry.LoopComplete += _ => loops.Add(Time.FrameCount);
        int rigCompletes = 0, rigLoops = 0;
        dog.Rig.OnComplete += _ => rigCompletes++;
        dog.Rig.OnLoopComplete += _ => rigLoops++;

        host.Step(200);

        Assert.Equal(completeFrames, completes);
        Assert.Equal(loopFrames, loops);
        Assert.Equal((completes.Count, loops.Count), (rigCompletes, rigLoops));
        Assert.Equal(loop, !entry.IsComplete);
        // The last wag key is 0, so the tail ends at its rest rotation, -20 + 0.
        if (!loop) Assert.Equal(-20f, dog.Tail.LocalRotation); // holds its last key
    }

    [Fact]
    public void A_complete_handler_can_chain_the_next_animation_on_the_same_track()
    {
        using var host = new HeadlessHost();
        var dog = new TestRig(Data());
        var log = new List<string>();
        var first = dog.Rig.SetAnimation(0, "nod", false)!;
        // The handler replaces the animation whose completion it is handling. Nod ends on frame 30
        // and wag needs 60 more, so wag@90 shows that no frame is lost or counted twice at the
        // handover.
        first.Complete += e =>
        {
            log.Add($"{e.Name}@{Time.FrameCount}");
            dog.Rig.SetAnimation(0, "wag", false)!.Complete += n => log.Add($"{n.Name}@{Time.FrameCount}");
        };
        host.Step(120);
        Assert.Equal(new[] { "nod@30", "wag@90" }, log);
        Assert.False(first.IsCurrent);
    }

    [Fact]
    public void Playing_without_an_entry_reuses_retired_entries_but_never_one_handed_out()
    {
        using var host = new HeadlessHost();
        var dog = new TestRig(Data());
        // This dog plays nod once on a new entry and serves as the yardstick for the reused entry.
        var fresh = new TestRig(Data());
        fresh.Rig.SetAnimation(0, "nod", false);
        var kept = dog.Rig.SetAnimation(0, "wag", true)!;
        // PlayAnimation returns only whether it could play, so its entries stay inside the rig and
        // can be reused. The entry SetAnimation returned is still in the caller's hands, so
        // reusing it would change what kept reports.
        Assert.True(dog.Rig.PlayAnimation(0, "nod", false));
        Assert.True(dog.Rig.PlayAnimation(0, "wag", true));
        Assert.True(dog.Rig.PlayAnimation(0, "nod", false));
        // The handed-out entry still describes what it played; the rig's own ones took turns.
        Assert.Equal(("wag", false), (kept.Name, kept.IsCurrent));
        // 40 frames run past nod's 30, so both dogs must be holding its last key.
        host.Step(40);
        Assert.Equal(fresh.Head.LocalRotation, dog.Head.LocalRotation); // the reused entry played "nod" as a new one does
        Assert.Equal(("nod", true), (dog.Rig.GetCurrent(0)!.Name, dog.Rig.GetCurrent(0)!.IsComplete));

        Assert.False(dog.Rig.PlayAnimation(0, "bark", true));
        dog.Rig.PlayAnimation(1, "wag", true);
        dog.Rig.PlayAnimation(1, "nod", true); // two entries take turns from here on
        // Taken after track 1 has both of its entries, so the 50 switches have nothing new to
        // create. The counter covers this thread alone, so work on other threads does not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) dog.Rig.PlayAnimation(1, i % 2 == 0 ? "wag" : "nod", true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Frame 6 is 0.1 s, a fifth of the way to the key at 0.5 s. Linear gives 0.2 * 60 = 12, Smooth
    /// gives 0.2 * 0.2 * (3 - 2 * 0.2) = 0.104, times 60 = 6.24, and Step stays at 0 through frame
    /// 29.
    /// </summary>
    [Theory]
    [InlineData(KeyEase.Linear, 6, 12f)]
    [InlineData(KeyEase.Smooth, 6, 6.24f)]
    [InlineData(KeyEase.Step, 6, 0f)]
    [InlineData(KeyEase.Linear, 30, 60f)]
    [InlineData(KeyEase.Smooth, 30, 60f)]
    [InlineData(KeyEase.Step, 30, 60f)]
    [InlineData(KeyEase.Step, 29, 0f)]
    public void Keys_ease_to_the_next_and_a_key_time_shows_the_key_exactly(KeyEase ease, int frames, float degrees)
    {
        using var host = new HeadlessHost();
        var data = new RigData().Animation("turn", 1f, a => a
            .Part("head", p => p.Rotate(0f, 0f, ease).Rotate(0.5f, 60f).Rotate(1f, 90f))
            .Part("eye", p => p.Move(0f, 0f, 0f, ease).Move(0.5f, 0.3f, -0.2f)));
        var dog = new TestRig(data);
        dog.Rig.SetAnimation(0, "turn", false);
        host.Step(frames);
        Assert.Equal(10f + degrees, dog.Head.LocalRotation, 3); // rest rotation 10
        if (frames == 30)
        {
            // Thirty float frame steps miss 0.5 s by a hair; the key still shows exactly.
            Assert.Equal(70f, dog.Head.LocalRotation);
            Assert.Equal(new Vector2(0.1f, 0.1f) + new Vector2(0.3f, -0.2f), dog.Eye.LocalPosition);
        }
    }

    [Fact]
    public void A_higher_track_overrides_only_what_it_keys_and_clearing_it_shows_the_track_below()
    {
        using var host = new HeadlessHost();
        var data = new RigData()
            .Animation("walk", 1f, a => a
                .Part("head", p => p.Rotate(0f, 5f).Move(0f, 0f, 0.1f))
                .Part("tail", p => p.Rotate(0f, 30f)))
            .Animation("look", 1f, a => a.Part("head", p => p.Rotate(0f, -40f)));
        var dog = new TestRig(data);
        dog.Rig.SetAnimation(0, "walk", true);
        dog.Rig.SetAnimation(1, "look", true);
        host.Step();
        // Rest 10 plus -40 from track 1. Track 0's 5 degrees are replaced, not added, or the
        // result would be -25.
        Assert.Equal(-30f, dog.Head.LocalRotation);                      // track 1
        Assert.Equal(new Vector2(0.8f, 0.5f) + new Vector2(0f, 0.1f), dog.Head.LocalPosition); // track 0: track 1 keys no position
        Assert.Equal(10f, dog.Tail.LocalRotation);                       // track 0

        dog.Rig.ClearTrack(1);
        // Rest 10 plus the 5 degrees of track 0, which shows through again.
        Assert.Equal(15f, dog.Head.LocalRotation); // at once, without a frame
        dog.Rig.ClearTrack(0);
        Assert.Equal((10f, -20f), (dog.Head.LocalRotation, dog.Tail.LocalRotation));
        Assert.Equal(new Vector2(0.8f, 0.5f), dog.Head.LocalPosition);

        Assert.Null(dog.Rig.SetAnimation(0, "fly", true));
        Assert.True(host.World.HasLogged("Rig 'dog' has no animation 'fly'"));
        Assert.Null(dog.Rig.GetCurrent(0));
    }

    [Theory]
    [InlineData(0f, 1f, false, false)]
    [InlineData(1f, 0f, false, false)]
    [InlineData(1f, 0f, true, true)]
    [InlineData(1.5f, 1f, false, true)]
    public void Rig_and_game_time_scales_freeze_or_run_the_tracks(float rigScale, float gameScale, bool realtime, bool runs)
    {
        using var host = new HeadlessHost();
        var dog = new TestRig(Data());
        var entry = dog.Rig.SetAnimation(0, "wag", true)!;
        // A quarter second at normal speed gives each case the same 0.25 s of track time to start
        // from.
        host.Step(15);
        dog.Rig.TimeScale = rigScale;
        dog.Rig.Realtime = realtime;
        Time.TimeScale = gameScale;
        float before = dog.Tail.LocalRotation;
        host.Step(15);
        // Wag has the same angle at 0.25 s and 0.75 s, so a row with a rig scale of 2 would fail
        // here although its track ran.
        Assert.Equal(runs, dog.Tail.LocalRotation != before);
        // A running track gains 0.25 s times the rig's scale: at 1.5 that is 0.375, so 0.625 in
        // all. Realtime takes the game's scale out of the sum, which is why the third case runs
        // with the game stopped.
        Assert.Equal(runs ? 0.25f + 0.25f * rigScale : 0.25f, entry.TrackTime, 4);
    }

    [Fact]
    public void No_allocation_per_frame_while_tracks_play_loop_and_fire_events()
    {
        using var host = new HeadlessHost();
        var dogs = new List<TestRig>();
        int passes = 0;
        for (int i = 0; i < 5; i++)
        {
            var dog = new TestRig(Data());
            dog.Rig.SetAnimation(0, "wag", true)!.LoopComplete += _ => passes++;
            dog.Rig.SetAnimation(1, "nod", true);
            dogs.Add(dog);
        }
        // The warm-up covers two wag loops and four nod loops, so what the first passes allocate
        // falls outside the measurement.
        host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The warm-up loops count too: 120 + 600 frames are 12 seconds, one wag loop a second for
        // each of five dogs, 60 in all.
        Assert.Equal(5 * 12, passes);
    }
}
