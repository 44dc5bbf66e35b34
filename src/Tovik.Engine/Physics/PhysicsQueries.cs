using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Tovik.Engine.Physics;

/// <summary>
/// Ray casts and overlap tests over the physics world's broad phase, with layer masks and trigger
/// filtering. Each collider is reported once however many pieces it has. Nothing is allocated per
/// query: the callbacks and buffers are made once.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Rays longer than this are cut to it; levels are tens of units across.</summary>
    public const float MaxRayLength = 100_000f;

    readonly PhysicsWorld physics;
    readonly AWorld aworld;
    readonly RayCastReportFixtureDelegate rayCallback;
    readonly QueryReportFixtureDelegate insideCallback, overlapCallback;
    readonly List<RaycastHit> rayHits = new(64);
    // Sorting with a comparer object would make a delegate on every call; a cached one does not.
    static readonly Comparison<RaycastHit> hitOrder = CompareHits;

    // State of the query under way.
    int mask, stamp;
    bool hitTriggers, firstOnly;
    Vector2 origin, direction, centre;
    float length, radius;
    Collider? found;
    List<Collider>? overlapResults;

    public PhysicsQueries(PhysicsWorld physics, AWorld aworld)
    {
        this.physics = physics;
        this.aworld = aworld;
        rayCallback = OnRayFixture;
        insideCallback = OnInsideFixture;
        overlapCallback = OnOverlapFixture;
    }

    /// <summary>All colliders the ray meets, nearest first, one hit each; first only stops at the nearest.</summary>
    public int Raycast(Vector2 from, Vector2 dir, float distance, int layerMask, QueryTriggers triggers, bool first, List<RaycastHit> results)
    {
        results.Clear();
        float dirLength = dir.Length();
        if (!(dirLength > 1e-12f) || float.IsNaN(from.X) || float.IsNaN(from.Y)) return 0;
        physics.EnsureStructure();
        origin = from;
        direction = dir / dirLength;
        length = float.IsNaN(distance) ? 0f : Math.Clamp(distance, 0f, MaxRayLength);
        Begin(layerMask, triggers);
        firstOnly = first;
        rayHits.Clear();

        // The library misses shapes the ray starts in; those are hits at distance 0.
        var box = new AABB(new AVector2(from.X - 1e-4f, from.Y - 1e-4f), new AVector2(from.X + 1e-4f, from.Y + 1e-4f));
        aworld.QueryAABB(insideCallback, ref box);
        if (length > 0f && !(first && rayHits.Count > 0))
        {
            var end = origin + direction * length;
            aworld.RayCast(rayCallback, origin.ToA(), end.ToA());
        }

        rayHits.Sort(hitOrder);
        stamp = NextStamp();
        foreach (var hit in rayHits)
        {
            if (hit.Collider.QueryMark == stamp) continue;
            hit.Collider.QueryMark = stamp;
            results.Add(hit);
            if (first) break;
        }
        return results.Count;
    }

    /// <summary>Colliders overlapping a circle (radius 0: containing the point), in broad-phase order; stops at the first when results is null.</summary>
    public Collider? Overlap(Vector2 at, float r, int layerMask, QueryTriggers triggers, List<Collider>? results)
    {
        results?.Clear();
        if (float.IsNaN(at.X) || float.IsNaN(at.Y) || !(r >= 0f)) return null;
        physics.EnsureStructure();
        centre = at;
        radius = r;
        Begin(layerMask, triggers);
        overlapResults = results;
        found = null;
        stamp = NextStamp();
        var box = new AABB(new AVector2(at.X - r, at.Y - r), new AVector2(at.X + r, at.Y + r));
        aworld.QueryAABB(overlapCallback, ref box);
        overlapResults = null;
        var result = found;
        found = null;
        return result;
    }

    void Begin(int layerMask, QueryTriggers triggers)
    {
        mask = layerMask;
        hitTriggers = triggers == QueryTriggers.Collide || (triggers == QueryTriggers.UseGlobal && physics.QueriesHitTriggers);
    }

    int NextStamp() => ++stamp == 0 ? ++stamp : stamp;

    bool Accepts(Fixture fixture, out Collider collider)
    {
        collider = null!;
        if (fixture.Tag is not Collider c) return false;
        collider = c;
        if (c.IsTrigger && !hitTriggers) return false;
        return Layers.Contains(mask, c.GameObject.Layer);
    }

    bool OnInsideFixture(Fixture fixture)
    {
        if (!Accepts(fixture, out var c) || !ShapeGeometry.Contains(fixture, origin)) return true;
        rayHits.Add(new RaycastHit(c, origin, -direction, 0f, 0f));
        return !firstOnly;
    }

    float OnRayFixture(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var c)) return -1f;
        rayHits.Add(new RaycastHit(c, point.ToN(), normal.ToN(), fraction * length, fraction));
        // Nearest only: clip the ray here; every hit: carry on to its end.
        return firstOnly ? fraction : 1f;
    }

    bool OnOverlapFixture(Fixture fixture)
    {
        if (!Accepts(fixture, out var c) || c.QueryMark == stamp) return true;
        ShapeGeometry.ClosestPoint(fixture, centre, out float d);
        if (d > radius) return true;
        c.QueryMark = stamp;
        if (overlapResults == null) { found = c; return false; }
        if (found == null) found = c;
        overlapResults.Add(c);
        return true;
    }

    // Ties go to the collider made first, so the order never depends on the broad phase's tree.
    static int CompareHits(RaycastHit x, RaycastHit y)
    {
        int byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.Id.CompareTo(y.Collider.Id);
    }
}
