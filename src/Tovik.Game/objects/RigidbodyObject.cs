using System.Numerics;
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
        if (rb == null) return;
        rb.Type = RigidBodyType.Kinematic;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
    }

    public override void StartGame()
    {
        if (rb != null) rb.Type = typeStartGame;
    }

    public override void EndGame()
    {
        if (rb == null) return;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
        rb.Type = RigidBodyType.Static;
    }

    public void DeadAction(DieReason reason) => GameObject.SetActive(false);
}
