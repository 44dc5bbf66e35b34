namespace Tovik.Engine;

/// <summary>
/// The clocks of one world. Game time is scaled by <see cref="TimeScale"/> (0 pauses it); real
/// time is not. Physics runs in fixed steps taken from an accumulator of game time. A frame's
/// step is clamped to <see cref="MaximumDeltaTime"/>, so a stall drops time instead of running
/// a burst of catch-up steps.
/// </summary>
public sealed class GameTime
{
    // Clocks accumulate in double so that long sessions and exact-second waits stay precise.
    double time, unscaledTime, fixedAccumulator, fixedTime;
    float timeScale = 1f;

    /// <summary>Seconds of one physics step.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>The largest real step a frame may take, in seconds.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Multiplies game time; 0 stops game time, physics and game-time waits.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Game seconds of this frame (the fixed step while inside a physics step).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Game seconds of this frame, also inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame (after clamping).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double Time => time;

    /// <summary>Real seconds since the world started (clamped frames).</summary>
    public double UnscaledTime => unscaledTime;

    /// <summary>Game seconds simulated by physics steps so far.</summary>
    public double FixedTime => fixedTime;

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        if (!(realDelta > 0f)) realDelta = 0f;            // also catches NaN
        if (realDelta > MaximumDeltaTime) realDelta = MaximumDeltaTime;
        UnscaledDeltaTime = realDelta;
        FrameDeltaTime = realDelta * timeScale;
        unscaledTime += realDelta;
        time += FrameDeltaTime;
        fixedAccumulator += FrameDeltaTime;
    }

    /// <summary>How many fixed steps this frame owes; the accumulator keeps the remainder.</summary>
    internal int TakeFixedSteps()
    {
        const double epsilon = 1e-7; // 1/60 added 60 times must make 60 steps, not 59
        int steps = 0;
        double step = FixedDeltaTime;
        while (fixedAccumulator + epsilon >= step)
        {
            fixedAccumulator -= step;
            fixedTime += step;
            steps++;
        }
        if (fixedAccumulator < 0) fixedAccumulator = 0;
        return steps;
    }
}
