using Tovik.Engine;

namespace Tovik.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Intervals_joins_inserts_and_callbacks_play_on_the_timeline_in_time_order()
    {
        using var host = new HeadlessHost();
        var x = new GameObject("x").Transform;
        var y = new GameObject("y").Transform;
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{Time.FrameCount}");

        var sequence = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(x.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Note("x")))
            .Join(x.TweenScaleX(2f, 0.25f).OnComplete(() => Note("x scale")))
            .AppendCallback(() => Note("after x"))
            .Insert(0.25f, y.TweenMoveX(1f, 0.25f).OnComplete(() => Note("y")))
            .InsertCallback(0.1f, () => Note("early"))
            .OnComplete(() => Note("done"));
        Assert.Equal(1f, sequence.Duration);

        host.Step(29);
        Assert.Equal(0f, x.Position.X); // still in the interval
        host.Step(16);
        Assert.Equal(0.5f, x.Position.X, 4); // a quarter second into its half-second move
        Assert.Equal(1f, y.Position.X);
        host.Step(30);
        Assert.Equal(new[] { "early@6", "y@30", "x scale@45", "x@60", "after x@60", "done@60" }, log);
        Assert.True(sequence.IsComplete);
    }

    [Theory]
    [InlineData(false)] // played out and left the player's list
    [InlineData(true)]  // ended by hand in the frame it restarts, still on the list
    public void A_restarted_sequence_plays_its_motion_again_once_a_frame_with_its_callbacks(bool endedByHand)
    {
        using var host = new HeadlessHost();
        var dial = new GameObject("dial").Transform;
        int done = 0;
        var punch = Tweens.Sequence()
            .Append(dial.TweenScaleX(2f, 0.25f).SetEase(Ease.Linear))
            .Append(dial.TweenScaleX(1f, 0.25f).SetEase(Ease.Linear))
            .OnComplete(() => done++);
        host.Step(16);
        float firstMid = dial.LocalScale.X;
        if (endedByHand) punch.Kill(complete: true);
        else host.Step(30);
        Assert.Equal(1, done);
        Assert.Equal(1f, dial.LocalScale.X, 4);

        punch.Restart();
        Assert.True(punch.IsActive);
        host.Step(16);
        Assert.Equal(firstMid, dial.LocalScale.X, 4); // advanced once a frame, not twice
        host.Step(30);
        Assert.Equal(2, done);
        Assert.True(punch.IsComplete);
    }

    [Fact]
    public void An_endless_sequence_restarts_and_replays_its_children_from_their_first_start()
    {
        using var host = new HeadlessHost();
        var star = new GameObject("star").Transform;
        int pulses = 0;
        // Like a pulsing star: a pause, a grow whose completion starts a separate shrink, forever.
        var sequence = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(star.TweenScale(1.2f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
            {
                pulses++;
                star.TweenScale(1f, 0.1f);
            }))
            .SetLoops(-1);

        host.Step(42 * 4 + 36); // loop 5 (0.7 s = 42 frames each), halfway through the grow
        Assert.Equal(4, pulses);
        Assert.Equal(1.1f, star.LocalScale.X, 4);
        host.Step(42 * 100 + 16); // into the pause of loop 106
        Assert.Equal(105, pulses);
        Assert.True(sequence.IsPlaying);
        Assert.Equal(1f, star.LocalScale.X, 4); // the shrink after the last grow has finished
    }
}
