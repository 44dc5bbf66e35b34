using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Game.Objects;

/// <summary>Holding a piece's body still: the body's motion cleared and its type set (a kinematic body would otherwise keep drifting).</summary>
internal static class Bodies
{
    public static void HoldStill(this RigidBody body, RigidBodyType type)
    {
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.Type = type;
    }
}
