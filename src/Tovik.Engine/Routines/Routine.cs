using System.Collections;

namespace Tovik.Engine;

/// <summary>One slot of the scheduler: an iterator stack or a delayed call, and what it waits for.</summary>
internal sealed class Routine
{
    public enum WaitKind { NextFrame, GameTime, RealTime, Until, While, Other }

    public readonly Stack<IEnumerator> Stack = new();
    public int Generation;
    public bool Running;
    public Component? Owner;
    public Action? DelayedAction;
    public WaitKind Waiting;
    public double ResumeAt;
    public Func<bool>? Condition;
    public RoutineHandle Awaited;
    public int LastStepFrame;

    /// <summary>Ends the routine; the scheduler recycles the slot later, and old handles go stale now.</summary>
    public void Finish()
    {
        if (!Running) return;
        Running = false;
        Generation++;
        Stack.Clear();
        Owner = null;
        DelayedAction = null;
        Condition = null;
        Awaited = default;
    }
}
