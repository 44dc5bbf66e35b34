using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Actors;
using Tovik.Game.Session;

namespace Tovik.Game.Objects;

/// <summary>A loose body held still while the player draws; it takes its play type when the round starts and freezes when it ends.</summary>
public sealed class RigidbodyObject : ObjectBase, IDead
{
    [OptionalReference] public RigidBody? rb;
    public RigidBodyType typeStartGame = RigidBodyType.Dynamic;

    public override void Prepare()
    {
        rb?.HoldStill(RigidBodyType.Kinematic);
    }

    public override void StartGame()
    {
        if (rb != null) rb.Type = typeStartGame;
    }

    public override void EndGame()
    {
        rb?.HoldStill(RigidBodyType.Static);
    }

    public void DeadAction(DieReason reason) => GameObject.SetActive(false);
}
