using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Objects;

/// <summary>Keeps a part of the puncher (the glove) on a point of its stretching spring, every physics step.</summary>
public sealed class PuncherSpringFollow : Component
{
    [OptionalReference] public Transform? followObject;

    RigidBody? body;

    protected override void Awake() => body = GetComponent<RigidBody>();

    protected override void FixedUpdate()
    {
        if (followObject == null) return;
        var to = followObject.Position;
        if (body != null) body.Position = to;
        else Transform.Position = to;
    }
}
