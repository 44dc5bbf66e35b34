namespace Tovik.Engine;

/// <summary>Shortcuts to the current world's clocks, for component code.</summary>
public static class Time
{
    static GameTime Clock => World.Current.Time;

    /// <summary>Game seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    /// <summary>Game seconds since the world started.</summary>
    public static float TimeSinceStart => (float)Clock.Time;

    /// <summary>Real seconds since the world started.</summary>
    public static float UnscaledTimeSinceStart => (float)Clock.UnscaledTime;

    public static int FrameCount => World.Current.FrameCount;

    /// <summary>The game's time scale: 1 normal, 0 paused.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
