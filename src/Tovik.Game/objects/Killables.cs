using Tovik.Engine.Physics;
using Tovik.Game.Actors;

namespace Tovik.Game.Objects;

/// <summary>Finds what a blast or a beam kills through a collider: its own object, else the body the collider belongs to (the hero's colliders sit on children of his body).</summary>
internal static class Killables
{
    public static IDead? Of(Collider collider) =>
        collider.GetComponent<IDead>() ?? collider.AttachedRigidBody?.GetComponent<IDead>();
}
