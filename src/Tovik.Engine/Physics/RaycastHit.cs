using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>Where a ray met a collider. A ray that starts inside a collider meets it at distance 0.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>The collider hit; null in an empty hit.</summary>
    public Collider Collider { get; }

    /// <summary>World point of the hit.</summary>
    public Vector2 Point { get; }

    /// <summary>Surface normal at the hit, pointing out of the collider (against the ray when it started inside).</summary>
    public Vector2 Normal { get; }

    /// <summary>World distance from the ray's origin.</summary>
    public float Distance { get; }

    /// <summary>Distance as a share of the ray's length.</summary>
    public float Fraction { get; }

    /// <summary>The body the hit collider moves with, or null when it is static.</summary>
    public RigidBody? RigidBody => Collider?.AttachedRigidBody;

    /// <summary>The hit collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    public override string ToString() => $"hit {Collider} at {Point} d={Distance}";
}
