namespace Tovik.Engine.Navigation;

/// <summary>
/// The world's side of pathfinding: knows the active <see cref="Pathfinder"/>, advances its scans
/// spread over frames, and answers queued path requests after the components' Update, each one in
/// a frame later than the one it was made in. Owns the pool of paths.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    readonly record struct Request(PathRequester Requester, int Ticket, int Frame);

    readonly List<Pathfinder> pathfinders = new();
    readonly Queue<Request> queue = new();
    readonly Stack<NavPath> pool = new();
    readonly PathSolver solver = new();

    /// <summary>The most recently enabled pathfinder still enabled, or null.</summary>
    public Pathfinder? Active => pathfinders.Count > 0 ? pathfinders[^1] : null;

    /// <summary>Requests queued and not yet answered (cancelled ones included until they are skipped).</summary>
    public int QueuedCount => queue.Count;

    /// <summary>Nodes the search expanded for the last answered path.</summary>
    public int LastExpanded => solver.LastExpanded;

    internal void Register(Pathfinder pathfinder)
    {
        pathfinders.Remove(pathfinder);
        pathfinders.Add(pathfinder);
    }

    internal void Unregister(Pathfinder pathfinder) => pathfinders.Remove(pathfinder);

    internal void Enqueue(PathRequester requester, int ticket) => queue.Enqueue(new Request(requester, ticket, World.FrameCount));

    internal void Recycle(NavPath path) => pool.Push(path);

    protected internal override void AfterUpdate()
    {
        for (int i = 0; i < pathfinders.Count; i++) pathfinders[i].AdvanceScan();
        Answer();
    }

    void Answer()
    {
        var pathfinder = Active;
        int budget = pathfinder != null && pathfinder.MaxPathsPerFrame > 0 ? pathfinder.MaxPathsPerFrame : int.MaxValue;
        int frame = World.FrameCount;
        while (queue.Count > 0)
        {
            var request = queue.Peek();
            if (request.Frame >= frame) break;
            var requester = request.Requester;
            if (!requester.IsWaitingFor(request.Ticket))
            {
                queue.Dequeue();
                continue;
            }
            if (budget == 0) break;
            // Before the first spread-out scan finishes there is no graph to answer from yet.
            if (pathfinder != null && pathfinder.Graph.Count == 0 && pathfinder.IsScanning) break;
            queue.Dequeue();
            if (!requester.IsActiveAndEnabled || requester.GameObject.IsDestroyRequested)
            {
                requester.Cancel();
                continue;
            }
            budget--;
            var path = pool.Count > 0 ? pool.Pop() : new NavPath();
            if (pathfinder == null)
            {
                path.Reset(requester.From, requester.To);
                path.Fail(NavErrors.NoPathfinder);
            }
            else
            {
                solver.Solve(pathfinder.Graph, requester.From, requester.To, path, requester.EndInStartArea);
            }
            requester.Deliver(path, this);
        }
    }
}
