using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Objects;

/// <summary>A swinging body on a hinge, held where the level puts it until the round starts and stopped when it ends.</summary>
public sealed class PendulumObject : ObjectBase
{
    public RigidBody? rb2d;
    bool isStarted;

    public bool IsStarted => isStarted;

    public override void Prepare()
    {
        isStarted = false;
        if (rb2d != null) rb2d.Type = RigidBodyType.Static;
    }

    public override void StartGame()
    {
        isStarted = true;
        if (rb2d != null) rb2d.Type = RigidBodyType.Dynamic;
    }

    public override void EndGame()
    {
        rb2d?.HoldStill(RigidBodyType.Static);
    }
}
