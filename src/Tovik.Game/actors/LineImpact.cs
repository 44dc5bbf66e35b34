using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Actors;

/// <summary>
/// Tells the round's feel where a finished line first touches down on the level (not on a bee),
/// once per round, for its dust and its thud. It only listens: the line's body is never touched.
/// </summary>
public sealed class LineImpact : Component, ICollisionEnterHandler
{
    /// <summary>Slower touches than this (m/s) are a line settling, not landing.</summary>
    public const float LandingSpeed = 0.4f;

    bool landed;

    /// <summary>True once the line has landed this round.</summary>
    public bool HasLanded => landed;

    protected override void OnEnable() => landed = false;

    public void OnCollisionEnter(Collision collision)
    {
        if (landed || collision.ThisRigidBody is not { Type: RigidBodyType.Dynamic }) return;
        var other = collision.GameObject;
        if (other.CompareTag("Bee") || other.CompareTag("Line") || collision.ContactCount == 0) return;
        landed = true;
        if (collision.ImpactSpeed >= LandingSpeed) RoundFeel.Instance?.LineLanded(collision.GetContact(0).Point, collision.ImpactSpeed);
    }
}
