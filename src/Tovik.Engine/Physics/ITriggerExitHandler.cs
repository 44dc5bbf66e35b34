namespace Tovik.Engine.Physics;

/// <summary>
/// A component that hears trigger exit events of colliders on its object and of colliders attached to the body on its object.
/// Called after the physics step in which a trigger pair stopped overlapping, or the other was disabled or removed.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
