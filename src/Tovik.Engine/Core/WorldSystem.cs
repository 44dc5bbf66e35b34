namespace Tovik.Engine;

/// <summary>
/// A service that lives in a world and runs at fixed points of its frame (physics, tweens,
/// navigation answers, audio). Systems run in ascending <see cref="Order"/>, then in the order
/// they were added.
/// </summary>
public abstract class WorldSystem
{
    /// <summary>The world this system belongs to; set when it is added.</summary>
    public World World { get; internal set; } = null!;

    public virtual int Order => 0;

    /// <summary>Once per fixed step, after the components' FixedUpdate; dt is the fixed step.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>Once per frame, after the components' Update and before timed routines resume.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>Once per frame, after timed routines resumed and before LateUpdate.</summary>
    protected internal virtual void AfterRoutines() { }

    /// <summary>Once per frame, after the components' LateUpdate and before destroys are committed.</summary>
    protected internal virtual void AfterLateUpdate() { }

    /// <summary>When the world is disposed.</summary>
    protected internal virtual void Dispose() { }
}
