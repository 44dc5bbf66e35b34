using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>
/// Physics queries and settings of the current world (<see cref="World.Current"/>), for game code
/// that reads like a familiar engine's. Results that are lists are filled into the caller's list.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer except "Ignore Raycast" (layer 2): the default mask of queries.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>A mask of all 32 layers.</summary>
    public const int AllLayers = ~0;

    /// <summary>The current world's physics.</summary>
    public static PhysicsWorld World => PhysicsWorld.Of(Engine.World.Current);

    /// <summary>The current world's gravity in m/s².</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit hit, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Raycast(origin, direction, out hit, distance, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.RaycastAll"/>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit> results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.RaycastAll(origin, direction, results, distance, layerMask, triggers);

    /// <summary>The nearest collider on the segment from a to b.</summary>
    public static bool Linecast(Vector2 from, Vector2 to, out RaycastHit hit, int layerMask = DefaultRaycastLayers,
        QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.Raycast(from, to - from, out hit, Vector2.Distance(from, to), layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapCircle"/>
    public static Collider? OverlapCircle(Vector2 centre, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggers triggers = QueryTriggers.UseGlobal) => World.OverlapCircle(centre, radius, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapCircleAll"/>
    public static int OverlapCircleAll(Vector2 centre, float radius, List<Collider> results, int layerMask = DefaultRaycastLayers,
        QueryTriggers triggers = QueryTriggers.UseGlobal) => World.OverlapCircleAll(centre, radius, results, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapPoint"/>
    public static Collider? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        World.OverlapPoint(point, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.SetLayerCollision"/>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.SetLayerCollision(layerA, layerB, !ignore);
}
