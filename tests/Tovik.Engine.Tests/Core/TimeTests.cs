using Tovik.Engine;

namespace Tovik.Engine.Tests.Core;

public class TimeTests
{
    sealed class StepCounter : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1f / 60f, 60, 60)]   // one step per frame
    [InlineData(1f / 30f, 30, 60)]   // two per frame at 30 fps
    [InlineData(1f / 120f, 120, 60)] // one every other frame at 120 fps
    [InlineData(5f, 1, 6)]           // a 5 s stall is clamped to 0.1 s: 6 steps, no spiral
    public void Fixed_steps_follow_game_time_from_a_clamped_accumulator(float frameStep, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost { FrameStep = frameStep };
        var counter = new GameObject("c").AddComponent<StepCounter>();
        host.Step(frames);
        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_and_physics_steps_but_not_real_time()
    {
        using var host = new HeadlessHost();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.TimeScale = 0f;
        host.Step(60);
        Assert.Equal(0, counter.Steps);
        Assert.Equal(0.0, host.World.Time.Time);
        Assert.Equal(1.0, host.World.Time.UnscaledTime, 5);
        Assert.Equal(60, Time.FrameCount);
    }
}
