/*
 * Covers the ways a tween can end early: a kill by target, a kill that completes, the loss of a
 * linked object, a kill from inside a callback, and an exception in a callback. Each test opens a
 * HeadlessHost, starts tweens on fresh objects and moves time on only through host.Step, where 60
 * frames make a second. Tweens are usually stopped part way and the host is then stepped well past
 * their planned end, so that a late write or callback would show in the final asserts.
 */
using System.Numerics;
using Tovik.Engine;

namespace Tovik.Engine.Tests.Tweening;

public class TweenKillTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_by_a_transform_or_its_object_stops_all_its_tweens_and_no_others(bool byObject)
    {
        using var host = new HeadlessHost();
        var mover = new GameObject("mover");
        var other = new GameObject("other");
        float f = 0f;
        int completes = 0;
        mover.Transform.TweenMove(new Vector2(5f, 5f), 1f).OnComplete(() => completes++);
        mover.Transform.TweenScale(2f, 1f).SetDelay(0.5f);
        // This tween works on a local variable, so only SetTarget ties it to the mover and lets
        // the kill find it.
        Tweens.To(() => f, v => f = v, 1f, 1f).SetTarget(mover).OnComplete(() => completes++);
        var sequence = Tweens.Sequence()
            .Append(other.Transform.TweenMoveX(1f, 0.5f))
            .Append(mover.Transform.TweenRotation(90f, 0.5f));
        var survivor = other.Transform.TweenScale(3f, 1f);

        // Ten frames are a sixth of a second: the move is under way, but the delayed scale and the
        // sequence's second step, both due at 0.5 s, have not begun.
        host.Step(10);
        // The four are the move, the waiting scale, the targeted custom tween and the rotation
        // inside the sequence. Tweens that have not begun and sequence children count too.
        Assert.Equal(4, Tweens.Count(mover.Transform));
        Assert.Equal(4, Tweens.Count(mover));
        var stoppedAt = mover.Transform.Position;
        float fAt = f;

        Assert.Equal(4, Tweens.Kill(byObject ? mover : mover.Transform));
        host.Step(120);
        Assert.Equal(0, Tweens.Count(mover));
        Assert.Equal(stoppedAt, mover.Transform.Position);
        Assert.Equal(fAt, f);
        Assert.Equal(Vector2.One, mover.Transform.LocalScale); // its delayed scale never began
        Assert.Equal(0f, mover.Transform.Rotation);             // nor its turn inside the sequence
        Assert.Equal(0, completes);
        Assert.True(sequence.IsComplete);                      // the sequence played on without it
        Assert.Equal(1f, other.Transform.Position.X);
        Assert.True(survivor.IsComplete);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_once_and_an_endless_tween_ends_its_loop()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        int aDone = 0, bDone = 0;
        a.TweenMoveX(8f, 1f).OnComplete(() => aDone++);
        b.TweenMoveX(8f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => bDone++);
        // A loop of b lasts 30 frames, so frame 40 is a third of the way through the backward
        // loop, while a is still in its only run.
        host.Step(40); // b is on its way back
        Assert.Equal(1, Tweens.Kill(a, complete: true));
        // Completing an endless tween finishes the loop it is in. That loop runs backwards here,
        // so b ends at 0 and not at 8.
        Assert.Equal(1, Tweens.Kill(b, complete: true));
        host.Step(60);
        Assert.Equal((8f, 1), (a.Position.X, aDone));
        Assert.Equal((0f, 1), (b.Position.X, bDone));
    }

    public enum Ending { Deactivate, DeactivateParent, Destroy, DestroyParent }

    [Theory]
    [InlineData(Ending.Deactivate)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.Destroy)]
    [InlineData(Ending.DestroyParent)]
    public void A_tween_whose_object_goes_mid_way_ends_there_without_its_callbacks(Ending how)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var item = new GameObject("item", root.Transform);
        var calls = new List<string>();
        item.Transform.TweenMoveX(10f, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => calls.Add("update")).OnComplete(() => calls.Add("move done"));
        var bound = Tweens.Sequence().AppendInterval(0.75f).AppendCallback(() => calls.Add("sequence")).SetLink(item);
        float loose = 0f;
        var survivesHiding = Tweens.To(() => loose, v => loose = v, 1f, 1f).SetEase(Ease.Linear).SetLink(item, LinkBehaviour.KillOnDestroy);

        // Half of each one-second linear tween has played, giving 5 for the move and 0.5 for
        // loose. The sequence callback at 0.75 s is still to come.
        host.Step(30);
        // Drops the updates of the first 30 frames, so anything found in the list later was called
        // after the object went.
        calls.Clear();
        switch (how)
        {
            case Ending.Deactivate: item.SetActive(false); break;
            case Ending.DeactivateParent: root.SetActive(false); break;
            case Ending.Destroy: item.Destroy(); break;
            case Ending.DestroyParent: root.Destroy(); break;
        }
        host.Step(60);
        // Switching the objects back on shows that a killed tween does not resume. A destroyed
        // item is left alone.
        if (!item.IsDestroyed) item.SetActive(true);
        root.SetActive(true);
        host.Step(60);

        Assert.Empty(calls);
        Assert.Equal(5f, item.Transform.LocalPosition.X, 4);
        Assert.False(bound.IsActive);
        bool destroyed = how is Ending.Destroy or Ending.DestroyParent;
        Assert.Equal(!destroyed, survivesHiding.IsComplete); // a KillOnDestroy link outlives hiding
        Assert.Equal(destroyed ? 0.5f : 1f, loose, 4);
    }

    [Fact]
    public void Callbacks_can_kill_tweens_and_start_new_ones_of_the_same_target_mid_update()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("pulse").Transform;
        var victim = new GameObject("victim").Transform;
        var log = new List<string>();

        Tweens.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => Tweens.Kill(victim)); // kills one later in the list
        victim.TweenMoveX(5f, 0.5f);
        t.TweenRotation(360f, 5f);
        t.TweenScale(1.2f, 0.2f).OnComplete(() =>
        {
            // Runs in frame 12, when the 0.2 s scale completes. The kill must come before the two
            // new tweens are started, or it would take them as well.
            Tweens.Kill(t); // the turn; the finishing scale is already complete
            t.TweenScale(1f, 0.1f).OnComplete(() => log.Add("back"));
            t.TweenMoveY(2f, 0.1f).OnComplete(() => log.Add("up"));
        });

        host.Step(12);
        Assert.Equal(2, Tweens.Count(t));
        // The turn was killed in the frame just played, so the rotation must still have this value
        // 30 frames later.
        float turned = t.Rotation;
        host.Step(30);
        Assert.Equal(new[] { "back", "up" }, log);
        Assert.Equal((1f, 2f, turned), (t.LocalScale.X, t.Position.Y, t.Rotation));
        // Still exactly 0, so the victim was killed before it wrote even its first frame.
        Assert.Equal(0f, victim.Position.X);
        Assert.Equal(0, Tweens.Count(t));
    }

    [Fact]
    public void A_throwing_callback_kills_only_its_own_tween_and_is_logged()
    {
        // With rethrow off the exception does not leave Step, and the test can go on to look at
        // both tweens.
        using var host = new HeadlessHost(rethrow: false);
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var bad = a.TweenMoveX(1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var good = b.TweenMoveX(1f, 0.5f);
        host.Step(40);
        Assert.False(bad.IsActive);
        Assert.True(good.IsComplete);
        // A count of one shows the tween died at its first throw; left running, it would have
        // thrown again on later frames.
        Assert.Equal(1, host.World.ExceptionCount);
    }
}
