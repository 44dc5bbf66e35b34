using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Tovik.Engine.Physics;

/// <summary>
/// Pushes every dynamic body that overlaps a collider on this object marked
/// <see cref="Collider.UsedByEffector"/> (normally a trigger), with a force of a set angle and
/// magnitude, each physics step while enabled: a fan's wind.
/// </summary>
public sealed class AreaEffector : Component
{
    PhysicsWorld? physics;
    float forceAngle, forceMagnitude;

    /// <summary>Direction of the push in degrees, counter-clockwise from +x; relative to the object's rotation unless global.</summary>
    public float ForceAngle
    {
        get => forceAngle;
        set => forceAngle = Finite.Check(value, this, nameof(ForceAngle));
    }

    /// <summary>Force in newtons, applied at each body's centre of mass.</summary>
    public float ForceMagnitude
    {
        get => forceMagnitude;
        set => forceMagnitude = Finite.Check(value, this, nameof(ForceMagnitude));
    }

    /// <summary>When true the angle is in world space, not turned with the object.</summary>
    public bool UseGlobalAngle { get; set; }

    /// <summary>Layers of the colliders that are pushed.</summary>
    public int ColliderMask { get; set; } = Physics2D.AllLayers;

    /// <summary>Before each step: pushes the bodies overlapping the effector's colliders, each once.</summary>
    internal void Apply(int stamp)
    {
        if (ForceMagnitude == 0f) return;
        var dir = Mathf.Direction(UseGlobalAngle ? ForceAngle : ForceAngle + Transform.Rotation) * ForceMagnitude;
        var force = dir.ToA();
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { UsedByEffector: true } area || !area.IsActiveAndEnabled || area.Host == null) continue;
            for (var edge = area.Host.ContactList; edge != null; edge = edge.Next)
            {
                var contact = edge.Contact;
                if (!contact.IsTouching) continue;
                Fixture theirs;
                if (contact.FixtureA.Tag == area) theirs = contact.FixtureB;
                else if (contact.FixtureB.Tag == area) theirs = contact.FixtureA;
                else continue;
                if (theirs.Tag is not Collider other || other.IsTrigger || !Layers.Contains(ColliderMask, other.GameObject.Layer)) continue;
                if (other.Attached is not { Type: RigidBodyType.Dynamic } rb || rb.EffectorStamp == stamp || rb.BodyOrNull is not { } b) continue;
                rb.EffectorStamp = stamp;
                b.ApplyForce(force, b.WorldCenter);
            }
        }
    }

    protected override void OnEnable()
    {
        physics = PhysicsWorld.Of(World);
        physics.Register(this);
    }

    protected override void OnDisable() => physics?.Unregister(this);
}
