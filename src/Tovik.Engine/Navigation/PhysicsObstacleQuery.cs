using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// Scans against the world's physics: a node is blocked when a collider on the mask overlaps the
/// agent's circle. What a pathfinder uses unless it is given another query. Remembers the pose of
/// every obstacle it last scanned, so the next scan can be told where anything moved.
/// </summary>
public sealed class PhysicsObstacleQuery : INavObstacleQuery
{
    readonly PhysicsWorld physics;
    readonly Dictionary<Collider, ObstaclePose> seen = new();
    readonly List<Collider> gone = new();
    int stamp;
    int seenMask;
    bool seenTriggers;
    bool primed;

    /// <summary>Answers for this physics world (owned by its world).</summary>
    public PhysicsObstacleQuery(PhysicsWorld physics) => this.physics = physics;

    /// <summary>Whether trigger colliders block; by default as the physics world's queries say.</summary>
    public QueryTriggers Triggers { get; set; } = QueryTriggers.UseGlobal;

    /// <summary>Brings bodies moved by code and new colliders up to date before the scan's first test.</summary>
    public void BeginScan() => physics.SyncTransforms();

    /// <summary>One circle-overlap query per node.</summary>
    public bool IsBlocked(Vector2 centre, float radius, int mask) => physics.OverlapCircle(centre, radius, mask, Triggers) != null;

    /// <summary>One overlap query with the circle around the block: nothing in it, nothing in the box.</summary>
    public bool MayBlock(Vector2 min, Vector2 max, int mask) =>
        physics.OverlapCircle((min + max) * 0.5f, Vector2.Distance(min, max) * 0.5f, mask, Triggers) != null;

    /// <summary>
    /// The boxes (world units) where a collider on the mask moved, changed shape, came or went since
    /// the last call: both where it was and where it is. False on the first call and after the mask
    /// or the trigger rule changed, when only a whole scan is safe. Every call remembers what is now.
    /// </summary>
    public bool CollectChanges(int mask, List<Bounds2> changed)
    {
        bool triggers = Triggers == QueryTriggers.Collide || (Triggers == QueryTriggers.UseGlobal && physics.QueriesHitTriggers);
        bool known = primed && mask == seenMask && triggers == seenTriggers;
        if (!known) seen.Clear();
        (primed, seenMask, seenTriggers) = (true, mask, triggers);
        int now = ++stamp;
        var colliders = physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Fixtures.Count == 0 || !Layers.Contains(mask, c.GameObject.Layer) || (c.IsTrigger && !triggers)) continue;
            var pose = ObstaclePose.Of(c);
            bool had = seen.TryGetValue(c, out var before);
            if (had && before.SameAs(pose))
            {
                before.Seen = now;
                seen[c] = before;
                continue;
            }
            pose.Box = ShapeGeometry.Bounds(c);
            pose.Seen = now;
            if (had) changed.Add(before.Box);
            changed.Add(pose.Box);
            seen[c] = pose;
        }
        gone.Clear();
        foreach (var (c, pose) in seen)
            if (pose.Seen != now) { gone.Add(c); changed.Add(pose.Box); }
        for (int i = 0; i < gone.Count; i++) seen.Remove(gone[i]);
        gone.Clear();
        return known;
    }
}
