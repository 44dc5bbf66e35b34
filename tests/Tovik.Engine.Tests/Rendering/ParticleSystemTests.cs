/*
 * Checks particle emission, lifetime, motion, curves and per-frame allocation under a headless
 * host. Make adds a system to a new object, applies the test's settings and starts it; the test
 * then advances the host and reads the count, flags or particles. The host must exist before Make
 * is called, and time passes for the particles only when it is stepped.
 */
using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

[Collection(QuietCollection.Name)]
public class ParticleSystemTests
{
    /// <summary>
    /// Setup runs after the default lifetime is set, so a test can override it, and before Play, so
    /// the settings are in place when emission starts. The 10 s default outlasts the shorter runs,
    /// which makes ParticleCount equal the number emitted.
    /// </summary>
    static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.StartLifetime = 10f;
        setup(ps);
        ps.Play();
        return ps;
    }

    [Theory]
    [InlineData(0.02f, 10)]   // the burst at 0 goes out on the first frame
    [InlineData(0.4f, 10)]
    [InlineData(0.6f, 15)]    // second burst at 0.5 s
    [InlineData(2.0f, 15)]    // one cycle only
    public void BurstsGoOutAtTheirTimes(float seconds, int expected)
    {
        using var host = new HeadlessHost();
        var ps = Make(p => p.Bursts = [new(0f, 10), new(0.5f, 5)]);
        host.RunSeconds(seconds);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Theory]
    [InlineData(false, 30, 30)]   // a one-second cycle at 30/s
    [InlineData(true, 30, 60)]    // looping keeps going for the second second
    [InlineData(false, 1000, 64)] // capped by the pool
    public void RateOverTimeEmitsEvenlyUpToThePool(bool looping, float rate, int expected)
    {
        using var host = new HeadlessHost();
        var ps = Make(p => { p.RateOverTime = rate; p.Looping = looping; p.MaxParticles = 64; });
        // 120 steps are two seconds. The system that does not loop stops after the first, while a
        // rate of 1000 would pass the pool's 64 almost at once.
        host.Step(120);
        // One particle fewer is allowed, since the last one may fall due right at the end of the
        // run.
        Assert.InRange(ps.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetimeAndTheSystemEnds()
    {
        using var host = new HeadlessHost();
        // Emission ends at 0.2 s but the particles live until 0.5 s. At 0.45 s the system is
        // therefore alive without emitting, and at 0.55 s both have ended.
        var ps = Make(p => { p.Bursts = [new(0f, 8)]; p.StartLifetime = 0.5f; p.Duration = 0.2f; });
        host.RunSeconds(0.45f);
        Assert.Equal(8, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsAlive);
        host.RunSeconds(0.1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void StopEndsEmissionButLetsParticlesLiveUnlessCleared()
    {
        using var host = new HeadlessHost();
        var ps = Make(p => { p.RateOverTime = 60f; p.Looping = true; });
        host.Step(30);
        ps.Stop();
        int alive = ps.ParticleCount;
        host.Step(30);
        Assert.Equal(alive, ps.ParticleCount);
        // Clearing must act at once, as no step is taken before the check.
        ps.Stop(clear: true);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void RunsInGameTimeWithGravity()
    {
        using var host = new HeadlessHost();
        var ps = Make(p => { p.Bursts = [new(0f, 1)]; p.StartSpeed = 0f; p.Gravity = new Vector2(0f, -10f); p.StartLifetime = 0.5f; });
        // One step lets the burst go out before time is frozen; with a time scale of 0 from the
        // start there might be no particle to watch.
        host.Step();
        host.World.Time.TimeScale = 0f;
        host.Step(120);
        Assert.Equal(1, ps.ParticleCount);
        // The 120 frozen steps must not move the particle, although gravity is set.
        Assert.Equal(0f, ps.Particles[0].Position.Y, 4);
        host.World.Time.TimeScale = 1f;
        host.RunSeconds(0.25f);
        Assert.InRange(ps.Particles[0].Position.Y, -0.4f, -0.25f); // about ½·10·0.25²
    }

    [Fact]
    public void SizeAndColourFollowTheirCurves()
    {
        using var host = new HeadlessHost();
        var ps = Make(p =>
        {
            p.Bursts = [new(0f, 1)];
            p.StartSize = 2f;
            p.SizeOverLife = [1f, 0f];
            p.ColorOverLife = [Color.White, Color.Black];
            p.StartLifetime = 1f;
        });
        host.RunSeconds(0.5f);
        var particle = ps.Particles[0];
        // Half-way through its life the size curve gives 0.5, and 2 · 0.5 = 1; the colour is
        // midway between white and black.
        Assert.Equal(1f, ps.SizeOf(particle), 1);
        Assert.Equal(0.5f, ps.ColorOf(particle).R, 1);
    }

    [Fact]
    public void ARunningSystemAllocatesNothingPerFrame()
    {
        using var host = new HeadlessHost();
        Make(p => { p.RateOverTime = 100f; p.Looping = true; p.StartLifetime = 1f; p.Gravity = new Vector2(0, -9.81f); });
        // Two seconds of warm-up are twice the particle lifetime, so births and deaths balance at
        // about 100 live particles before the counter is read.
        host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
