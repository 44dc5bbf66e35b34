using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Objects;

/// <summary>
/// A flying saw blade, the bullet of a saw cannon: still until it is fired, then a spinning body
/// that kills what it cuts (its tag does that) for lifetime seconds, when its blade shrinks away
/// and it goes back to its cannon. A worn saw is parked out of sight rather than switched off:
/// switching a body off and on again rebuilds its collider, and a cannon fires saws all round.
/// </summary>
public sealed class SawObject : ObjectBase
{
    const float ShrinkSeconds = 0.25f;
    static readonly Vector2 Parking = new(0f, -100f);

    public RigidBody? rb;
    [OptionalReference] public Transform? blade;
    public float spinSpeed = 720f;
    public float lifetime = 3f;

    bool isFlying;
    bool isSpent;
    float age;
    Vector2 fullScale = Vector2.One;
    bool scaleKnown;

    public bool IsFlying => isFlying;

    public override bool IsSpent => isSpent || !GameObject.ActiveSelf;

    public override void Prepare()
    {
        if (blade != null)
        {
            if (!scaleKnown) fullScale = blade.LocalScale;
            scaleKnown = true;
            blade.LocalScale = fullScale;
        }
        isFlying = false;
        isSpent = false;
        age = 0f;
        Hold();
    }

    void Hold() => rb?.HoldStill(RigidBodyType.Kinematic);

    public override void StartGame()
    {
        isFlying = true;
        age = 0f;
        if (rb != null) rb.Type = RigidBodyType.Dynamic;
    }

    // Saws already fired fly on.
    public override void EndGame() { }

    protected override void Update()
    {
        if (!isFlying) return;
        float dt = Time.DeltaTime;
        if (blade != null) blade.LocalRotation -= spinSpeed * dt;
        age += dt;
        float left = lifetime - age;
        if (left <= 0f)
        {
            isFlying = false;
            isSpent = true;
            Hold();
            Transform.Position = Parking;
            if (blade != null) blade.LocalScale = Vector2.Zero;
            return;
        }
        if (left < ShrinkSeconds && blade != null) blade.LocalScale = fullScale * (left / ShrinkSeconds);
    }
}
