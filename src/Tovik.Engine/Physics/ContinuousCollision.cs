namespace Tovik.Engine.Physics;

/// <summary>Which pairs the physics world sweeps between steps so that fast bodies cannot pass through others.</summary>
public enum ContinuousCollision
{
    /// <summary>No sweeping; every pair is tested at the end of each step.</summary>
    Off,
    /// <summary>Only bodies whose <see cref="RigidBody.CollisionDetection"/> is continuous are swept (against everything).</summary>
    MarkedBodies,
    /// <summary>Every moving body is also swept against static and kinematic ones (the library's own default).</summary>
    AgainstStatic,
}
