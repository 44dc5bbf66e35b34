/*
 * Checks three small screen helpers: the rectangle that centres itself on a group, the frame-rate
 * readout and the tutorial hand on level 1. The first runs on a bare ScreenRig with objects placed
 * by hand, the other two in a started game. All of them advance time by stepping the headless
 * host, so the seconds given are simulated ones and each expected value follows from the time run
 * so far.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

public class ScreenToolTests
{
    /// <summary>
    /// The group stands at (-100, 0) and (300, 40), so its middle is (100, 20), and the follower
    /// starts at (40, 50). HORIZONTAL takes only the 100, VERTICAL only the 20, FREE both.
    /// </summary>
    [Theory]
    [InlineData(CenterType.HORIZONTAL, 100f, 50f)]
    [InlineData(CenterType.VERTICAL, 40f, 20f)]
    [InlineData(CenterType.FREE, 100f, 20f)]
    public void ReCenterRect_follows_the_middle_of_its_group_on_the_axes_it_is_told(CenterType type, float x, float y)
    {
        using var rig = new ScreenRig();
        RectTransform At(string name, Vector2 p)
        {
            var r = UiKit.Sized(name, rig.Canvas, new Vector2(10f));
            r.Transform.Position = p;
            return r;
        }
        var a = At("A", new Vector2(-100f, 0f));
        var b = At("B", new Vector2(300f, 40f));
        var follower = At("Follower", new Vector2(40f, 50f));
        var centre = follower.GameObject.AddComponent<ReCenterRect>();
        centre.rectTrans = [a, b];
        centre.centerType = type;
        rig.Host.Step();
        Assert.Equal(new Vector2(x, y), follower.Transform.Position);

        // The middle moves to (-100 + 500) / 2 = 200. With VERTICAL the follower's X is left alone
        // and stays at 40.
        b.Transform.Position = new Vector2(500f, 40f); // every frame, not once
        rig.Host.Step();
        Assert.Equal(type == CenterType.VERTICAL ? 40f : 200f, follower.Transform.Position.X, 0.01f);

        centre.rectTrans = [];
        follower.Transform.Position = new Vector2(7f, 8f);
        rig.Host.Step();
        Assert.Equal(new Vector2(7f, 8f), follower.Transform.Position); // no group: it stays
    }

    [Fact]
    public void F2_shows_the_frame_rate_stores_the_choice_and_a_pause_reads_zero()
    {
        using var game = GameWorld.Start(1);
        var counter = UiController.Instance!.fpsCounter!;
        var readout = counter.readout!;
        Assert.False(readout.GameObject.ActiveSelf);
        game.Host.TapKey(Key.F2);
        game.Step();
        Assert.True(readout.GameObject.ActiveSelf);
        Assert.Equal(1, game.World.Preferences.GetInt(SLSystem.FPS_COUNTER));
        // A little over a second, so that the readout has refreshed since it was shown. The same
        // wait after the pause lets it drop to zero.
        game.Host.RunSeconds(1.1f);
        Assert.Equal("60.00FPS", readout.Text);

        game.Tap(game.HudButton("Pause"));
        game.Host.RunSeconds(1.1f);
        Assert.Equal("0.00FPS", readout.Text);
        // The key works during the pause too, and the stored choice goes off with the readout.
        game.Host.TapKey(Key.F2);
        game.Step();
        Assert.False(readout.GameObject.ActiveSelf);
        Assert.False(SLSystem.FpsCounter);
    }

    [Fact]
    public void The_hand_on_level_1_traces_rests_shrinks_and_starts_again_at_full_size_even_after_a_replay_while_it_shrank()
    {
        using var game = GameWorld.Start(1);
        var hand = UiController.Instance!.handTutorial!;
        var path = game.Level.hintLineLevel!.Path!;
        // Taken before any shrinking, as the size that later passes are compared with.
        var full = hand.Transform.LocalScale;
        game.Game.Replay(); // a start that the test sees from its first frame
        // No settling frames, so the times below count from the start of the hand's first pass.
        game.WaitForLevel(settleFrames: 0);
        Assert.True(hand.GameObject.ActiveSelf);
        game.Host.RunSeconds(0.75f);
        Assert.True(Vector2.Distance(path.GetPoint(0.5f), hand.Transform.Position) < 0.25f, "half way along after half a pass");
        // The first 0.75 s completes the 1.5 s pass, and 0.25 s more falls within the half second
        // of rest, where the size is still full.
        game.Host.RunSeconds(0.75f + 0.25f);
        Assert.True(Vector2.Distance(path.GetPoint(1f), hand.Transform.Position) < 0.1f, "resting at the end");
        Assert.Equal(full, hand.Transform.LocalScale);
        // Now 2.15 s in, which is 0.15 s past the end of the rest and into the shrinking.
        game.Host.RunSeconds(0.4f);
        Assert.True(hand.Transform.LocalScale.X < full.X * 0.9f, "shrinking");

        game.Game.Replay(); // while it is small
        game.WaitForLevel(settleFrames: 2);
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.Equal(full, hand.Transform.LocalScale);
        // One whole round, 1.5 s tracing, 0.5 s resting and 1 s shrinking, plus 0.1 s of the next
        // pass. The wider tolerance leaves room for the two settling frames.
        game.Host.RunSeconds(1.5f + 0.5f + 1f + 0.1f);
        Assert.Equal(full, hand.Transform.LocalScale); // a new pass at full size
        Assert.True(Vector2.Distance(path.GetPoint(0.1f / HandTutorial.TraceSeconds), hand.Transform.Position) < 0.3f, "tracing again from the start");
    }
}
