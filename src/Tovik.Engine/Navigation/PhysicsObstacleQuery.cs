using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Navigation;

/// <summary>
/// Scans against the world's physics: a node is blocked when a collider on the mask overlaps the
/// agent's circle. What a pathfinder uses unless it is given another query.
/// </summary>
public sealed class PhysicsObstacleQuery : INavObstacleQuery
{
    readonly PhysicsWorld physics;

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
}
