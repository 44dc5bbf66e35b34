using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tovik.Engine.Physics;

/// <summary>
/// Pins a point of this object's body (it needs a <see cref="RigidBody"/> on the same object) to a
/// point of another body, or of the world, leaving it free to turn; an optional motor drives the
/// turn. Disabling or destroying the component frees the bodies. Angles are degrees,
/// counter-clockwise; a positive motor speed turns this body counter-clockwise relative to the other.
/// </summary>
public sealed class HingeJoint : Component
{
    RigidBody? connectedBody;
    Vector2 anchor, connectedAnchor;
    bool autoConfigure = true, useMotor, enableCollision;
    float motorSpeed, maxMotorTorque = 10000f;
    RevoluteJoint? joint;
    Body? builtOwn, builtOther;
    PhysicsWorld? physics;
    bool warned;
    internal bool NeedsBuild = true;

    /// <summary>The other body, or null to pin to a fixed world point.</summary>
    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set { if (connectedBody != value) { connectedBody = value; Rebuild(); } }
    }

    /// <summary>The pin in this object's own space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { if (anchor != value) { anchor = Finite.Check(value, this, nameof(Anchor)); Rebuild(); } }
    }

    /// <summary>The pin in the connected object's own space, or in world space without one.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { if (connectedAnchor != value) { connectedAnchor = Finite.Check(value, this, nameof(ConnectedAnchor)); Rebuild(); } }
    }

    /// <summary>When true (the default) the connected anchor is set, when the joint is made, to wherever the anchor is then.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set { if (autoConfigure != value) { autoConfigure = value; Rebuild(); } }
    }

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; if (joint != null) joint.CollideConnected = value; }
    }

    /// <summary>Whether the motor drives the joint; switchable at any time.</summary>
    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; if (joint != null) { joint.MotorEnabled = value; Wake(); } }
    }

    /// <summary>Target turning speed in degrees per second (0 brakes when the motor is on).</summary>
    public float MotorSpeed
    {
        get => motorSpeed;
        set { motorSpeed = Finite.Check(value, this, nameof(MotorSpeed)); if (joint != null) { joint.MotorSpeed = value * Mathf.Deg2Rad; Wake(); } }
    }

    /// <summary>The most torque the motor may use, in N·m.</summary>
    public float MaxMotorTorque
    {
        get => maxMotorTorque;
        set { maxMotorTorque = MathF.Max(0f, Finite.Check(value, this, nameof(MaxMotorTorque))); if (joint != null) joint.MaxMotorTorque = maxMotorTorque; }
    }

    /// <summary>Turn of this body relative to the other since the joint was made, in degrees.</summary>
    public float JointAngle => joint != null ? joint.JointAngle * Mathf.Rad2Deg : 0f;

    /// <summary>Turning speed of this body relative to the other, in degrees per second.</summary>
    public float JointSpeed => joint != null ? joint.JointSpeed * Mathf.Rad2Deg : 0f;

    /// <summary>True while the pin holds in the simulation.</summary>
    public bool IsConnected => joint?.World != null;

    void Wake()
    {
        if (builtOwn != null) builtOwn.Awake = true;
        if (builtOther != null) builtOther.Awake = true;
    }

    void Rebuild()
    {
        RemoveJoint();
        NeedsBuild = true;
        if (physics != null && IsActiveAndEnabled) Build();
    }

    /// <summary>Makes (or re-makes) the library joint when both bodies exist; the physics world calls it when bodies change.</summary>
    internal void Build(bool warnWithoutBody = false)
    {
        NeedsBuild = false;
        if (physics == null || !IsActiveAndEnabled) return;
        var own = GetComponent<RigidBody>();
        if (own == null)
        {
            // The body may simply not be added yet; the physics world tries again before its next step.
            RemoveJoint();
            if (!warnWithoutBody) { NeedsBuild = true; physics.MarkStructureDirty(); return; }
            if (!warned) Log.Warning($"HingeJoint on '{Name}' needs a RigidBody on its object");
            warned = true;
            return;
        }
        if (connectedBody is { IsDestroyed: true })
        {
            RemoveJoint();
            return;
        }
        var ownBody = own.Body;
        var otherBody = connectedBody?.Body ?? physics.Ground;
        if (joint?.World != null && builtOwn == ownBody && builtOther == otherBody) return;
        RemoveJoint();

        own.PushTransformIfMoved();
        connectedBody?.PushTransformIfMoved();
        var worldAnchor = Transform.TransformPoint(anchor);
        if (autoConfigure)
            connectedAnchor = connectedBody != null ? connectedBody.Transform.InverseTransformPoint(worldAnchor) : worldAnchor;
        var worldConnected = connectedBody != null ? connectedBody.Transform.TransformPoint(connectedAnchor) : connectedAnchor;

        // The other body is A and this one B, so the library's motor speed (B relative to A) is ours.
        joint = new RevoluteJoint(otherBody, ownBody, otherBody.GetLocalPoint(worldConnected.ToA()), ownBody.GetLocalPoint(worldAnchor.ToA()), false)
        {
            CollideConnected = enableCollision,
            MotorEnabled = useMotor,
            MotorSpeed = motorSpeed * Mathf.Deg2Rad,
            MaxMotorTorque = maxMotorTorque,
        };
        physics.Aether.Add(joint);
        builtOwn = ownBody;
        builtOther = otherBody;
        Wake();
    }

    void RemoveJoint()
    {
        if (joint?.World is { } w) w.Remove(joint);
        joint = null;
        builtOwn = builtOther = null;
    }

    protected override void OnEnable()
    {
        physics = PhysicsWorld.Of(World);
        physics.Register(this);
        Build();
    }

    protected override void OnDisable()
    {
        RemoveJoint();
        physics?.Unregister(this);
        NeedsBuild = true;
    }
}
