using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Actors;
using Tovik.Game.Session;

namespace Tovik.Game.Objects;

/// <summary>
/// A stone that hangs still while the player draws and falls when the round starts. A big one
/// crushes what it hits faster than <see cref="CrushSpeed"/>: the hero dies of it (STONE).
/// </summary>
public sealed class StoneObject : ObjectBase, IDead, ICollisionEnterHandler
{
    /// <summary>Relative speed (units per second) a big stone must beat to crush.</summary>
    public const float CrushSpeed = 5f;

    public RigidBody? myRb;
    public bool isBigStone;

    public override void Prepare()
    {
        if (myRb != null) myRb.Type = RigidBodyType.Kinematic;
    }

    public override void StartGame()
    {
        if (myRb != null) myRb.Type = RigidBodyType.Dynamic;
    }

    // Stones keep falling after the round.
    public override void EndGame() { }

    public void DeadAction(DieReason reason) => GameObject.SetActive(false);

    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!Crushes(isBigStone, other.Tag, collision.RelativeVelocity.Length())) return;
        var victim = other.GetComponentInChildren<IDead>() ?? other.GetComponentInParent<IDead>();
        victim?.DeadAction(DieReason.STONE);
    }

    /// <summary>True when a stone crushes a body with this tag hit at this relative speed: only big stones, only above the crush speed, never stones, spikes, bombs, bees or wood.</summary>
    public static bool Crushes(bool bigStone, string otherTag, float relativeSpeed) =>
        bigStone && relativeSpeed > CrushSpeed && !IsSpared(otherTag);

    static bool IsSpared(string tag) => tag is "Stone" or "Pike" or "Bomb" or "Bee" or "Wood";
}
