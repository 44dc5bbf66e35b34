using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Session;

namespace Tovik.Game.Objects;

/// <summary>
/// Base of every level piece besides heroes and hives: set up when it first becomes active,
/// frozen while the player draws, alive from the start of play until its end.
/// </summary>
public abstract class ObjectBase : Component, ILevelPiece
{
    protected override void Awake() => Prepare();

    /// <summary>Once, when the piece first becomes active (the level was created).</summary>
    public abstract void Prepare();

    /// <summary>Play starts.</summary>
    public abstract void StartGame();

    /// <summary>Play ends.</summary>
    public abstract void EndGame();

    /// <summary>True when the piece is out of play and may be used again (a cannon reloads spent bullets): by default, when its object is inactive.</summary>
    public virtual bool IsSpent => !GameObject.ActiveSelf;

    /// <summary>Adds force to the piece's velocity at once (not integrated); nothing without a body.</summary>
    public virtual void AddForce(Vector2 force)
    {
        var body = GetComponent<RigidBody>();
        if (body != null) body.Velocity += force;
    }
}
