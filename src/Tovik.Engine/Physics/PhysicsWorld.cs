using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tovik.Engine.Physics;

/// <summary>
/// The 2D physics of one world, made on first use: gravity (0, −9.81) in metres, one step per
/// fixed step (1/60 s) after the components' FixedUpdate. Before a step, transforms moved by code
/// are pushed to their bodies; after it, body poses are written back and contact and trigger
/// callbacks are dispatched. Also answers ray casts and overlap queries.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    readonly AWorld aworld;
    readonly RenewableBroadPhase broadPhase = new();
    readonly List<RigidBody> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<HingeJoint> joints = new();
    readonly List<AreaEffector> areaEffectors = new();
    readonly List<RigidBody> queuedTypes = new();
    readonly List<Body> moving = new();
    readonly int[] layerMasks = new int[32];
    readonly ContactDispatcher contacts;
    readonly PhysicsQueries queries;
    readonly List<RaycastHit> rayScratch = new(8);
    Body? ground;
    bool structureDirty, attachmentsDirty;
    int nextColliderId = 1;
    int effectorStamp;
    ContinuousCollision continuousCollision = ContinuousCollision.MarkedBodies;

    // The library's switch for sweeping is one for the whole process. It stays on for every
    // world; a world that wants no sweeping gets it per body (see ApplySweepPolicy).
    static PhysicsWorld() => Settings.ContinuousPhysics = true;

    /// <summary>Made by <see cref="Of"/>; a world holds one.</summary>
    public PhysicsWorld()
    {
        aworld = new AWorld(broadPhase) { Gravity = new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f) };
        for (int i = 0; i < 32; i++) layerMasks[i] = ~0;
        contacts = new ContactDispatcher(this);
        aworld.ContactManager.BeginContact = contacts.OnBegin;
        aworld.ContactManager.EndContact = contacts.OnEnd;
        aworld.ContactManager.PreSolve = contacts.OnPreSolve;
        queries = new PhysicsQueries(this, aworld);
    }

    /// <summary>
    /// Takes every body out and puts it back, in order, into a new broad phase, so that what
    /// follows plays exactly as in a world made now: the library solves bodies in the order of
    /// its list and pairs shapes by proxy ids, which removals and reuse leave shuffled. A body
    /// disabled now rejoins at the end of the list when it is enabled again, as a new one would.
    /// Call between steps, when a scene's pieces come or go wholesale (a level opened again).
    /// </summary>
    public void Restart()
    {
        moving.Clear();
        moving.AddRange(aworld.BodyList);
        foreach (var b in moving) aworld.Remove(b);
        broadPhase.Renew();
        // A disabled body holds no shapes (its colliders let go of them) unless a collider is still
        // on; one without waits outside until it is used again, so an object leaving a pool joins last.
        foreach (var b in moving)
            if (b.Enabled || b.FixtureList.Count > 0 || b.Tag is not RigidBody) aworld.Add(b);
        moving.Clear();
        foreach (var j in joints) j.NeedsBuild = true;
        structureDirty = true;
    }

    /// <summary>Brings a body set aside by <see cref="Restart"/> back into the world, at the end of its list (its rigid body asks when used).</summary>
    internal void Attach(Body b)
    {
        if (b.World == null) aworld.Add(b);
    }

    /// <summary>Steps run before the other systems' fixed steps.</summary>
    public override int Order => -100;

    /// <summary>The physics of a world, made on first use.</summary>
    public static PhysicsWorld Of(World world) => world.GetOrAddSystem<PhysicsWorld>();

    /// <summary>Gravity in metres per second squared.</summary>
    public Vector2 Gravity
    {
        get => aworld.Gravity.ToN();
        set => aworld.Gravity = Finite.Check(value, nameof(PhysicsWorld), nameof(Gravity)).ToA();
    }

    /// <summary>Whether queries report trigger colliders unless a call says otherwise (true by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Which bodies are swept between steps; see <see cref="Physics.ContinuousCollision"/>.</summary>
    public ContinuousCollision ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            foreach (var b in aworld.BodyList) ApplySweepPolicy(b, b.Tag as RigidBody);
        }
    }

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>True while contact and trigger handlers run; body-type changes wait until they are done.</summary>
    public bool IsDispatching => contacts.IsDispatching;

    internal AWorld Aether => aworld;

    internal Body Ground => ground ??= MakeGround();

    Body MakeGround()
    {
        var b = aworld.CreateBody(default, 0f, ABodyType.Static);
        ApplySweepPolicy(b, null);
        return b;
    }

    /// <summary>Lets (or stops) colliders on two layers collide; queries are not affected.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if ((uint)layerA > 31 || (uint)layerB > 31) throw new ArgumentOutOfRangeException(nameof(layerA));
        if (collide) { layerMasks[layerA] |= 1 << layerB; layerMasks[layerB] |= 1 << layerA; }
        else { layerMasks[layerA] &= ~(1 << layerB); layerMasks[layerB] &= ~(1 << layerA); }
        foreach (var c in colliders) ColliderBuilder.ApplyLayer(this, c);
    }

    /// <summary>Whether colliders on two layers collide.</summary>
    public bool GetLayerCollision(int layerA, int layerB) => (layerMasks[layerA & 31] & (1 << (layerB & 31))) != 0;

    internal int LayerMask(int layer) => layerMasks[layer & 31];

    /// <summary>Pushes every transform moved by code to its body now instead of at the next step.</summary>
    public void SyncTransforms()
    {
        EnsureStructure();
        PushTransforms();
    }

    protected internal override void FixedStep(float dt) => Step(dt);

    /// <summary>One physics step of dt seconds with its callbacks (the world calls it each fixed step).</summary>
    internal void Step(float dt)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        StepBody(dt);
        LastStepTime = System.Diagnostics.Stopwatch.GetElapsedTime(started);
    }

    /// <summary>How long the last physics step took with its callbacks (for the game's own measurements).</summary>
    public TimeSpan LastStepTime { get; private set; }

    void StepBody(float dt)
    {
        EnsureStructure();
        PushTransforms();
        ApplyForces();
        aworld.Step(dt);
        StepCount++;
        for (int i = 0; i < bodies.Count; i++) bodies[i].PullPose();
        contacts.Dispatch();
        ApplyQueuedTypes();
    }

    /// <summary>Builds colliders and joints whose set-up changed; queries call it so they see new shapes.</summary>
    internal void EnsureStructure()
    {
        if (!structureDirty && !attachmentsDirty) return;
        if (attachmentsDirty)
        {
            attachmentsDirty = false;
            foreach (var c in colliders)
                if (FindAttachedBody(c) != c.Attached) c.NeedsBuild = true;
            foreach (var j in joints) j.NeedsBuild = true;
        }
        structureDirty = false;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].NeedsBuild) ColliderBuilder.Build(this, colliders[i]);
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].NeedsBuild) joints[i].Build(warnWithoutBody: true);
    }

    void PushTransforms()
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].PushTransformIfMoved();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (ColliderBuilder.PlacementChanged(c)) ColliderBuilder.Build(this, c);
            else if (c.OwnsHost) ColliderBuilder.PushOwnHost(c);
            if (c.GameObject.Layer != c.BuiltLayer) ColliderBuilder.ApplyLayer(this, c);
        }
    }

    void ApplyForces()
    {
        var g = aworld.Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            float scale = rb.GravityScale;
            if (scale == 1f || scale == 0f || rb.Type != RigidBodyType.Dynamic || rb.BodyOrNull is not { } b) continue;
            float m = b.Mass * scale;
            b.ApplyForce(new nkast.Aether.Physics2D.Common.Vector2(g.X * m, g.Y * m), b.WorldCenter);
        }
        for (int i = 0; i < areaEffectors.Count; i++) areaEffectors[i].Apply(++effectorStamp);
    }

    void ApplyQueuedTypes()
    {
        for (int i = 0; i < queuedTypes.Count; i++)
            if (!queuedTypes[i].IsDestroyed) queuedTypes[i].ApplyPendingType();
        queuedTypes.Clear();
    }

    internal void QueueTypeChange(RigidBody rb)
    {
        if (!queuedTypes.Contains(rb)) queuedTypes.Add(rb);
    }

    internal Body CreateBody(Vector2 position, float rotationDegrees, ABodyType type) =>
        aworld.CreateBody(position.ToA(), rotationDegrees * Mathf.Deg2Rad, type);

    /// <summary>Sets a body's sweeping flags from <see cref="ContinuousCollision"/> and its own mode.</summary>
    internal void ApplySweepPolicy(Body b, RigidBody? rb)
    {
        // A pair is swept when one side is a marked (bullet) body or a static/kinematic body, and
        // that side is not ignored; ignoring every body of the world sweeps nothing, as Off asks.
        bool dynamic = b.BodyType == ABodyType.Dynamic;
        bool off = continuousCollision == ContinuousCollision.Off;
        b.IsBullet = !off && dynamic && rb?.CollisionDetection == CollisionDetectionMode.Continuous;
        b.IgnoreCCD = off || (!dynamic && continuousCollision != ContinuousCollision.AgainstStatic);
    }

    /// <summary>
    /// Pairs a body's shapes with their neighbours now, so touches after a type switch or a
    /// re-enable begin in the next step rather than the one after (placing a body does that).
    /// </summary>
    internal static void FindContactsNow(Body b)
    {
        if (b.World == null || !b.Enabled) return;
        var p = b.Position;
        b.SetTransform(ref p, b.Rotation);
    }

    /// <summary>The nearest live RigidBody on the collider's object or a parent.</summary>
    internal static RigidBody? FindAttachedBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<RigidBody>();
            if (rb != null) return rb;
        }
        return null;
    }

    internal void MarkStructureDirty() => structureDirty = true;

    internal void Register(Collider c)
    {
        if (c.Id == 0) c.Id = nextColliderId++;
        if (!c.Registered) { colliders.Add(c); c.Registered = true; }
        c.NeedsBuild = true;
        structureDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        colliders.Remove(c);
        ColliderBuilder.Clear(c);
    }

    internal void Register(RigidBody rb)
    {
        if (!rb.Registered) { bodies.Add(rb); rb.Registered = true; }
        attachmentsDirty = true;
    }

    internal void Unregister(RigidBody rb)
    {
        if (!rb.Registered) return;
        rb.Registered = false;
        bodies.Remove(rb);
    }

    internal void DestroyBody(Body b)
    {
        // Colliders still on the body go with it; they rebuild on whatever body (or none) is left.
        foreach (var c in colliders)
            if (c.Host == b) { c.Fixtures.Clear(); c.Host = null; c.NeedsBuild = true; }
        if (b.World != null) aworld.Remove(b);
        attachmentsDirty = true;
    }

    internal void Register(HingeJoint j)
    {
        if (!joints.Contains(j)) joints.Add(j);
    }

    internal void Unregister(HingeJoint j) => joints.Remove(j);

    internal void Register(AreaEffector e)
    {
        if (!areaEffectors.Contains(e)) areaEffectors.Add(e);
    }

    internal void Unregister(AreaEffector e) => areaEffectors.Remove(e);

    internal void RefreshMaterial(Collider c) => ColliderBuilder.ApplyMaterial(c);

    internal void RefreshMaterials(RigidBody rb)
    {
        foreach (var c in colliders)
            if (c.Attached == rb) ColliderBuilder.ApplyMaterial(c);
    }

    /// <summary>The world's enabled colliders, in registration order (owned by the physics world; do not keep).</summary>
    internal IReadOnlyList<Collider> Colliders => colliders;

    internal PhysicsQueries Queries => queries;

    /// <summary>The nearest collider a ray meets within distance (world units) on the mask's layers; a ray starting inside one hits it at 0.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit hit, float distance = float.PositiveInfinity,
        int layerMask = Physics2D.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        int n = queries.Raycast(origin, direction, distance, layerMask, triggers, first: true, rayScratch);
        hit = n > 0 ? rayScratch[0] : default;
        rayScratch.Clear();
        return n > 0;
    }

    /// <summary>Every collider a ray meets, nearest first and once each, into results (cleared first); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit> results, float distance = float.PositiveInfinity,
        int layerMask = Physics2D.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        queries.Raycast(origin, direction, distance, layerMask, triggers, first: false, results);

    /// <summary>The first collider found overlapping a circle (world centre and radius), or null.</summary>
    public Collider? OverlapCircle(Vector2 centre, float radius, int layerMask = Physics2D.DefaultRaycastLayers,
        QueryTriggers triggers = QueryTriggers.UseGlobal) => queries.Overlap(centre, radius, layerMask, triggers, null);

    /// <summary>Every collider overlapping a circle, once each, into results (cleared first); returns the count.</summary>
    public int OverlapCircleAll(Vector2 centre, float radius, List<Collider> results, int layerMask = Physics2D.DefaultRaycastLayers,
        QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        queries.Overlap(centre, radius, layerMask, triggers, results);
        return results.Count;
    }

    /// <summary>The first collider containing a world point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        queries.Overlap(point, 0f, layerMask, triggers, null);

    /// <summary>
    /// For a debug view: one outline per piece of every enabled collider, in world space, into
    /// outlines (cleared first); polygon and edge corners go to points (cleared first).
    /// </summary>
    public void GetColliderOutlines(List<ColliderOutline> outlines, List<Vector2> points)
    {
        outlines.Clear();
        points.Clear();
        EnsureStructure();
        foreach (var c in colliders)
        {
            var type = c.Attached?.Type ?? RigidBodyType.Static;
            foreach (var f in c.Fixtures)
            {
                if (f.Body is not { Enabled: true } b) continue;
                b.GetTransform(out var xf);
                int first = points.Count;
                var kind = ShapeGeometry.Outline(f, xf, points, out var centre, out float radius);
                outlines.Add(new ColliderOutline(c, kind, c.IsTrigger, type, centre, radius, first, points.Count - first));
            }
        }
    }

    protected internal override void Dispose() => aworld.Clear();
}
