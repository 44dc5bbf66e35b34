using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>One live particle. Position is in world (or interface) units, or local to the emitter when the system simulates locally.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public float AngularVelocity;
    /// <summary>Diameter at birth, before the size-over-life curve.</summary>
    public float StartSize;
    /// <summary>Seconds lived so far.</summary>
    public float Age;
    /// <summary>Seconds the particle lives in all.</summary>
    public float Lifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Life => Lifetime <= 0f ? 1f : Age / Lifetime;
}
