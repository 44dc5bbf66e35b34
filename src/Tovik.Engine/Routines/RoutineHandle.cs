namespace Tovik.Engine;

/// <summary>
/// Refers to one running routine or delayed call. A handle outlives its routine safely: once the
/// routine has ended (or its slot was reused), the handle is stale and Stop does nothing.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    readonly Routine? routine;
    readonly int generation;

    internal RoutineHandle(Routine routine)
    {
        this.routine = routine;
        generation = routine.Generation;
    }

    /// <summary>True while the routine it refers to has neither finished nor been stopped.</summary>
    public bool IsRunning => routine != null && routine.Generation == generation && routine.Running;

    /// <summary>Stops the routine if it is still the one this handle refers to.</summary>
    public void Stop()
    {
        if (IsRunning) routine!.Finish();
    }

    public bool Equals(RoutineHandle other) => routine == other.routine && generation == other.generation;
    public override bool Equals(object? obj) => obj is RoutineHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(routine, generation);
    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);
    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}
