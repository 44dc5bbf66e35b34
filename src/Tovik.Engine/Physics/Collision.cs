using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>
/// What a collision callback receives: the other collider and body, the contact points and the
/// relative velocity before the impact. The physics world reuses it; read it during the call, do not keep it.
/// </summary>
public sealed class Collision
{
    ContactPoint contact0, contact1;

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public RigidBody? RigidBody { get; private set; }

    /// <summary>This side's body, or null.</summary>
    public RigidBody? ThisRigidBody { get; private set; }

    /// <summary>The other body's object (the other collider's when it has no body).</summary>
    public GameObject GameObject => RigidBody?.GameObject ?? Collider.GameObject;

    /// <summary>The transform of <see cref="GameObject"/>.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Velocity of the other relative to this one at the first contact, before the impact (m/s).</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>The first contact's normal, pointing from the other toward this one; zero on exit.</summary>
    public Vector2 Normal => ContactCount > 0 ? contact0.Normal : Vector2.Zero;

    /// <summary>Closing speed along the normal (m/s, 0 when separating).</summary>
    public float ImpactSpeed => MathF.Max(0f, Vector2.Dot(RelativeVelocity, Normal));

    /// <summary>Number of contact points (0 on exit, 1 or 2 on enter).</summary>
    public int ContactCount { get; private set; }

    /// <summary>Contact point 0 or 1 (see <see cref="ContactCount"/>).</summary>
    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? (index == 0 ? contact0 : contact1) : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Set(Collider self, Collider other, Vector2 relativeVelocity, int count, in ContactPoint a, in ContactPoint b)
    {
        ThisCollider = self;
        Collider = other;
        ThisRigidBody = self.Attached;
        RigidBody = other.Attached;
        RelativeVelocity = relativeVelocity;
        ContactCount = count;
        contact0 = a;
        contact1 = b;
    }
}
