using System.Numerics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// One agent's line to the pathfinder: at most one request pending, answered by callback on the
/// main thread in a later frame (never inside <see cref="StartPath"/>). Deactivating the object
/// cancels the pending request.
/// </summary>
public sealed class PathRequester : Component
{
    Action<NavPath>? callback;
    Vector2 from, to;
    int ticket;
    bool pending;
    NavPath? claimed;
    NavigationSystem? system;

    /// <summary>
    /// When the end lies out of the start's reach, head for the reachable node nearest to it
    /// instead of answering "not possible" (a chaser keeps pressing against whatever walls it off).
    /// </summary>
    public bool EndInStartArea { get; set; }

    /// <summary>True when no request is pending (also inside the callback, so it may request again).</summary>
    public bool IsDone => !pending;

    /// <summary>The last path without error this requester received, held for its receiver; null before the first.</summary>
    public NavPath? LastPath => claimed;

    /// <summary>
    /// Asks for a path between two world points, answered from the next frame on. A request still
    /// pending is replaced (its callback never runs). Throws when no pathfinder is active in the
    /// world (InvalidOperationException) or a point is not finite (ArgumentException); any other
    /// failure comes back as a path with an error. Keep the callback in a field to allocate nothing
    /// per request.
    /// </summary>
    public void StartPath(Vector2 from, Vector2 to, Action<NavPath> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Finite.Check(from, this, "path start");
        Finite.Check(to, this, "path end");
        system ??= World.GetOrAddSystem<NavigationSystem>();
        if (system.Active == null) throw new InvalidOperationException(NavErrors.NoPathfinder);
        this.from = from;
        this.to = to;
        this.callback = callback;
        pending = true;
        system.Enqueue(this, ++ticket);
    }

    /// <summary>Drops the pending request, if any: its callback will not run. The claimed path stays.</summary>
    public void Cancel()
    {
        if (!pending) return;
        pending = false;
        callback = null;
        ticket++;
    }

    internal bool IsWaitingFor(int requestTicket) => pending && ticket == requestTicket;

    internal Vector2 From => from;
    internal Vector2 To => to;

    /// <summary>Hands a finished path to the callback, then recycles what is no longer claimed.</summary>
    internal void Deliver(NavPath path, NavigationSystem owner)
    {
        var receiver = callback!;
        pending = false;
        callback = null;
        NavPath? released = path;
        if (!path.Error)
        {
            released = claimed;
            claimed = path;
        }
        try
        {
            receiver(path);
        }
        catch (Exception e) when (!World.RethrowExceptions)
        {
            World.ReportException(e, $"{this} path callback");
        }
        finally
        {
            if (released != null) owner.Recycle(released);
        }
    }

    protected override void OnDisable() => Cancel();

    protected override void OnDestroy()
    {
        if (claimed != null) system?.Recycle(claimed);
        claimed = null;
    }
}
