using System.Numerics;

namespace Tovik.Engine.Physics;

/// <summary>
/// One collider piece in world space, for drawing a debug view: a circle (centre, radius), a
/// closed polygon or an edge (PointCount corners from FirstPoint in the points list given alongside).
/// </summary>
public readonly record struct ColliderOutline(
    Collider Collider,
    ShapePieceKind Kind,
    bool IsTrigger,
    RigidBodyType BodyType,
    Vector2 Centre,
    float Radius,
    int FirstPoint,
    int PointCount);
