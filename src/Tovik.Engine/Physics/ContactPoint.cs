using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>One point where two colliders touch, seen from the collider that receives the callback.</summary>
public readonly struct ContactPoint
{
    internal ContactPoint(Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>World point of the contact.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal pointing from the other collider toward this one.</summary>
    public Vector2 Normal { get; }

    /// <summary>Velocity of the other body's material relative to this one's at the point, just before the impact.</summary>
    public Vector2 RelativeVelocity { get; }
}
