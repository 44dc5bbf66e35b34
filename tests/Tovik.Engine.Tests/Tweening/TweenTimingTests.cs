/*
 * Checks tweens against the frame clock: pausing, loops, the transform helpers and memory use.
 * Each test drives a HeadlessHost by hand at 60 frames a second, so durations turn into exact
 * frame numbers, for example 0.5 s into 30 frames. Callbacks record Time.FrameCount or count their
 * calls, and the asserts compare these with the expected frames. Starter, at the end, lets a test
 * start work from inside a component's Update instead of between two frames.
 */
using System.Numerics;
using Tovik.Engine;

namespace Tovik.Engine.Tests.Tweening;

[Collection(QuietCollection.Name)]
public class TweenTimingTests
{
    [Fact]
    public void A_move_at_time_scale_zero_stands_still_unless_realtime_and_ends_on_the_frame_a_wait_of_its_length_ends()
    {
        using var host = new HeadlessHost();
        var game = new GameObject("game").Transform;
        var real = new GameObject("real").Transform;
        var ends = new List<string>();
        game.TweenMoveX(10f, 0.5f).OnComplete(() => ends.Add($"paused move@{Time.FrameCount}"));
        real.TweenMoveX(10f, 0.5f).SetRealtime();

        // Set before the first step, so the game tween gains no time at all in the next 60 frames,
        // while the realtime one finishes in 30.
        Time.TimeScale = 0f;
        host.Step(60);
        Assert.Equal(0f, game.Position.X);
        Assert.Equal(10f, real.Position.X);

        Time.TimeScale = 1f;
        // Started from an Update: the tween plays from the next frame on, as the wait resumes.
        var starter = new GameObject("starter").AddComponent<Starter>();
        // The first Update to see this is in frame 61. Thirty frames counted from frame 62 end in
        // frame 91, for the tween and the wait alike.
        starter.Once = () =>
        {
            starter.Transform.TweenMoveX(1f, 0.5f).OnComplete(() => ends.Add($"move@{Time.FrameCount}"));
            starter.DelayedCall(0.5f, () => ends.Add($"wait@{Time.FrameCount}"));
        };
        host.Step(30);
        Assert.Equal(new[] { "paused move@90" }, ends); // 30 frames of game time since the pause ended
        Assert.Equal(10f, game.Position.X);
        host.Step(1);
        // The order counts too: within frame 91 the wait is resumed before the tween reports its
        // end.
        Assert.Equal(new[] { "paused move@90", "wait@91", "move@91" }, ends);
    }

    [Fact]
    public void Yoyo_goes_there_and_back_once_per_two_loops_on_time()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var steps = new List<int>();
        int completedAt = -1;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => steps.Add(Time.FrameCount))
            .OnComplete(() => completedAt = Time.FrameCount);

        var samples = new Dictionary<int, float>();
        // The loop runs ten frames past the end, so a write after completion would show in the
        // last sample.
        for (int frame = 1; frame <= 70; frame++)
        {
            host.Step();
            samples[frame] = value;
        }
        Assert.Equal(0.5f, samples[15], 4);
        Assert.Equal(1f, samples[30], 4);
        Assert.Equal(0.5f, samples[45], 4);
        Assert.Equal(0f, samples[60]);       // back exactly at the start
        Assert.Equal(0f, samples[70]);
        // The step callback fires at the end of each loop, including the last one, where the tween
        // completes as well.
        Assert.Equal(new[] { 30, 60 }, steps);
        Assert.Equal(60, completedAt);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.Yoyo, 0.75f)]       // loop 5 runs backwards
    [InlineData(LoopType.Incremental, 5.25f)]
    public void Endless_loops_keep_going(LoopType type, float valueAfter5AndAQuarterLoops)
    {
        using var host = new HeadlessHost();
        float value = 0f;
        int steps = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.2f).SetEase(Ease.Linear).SetLoops(-1, type)
            .OnStepComplete(() => steps++);
        // A quarter into the sixth loop, Restart gives 0.25, Yoyo gives 1 - 0.25 = 0.75, and
        // Incremental adds the five finished loops to reach 5.25.
        host.Step(63); // 1.05 s = 5.25 loops of 12 frames
        Assert.Equal(valueAfter5AndAQuarterLoops, value, 3);
        Assert.Equal(5, tween.CompletedLoops);

        // Brings the total to 6000 frames, which is 500 loops of 12. An error that grew a little
        // with each loop would change the count.
        host.Step(6000 - 63);
        Assert.Equal(500, steps);
        Assert.True(tween.IsPlaying);
    }

    public enum Helper { Move, LocalMove, MoveX, MoveY, LocalMoveX, LocalMoveY, Scale, ScaleVector, ScaleX, ScaleY, Rotation, LocalRotation, RotateBy }

    [Theory]
    [InlineData(Helper.Move, 4f, 6f, 0f, 1f, 1f)]
    [InlineData(Helper.LocalMove, 14f, 16f, 0f, 1f, 1f)]
    [InlineData(Helper.MoveX, 4f, 12f, 0f, 1f, 1f)]
    [InlineData(Helper.MoveY, 11f, 6f, 0f, 1f, 1f)]
    [InlineData(Helper.LocalMoveX, 14f, 12f, 0f, 1f, 1f)]
    [InlineData(Helper.LocalMoveY, 11f, 16f, 0f, 1f, 1f)]
    [InlineData(Helper.Scale, 11f, 12f, 0f, 3f, 3f)]
    [InlineData(Helper.ScaleVector, 11f, 12f, 0f, 3f, 0f)]
    [InlineData(Helper.ScaleX, 11f, 12f, 0f, 3f, 1f)]
    [InlineData(Helper.ScaleY, 11f, 12f, 0f, 1f, 3f)]
    [InlineData(Helper.Rotation, 11f, 12f, 720f, 1f, 1f)]
    [InlineData(Helper.LocalRotation, 11f, 12f, 730f, 1f, 1f)]
    [InlineData(Helper.RotateBy, 11f, 12f, 740f, 1f, 1f)]
    public void Transform_helpers_animate_their_own_property_in_world_or_local_space(Helper helper, float x, float y, float rotation, float sx, float sy)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector2(10f, 10f);
        var t = new GameObject("item", parent).Transform;
        // With the parent at (10, 10) the item starts at world (11, 12). A move to (4, 6) ends
        // there in world space but at (14, 16) in local space, so a helper using the wrong space
        // fails.
        t.LocalPosition = new Vector2(1f, 2f);
        t.LocalRotation = 20f; // world rotation is the same: the parent is not turned

        const float d = 0.5f;
        // Stays null for the helpers that do not rotate, which skips the half-time check below.
        Tweener<float>? turn = null;
        switch (helper)
        {
            case Helper.Move: t.TweenMove(new Vector2(4f, 6f), d); break;
            case Helper.LocalMove: t.TweenLocalMove(new Vector2(4f, 6f), d); break;
            case Helper.MoveX: t.TweenMoveX(4f, d); break;
            case Helper.MoveY: t.TweenMoveY(6f, d); break;
            case Helper.LocalMoveX: t.TweenLocalMoveX(4f, d); break;
            case Helper.LocalMoveY: t.TweenLocalMoveY(6f, d); break;
            case Helper.Scale: t.TweenScale(3f, d); break;
            case Helper.ScaleVector: t.TweenScale(new Vector2(3f, 0f), d); break;
            case Helper.ScaleX: t.TweenScaleX(3f, d); break;
            case Helper.ScaleY: t.TweenScaleY(3f, d); break;
            case Helper.Rotation: turn = t.TweenRotation(720f, d); break;
            case Helper.LocalRotation: turn = t.TweenLocalRotation(730f, d); break;
            case Helper.RotateBy: turn = t.TweenRotateBy(720f, d); break;
        }
        turn?.SetEase(Ease.Linear);
        host.Step(15);
        // From 20 degrees the linear half-way values are 370, 375 and 380. Taking the short way to
        // 720 would give about 10.
        if (turn != null) Assert.InRange(t.Rotation, 350f, 390f); // literally past a full turn at half time, not the short way
        host.Step(15);
        Assert.Equal(new Vector2(x, y), t.Position);
        // A 0 in the rotation column means that the helper does not turn the item, which then
        // keeps its starting 20 degrees.
        Assert.Equal(rotation == 0f ? 20f : rotation, t.Rotation);
        Assert.Equal(new Vector2(sx, sy), t.LocalScale);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        // One delegate, made before the measurement and shared by the tweens and sequences below.
        Action note = () => calls++;
        // Mixes vector, float and colour values, loop types, a sequence and both clocks, all
        // endless, so that no tween ends and the measured frames are plain running ones.
        for (int i = 0; i < 10; i++)
        {
            var t = new GameObject("t" + i).Transform;
            t.TweenMove(new Vector2(i, 1f), 0.3f).SetLoops(-1, LoopType.Yoyo).OnUpdate(note);
            t.TweenScale(2f, 0.2f).SetEase(Ease.OutBounce).SetLoops(-1);
            Tweens.To(t, static x => x.LocalRotation, static (x, v) => x.LocalRotation = v, 90f, 0.25f).SetLoops(-1, LoopType.Incremental);
            Tweens.To(() => Color.White, _ => { }, Color.Black, 0.4f).SetRealtime().SetLoops(-1);
            Tweens.Sequence().AppendInterval(0.1f).Append(t.TweenMoveY(3f, 0.1f)).AppendCallback(note).SetLoops(-1);
        }
        // Each loop here lasts at most 24 frames, so these 120 take every tween through several
        // restarts. One-time allocations fall before the first reading.
        host.Step(120);
        // This counter covers the current thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure the zero was not reached by tweens that had stopped: the ten movers alone
        // should call note about ten times a frame.
        Assert.True(calls > 600);
    }

    sealed class Starter : Component
    {
        public Action? Once;

        protected override void Update()
        {
            // The field is cleared before the call, so the action runs once even if it throws, and
            // an action that sets Once again is kept for the next Update.
            var once = Once;
            Once = null;
            once?.Invoke();
        }
    }
}
