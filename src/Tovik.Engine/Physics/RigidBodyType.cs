namespace Tovik.Engine.Physics;

/// <summary>How a body moves: by forces and contacts, by its velocity alone, or not at all.</summary>
public enum RigidBodyType
{
    Dynamic,
    Kinematic,
    Static,
}
