namespace Tovik.Engine.Physics;

/// <summary>
/// A component that hears collision enter events of colliders on its object and of colliders attached to the body on its object.
/// Called after the physics step in which this object's collider began touching another (non-trigger) collider.
/// </summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
