namespace Tovik.Engine.Physics;

/// <summary>
/// Discrete bodies are tested at the end of each step; continuous ones are also swept between
/// steps so that a fast, thin body cannot pass through another.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
