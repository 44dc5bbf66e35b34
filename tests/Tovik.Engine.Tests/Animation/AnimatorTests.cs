using System.Numerics;
using Tovik.Engine.Animation;

namespace Tovik.Engine.Tests.Animation;

public class AnimatorTests
{
    // The clock's tick: up to 1.2 in 0.1 s, back to 1 in 0.1 s; and a slow breathing idle.
    static Animator Clock(out Transform dial)
    {
        var go = new GameObject("clock");
        dial = go.Transform;
        return go.AddComponent<Animator>()
            .AddClip("trigger", t => Tweens.Sequence()
                .Append(t.TweenScale(1.2f, 0.1f).SetEase(Ease.Linear))
                .Append(t.TweenScale(1f, 0.1f).SetEase(Ease.Linear)))
            .AddClip("idle", t => t.TweenLocalRotation(10f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo));
    }

    [Fact]
    public void A_trigger_plays_its_clip_and_a_second_trigger_restarts_it_from_the_rest_pose()
    {
        using var host = new HeadlessHost();
        var clock = Clock(out var dial);
        clock.SetTrigger("trigger");
        host.Step(3);
        Assert.Equal(1.1f, dial.LocalScale.X, 4);
        Assert.Equal("trigger", clock.CurrentClip);

        host.Step(6); // on its way down, at 1.1 again
        clock.SetTrigger("trigger");
        Assert.Equal(Vector2.One, dial.LocalScale); // the interrupted tick jumped to its end
        host.Step(3);
        Assert.Equal(1.1f, dial.LocalScale.X, 4); // and the new one climbs from the start
        host.Step(9);
        Assert.Equal(Vector2.One, dial.LocalScale);
        Assert.Null(clock.CurrentClip);
        Assert.Equal(0, Tweens.Count(dial));

        clock.SetTrigger("shoot");
        Assert.True(host.World.HasLogged("Animator on 'clock' has no clip 'shoot'"));
    }

    [Fact]
    public void The_default_clip_loops_gives_way_to_a_trigger_and_resumes_after_it()
    {
        using var host = new HeadlessHost();
        var clock = Clock(out var dial);
        clock.DefaultClip = "idle";
        Assert.Equal("idle", clock.CurrentClip);
        host.Step(75); // 1.25 s: one there-and-back pass (1 s) and a quarter of the next
        Assert.Equal(5f, dial.LocalRotation, 3);

        clock.SetTrigger("trigger");
        Assert.Equal(0f, dial.LocalRotation, 3); // the idle pass ended where it started
        host.Step(12);
        Assert.Equal("idle", clock.CurrentClip);
        host.Step(15);
        Assert.Equal(5f, dial.LocalRotation, 3);
    }

    [Fact]
    public void Deactivation_ends_the_clip_and_kills_its_tweens_and_activation_restarts_the_default()
    {
        using var host = new HeadlessHost();
        var clock = Clock(out var dial);
        clock.DefaultClip = "idle";
        for (int i = 0; i < 20; i++)
        {
            clock.SetTrigger("trigger");
            host.Step(4);
        }
        Assert.Equal(3, Tweens.Count(dial)); // one tick alive: its wrapper and its two scale tweens
        clock.GameObject.SetActive(false);
        host.Step();
        Assert.Equal(0, Tweens.Count(dial));
        Assert.Equal(Vector2.One, dial.LocalScale); // the cut tick put the dial back
        clock.SetTrigger("trigger"); // ignored while inactive
        clock.GameObject.SetActive(true);
        Assert.Equal("idle", clock.CurrentClip);
        host.Step(2);
        Assert.Equal(1, host.World.GetSystem<TweenSystem>()!.ActiveCount);
    }
}
