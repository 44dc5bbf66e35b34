namespace Tovik.Engine.Physics;

/// <summary>
/// A component that hears collision exit events of colliders on its object and of colliders attached to the body on its object.
/// Called after the physics step in which this object's collider stopped touching another, or the other was disabled or removed.
/// </summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
