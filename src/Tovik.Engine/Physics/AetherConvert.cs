using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Tovik.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the physics library's own vector type.</summary>
internal static class AetherConvert
{
    public static AVector2 ToA(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToN(this AVector2 v) => new(v.X, v.Y);

    /// <summary>A body-local point in world space, for a body pose.</summary>
    public static Vector2 Apply(in ATransform xf, AVector2 local) =>
        new(xf.q.R * local.X - xf.q.i * local.Y + xf.p.X, xf.q.i * local.X + xf.q.R * local.Y + xf.p.Y);

    /// <summary>A world point in the local space of a body pose.</summary>
    public static Vector2 Unapply(in ATransform xf, Vector2 world)
    {
        float dx = world.X - xf.p.X, dy = world.Y - xf.p.Y;
        return new Vector2(xf.q.R * dx + xf.q.i * dy, -xf.q.i * dx + xf.q.R * dy);
    }

    /// <summary>A body-local direction in world space.</summary>
    public static Vector2 Rotate(in ATransform xf, AVector2 local) =>
        new(xf.q.R * local.X - xf.q.i * local.Y, xf.q.i * local.X + xf.q.R * local.Y);
}
