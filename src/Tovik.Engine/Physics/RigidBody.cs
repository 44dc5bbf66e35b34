using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Tovik.Engine.Physics;

/// <summary>
/// Makes its object a physics body; colliders on the object and its children move with it.
/// Units are metres, seconds and kilograms; angles are degrees, counter-clockwise. Setting the
/// transform's pose in code teleports the body at the next step and keeps its velocity. Poses,
/// velocities, forces and settings must be finite: NaN or infinity is refused with an
/// ArgumentException (a transform moved to one is not followed, with a log line).
/// </summary>
public sealed class RigidBody : Component
{
    RigidBodyType type = RigidBodyType.Dynamic;
    RigidBodyType? pendingType;
    float gravityScale = 1f, drag, angularDrag = 0.05f;
    float? explicitMass;
    bool freezeRotation, canSleep = true;
    PhysicsMaterial? material;
    CollisionDetectionMode collisionDetection;
    Body? body;
    PhysicsWorld? physics;

    // The transform pose last matched with the body, to see moves made by code.
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;
    // The body pose last written to the transform.
    Vector2 pulledPosition;
    float pulledAngle;
    internal bool Registered;
    internal int EffectorStamp;

    /// <summary>Dynamic, kinematic or static. Inside a contact handler the change waits until the handlers are done.</summary>
    public RigidBodyType Type
    {
        get => pendingType ?? type;
        set
        {
            if (physics is { IsDispatching: true })
            {
                pendingType = value;
                physics.QueueTypeChange(this);
                return;
            }
            pendingType = null;
            ApplyType(value);
        }
    }

    /// <summary>Shorthand for <see cref="Type"/>: true is kinematic, false is dynamic.</summary>
    [TemplateIgnore] public bool IsKinematic
    {
        get => Type == RigidBodyType.Kinematic;
        set => Type = value ? RigidBodyType.Kinematic : RigidBodyType.Dynamic;
    }

    /// <summary>Velocity of the body's centre of mass in metres per second (always zero when static).</summary>
    [TemplateIgnore] public Vector2 Velocity
    {
        get => Body.LinearVelocity.ToN();
        set => Body.LinearVelocity = Finite.Check(value, this, nameof(Velocity)).ToA();
    }

    /// <summary>Turning speed in degrees per second, counter-clockwise.</summary>
    [TemplateIgnore] public float AngularVelocity
    {
        get => Body.AngularVelocity * Mathf.Rad2Deg;
        set => Body.AngularVelocity = Finite.Check(value, this, nameof(AngularVelocity)) * Mathf.Deg2Rad;
    }

    /// <summary>Mass in kilograms. Until set it follows the colliders' density and area; setting fixes it.</summary>
    public float Mass
    {
        get
        {
            physics?.EnsureStructure();
            return explicitMass ?? AutoMass();
        }
        set
        {
            explicitMass = MathF.Max(0.0001f, Finite.Check(value, this, nameof(Mass)));
            ApplyMass();
        }
    }

    /// <summary>Multiplies gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = Finite.Check(value, this, nameof(GravityScale));
            if (body != null) body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, Finite.Check(value, this, nameof(Drag))); if (body != null) body.LinearDamping = drag; }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, Finite.Check(value, this, nameof(AngularDrag))); if (body != null) body.AngularDamping = angularDrag; }
    }

    /// <summary>When true the body never turns.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            if (freezeRotation == value) return;
            freezeRotation = value;
            if (body != null) { body.FixedRotation = value; ApplyMass(); }
        }
    }

    /// <summary>
    /// When false the body never falls asleep at rest. A body balanced on a point creeps too slowly
    /// at first to stay awake, and a sleeping body holds its balance for ever; one that may not
    /// sleep tips as a real one would.
    /// </summary>
    public bool CanSleep
    {
        get => canSleep;
        set
        {
            canSleep = value;
            if (body != null) body.SleepingAllowed = value;
        }
    }

    /// <summary>Surface of every attached collider that has none of its own.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set { material = value; physics?.RefreshMaterials(this); }
    }

    /// <summary>Continuous bodies are swept between steps so they cannot tunnel through thin pieces.</summary>
    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set { collisionDetection = value; if (body != null) physics!.ApplySweepPolicy(body, this); }
    }

    /// <summary>False once the body has come to rest and sleeps; contacts and pushes wake it.</summary>
    public bool IsAwake => Body.Awake;

    /// <summary>Wakes the body now (a sleeping body ignores new shapes around it until woken).</summary>
    public void WakeUp() => Body.Awake = true;

    /// <summary>Puts the body to sleep now: its velocity is cleared until something wakes it.</summary>
    public void Sleep() => Body.Awake = false;

    /// <summary>World position of the body's origin (its object's position). Setting it teleports the body at once.</summary>
    [TemplateIgnore] public Vector2 Position
    {
        get => Body.Position.ToN();
        set => Teleport(value, Rotation);
    }

    /// <summary>World rotation in degrees. Setting it turns the body at once.</summary>
    [TemplateIgnore] public float Rotation
    {
        get => Body.Rotation * Mathf.Rad2Deg;
        set => Teleport(Position, value);
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector2 WorldCenterOfMass => Body.WorldCenter.ToN();

    /// <summary>Pushes the body at its centre of mass: a force in newtons for this step, or an impulse.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        Finite.Check(force, this, "force");
        var b = Body;
        if (mode == ForceMode.Impulse) b.ApplyLinearImpulse(force.ToA());
        else b.ApplyForce(force.ToA(), b.WorldCenter);
    }

    /// <summary>An instant change of momentum (N·s) at the centre of mass.</summary>
    public void AddImpulse(Vector2 impulse) => AddForce(impulse, ForceMode.Impulse);

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode mode = ForceMode.Force)
    {
        Finite.Check(force, this, "force");
        Finite.Check(position, this, "position");
        if (mode == ForceMode.Impulse) Body.ApplyLinearImpulse(force.ToA(), position.ToA());
        else Body.ApplyForce(force.ToA(), position.ToA());
    }

    /// <summary>Turns the body: torque in N·m for this step, or an angular impulse. Positive is counter-clockwise.</summary>
    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        Finite.Check(torque, this, "torque");
        if (mode == ForceMode.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>Velocity of the body's material at a world point, turning included.</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint) => Body.GetLinearVelocityFromWorldPoint(worldPoint.ToA()).ToN();

    /// <summary>The physics body, made on first use at the transform's pose; one set aside by a restart comes back when used.</summary>
    internal Body Body => body is { } b ? (b.World != null ? b : Rejoin(b)) : CreateBody();

    Body Rejoin(Body b)
    {
        physics!.Attach(b);
        return b;
    }

    internal Body? BodyOrNull => body;

    Body CreateBody()
    {
        physics = PhysicsWorld.Of(World);
        var t = Transform;
        if (!IsFinitePose(t.Position, t.Rotation))
        {
            RefusePose(t.Position, t.Rotation, "the body starts at the origin");
            t.SetPositionAndRotation(Vector2.Zero, 0f);
        }
        var b = physics.CreateBody(t.Position, t.Rotation, ToAether(type));
        b.Tag = this;
        b.Enabled = IsActiveAndEnabled;
        b.IgnoreGravity = gravityScale != 1f;
        b.LinearDamping = drag;
        b.AngularDamping = angularDrag;
        b.FixedRotation = freezeRotation;
        b.SleepingAllowed = canSleep;
        physics.ApplySweepPolicy(b, this);
        body = b;
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
        RememberPulled(b);
        ApplyMass();
        return b;
    }

    internal void ApplyPendingType()
    {
        if (pendingType is not { } next) return;
        pendingType = null;
        ApplyType(next);
    }

    void ApplyType(RigidBodyType value)
    {
        if (type == value && body != null) return;
        type = value;
        if (body == null) return;
        body.BodyType = ToAether(value);
        physics!.ApplySweepPolicy(body, this);
        ApplyMass();
        PhysicsWorld.FindContactsNow(body);
    }

    /// <summary>After the pieces or the type changed: keeps a mass that was set, scaling the inertia with it.</summary>
    internal void ApplyMass()
    {
        if (body == null || type != RigidBodyType.Dynamic || explicitMass is not { } wanted) return;
        float auto = body.Mass;
        var centre = body.LocalCenter;
        float lever = centre.X * centre.X + centre.Y * centre.Y;
        float centralInertia = body.Inertia - auto * lever;
        body.Mass = wanted;
        if (!freezeRotation && auto > 0f && centralInertia > 0f)
            body.Inertia = centralInertia * (wanted / auto) + wanted * lever;
    }

    float AutoMass()
    {
        if (body == null) return 0f;
        float sum = 0f;
        foreach (var f in body.FixtureList) sum += f.Shape.MassData.Mass;
        return sum;
    }

    void Teleport(Vector2 position, float rotation)
    {
        Finite.Check(position, this, nameof(Position));
        Finite.Check(rotation, this, nameof(Rotation));
        var b = Body;
        b.SetTransform(position.ToA(), rotation * Mathf.Deg2Rad);
        b.Awake = true;
        Transform.SetPositionAndRotation(position, rotation);
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
        RememberPulled(b);
    }

    void RememberPulled(Body b)
    {
        pulledPosition = b.Position.ToN();
        pulledAngle = b.Rotation;
    }

    /// <summary>Before a step: a transform moved by code moves the body, keeping its velocity.</summary>
    internal void PushTransformIfMoved()
    {
        if (body == null) return;
        var t = Transform;
        var p = t.Position;
        float r = t.Rotation;
        if (p == SyncedPosition && r == SyncedRotation) return;
        if (!IsFinitePose(p, r))
        {
            RefusePose(p, r, "the body stays where it was");
            t.SetPositionAndRotation(SyncedPosition, SyncedRotation);
            return;
        }
        body.SetTransform(p.ToA(), r * Mathf.Deg2Rad);
        body.Awake = true;
        SyncedPosition = p;
        SyncedRotation = r;
        RememberPulled(body);
    }

    /// <summary>After a step: the body's pose becomes the transform's.</summary>
    internal void PullPose()
    {
        if (body == null || type == RigidBodyType.Static) return;
        var p = body.Position.ToN();
        float angle = body.Rotation;
        if (p == pulledPosition && angle == pulledAngle) return;
        pulledPosition = p;
        pulledAngle = angle;
        var t = Transform;
        t.SetPositionAndRotation(p, angle * Mathf.Rad2Deg);
        SyncedPosition = t.Position;
        SyncedRotation = t.Rotation;
    }

    internal static bool IsFinitePose(Vector2 p, float r) => float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(r);

    void RefusePose(Vector2 p, float r, string outcome) =>
        Log.Error($"{this}: its transform was moved to {p} at {r} degrees, not a finite pose; {outcome}");

    static ABodyType ToAether(RigidBodyType t) => t switch
    {
        RigidBodyType.Kinematic => ABodyType.Kinematic,
        RigidBodyType.Static => ABodyType.Static,
        _ => ABodyType.Dynamic,
    };

    protected override void OnEnable()
    {
        physics = PhysicsWorld.Of(World);
        var b = Body;
        PushTransformIfMoved();
        b.Enabled = true;
        PhysicsWorld.FindContactsNow(b);
        physics.Register(this);
    }

    protected override void OnDisable()
    {
        if (body != null) body.Enabled = false;
        physics?.Unregister(this);
    }

    protected override void OnDestroy()
    {
        if (body != null) physics?.DestroyBody(body);
        body = null;
    }
}
