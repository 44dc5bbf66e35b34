namespace Tovik.Engine.Physics;

/// <summary>
/// A component that hears trigger enter events of colliders on its object and of colliders attached to the body on its object.
/// Called after the physics step in which a trigger pair began overlapping (either side may be the trigger); other is the other collider.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
