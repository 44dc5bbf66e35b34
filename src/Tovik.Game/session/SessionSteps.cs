using System.Collections;
using Tovik.Engine;

namespace Tovik.Game.Session;

/// <summary>
/// The session controller's timed steps. Every routine it starts is listed, so that a load, a
/// replay or a clear cancels the old round's steps at once; and rounds are numbered, so that a step
/// of a round the player has left comes to nothing even when it falls due before it is cancelled.
/// </summary>
internal sealed class SessionSteps
{
    readonly Component owner;
    readonly List<RoutineHandle> running = new();
    int round;

    public SessionSteps(Component owner) => this.owner = owner;

    public RoutineHandle Run(IEnumerator routine) => Track(owner.StartRoutine(routine));

    /// <summary>Starts a step that is handed its own handle (the loader keeps itself when it cancels the rest).</summary>
    public RoutineHandle Run(Func<RoutineHandle, IEnumerator> routine) => Track(owner.StartRoutine(routine));

    RoutineHandle Track(RoutineHandle handle)
    {
        running.RemoveAll(h => !h.IsRunning);
        running.Add(handle);
        return handle;
    }

    /// <summary>Cancels every pending step; the routine running now must not call this.</summary>
    public void StopAll()
    {
        owner.StopAllRoutines();
        running.Clear();
    }

    /// <summary>Cancels every pending step but one (the loader cancels the old round's steps, not itself).</summary>
    public void StopAllExcept(RoutineHandle keep)
    {
        foreach (var h in running)
            if (h != keep) h.Stop();
        running.RemoveAll(h => h != keep);
    }

    /// <summary>The player leaves the round on screen: its steps still pending come to nothing.</summary>
    public void LeaveRound() => round++;

    /// <summary>A step of the round on screen, seconds of game time from now.</summary>
    public IEnumerator InThisRound(float seconds, Action step)
    {
        int mine = round;
        yield return WaitFor.Seconds(seconds);
        if (mine == round) step();
    }
}
