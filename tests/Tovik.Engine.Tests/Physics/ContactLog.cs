/*
 * Turns callbacks that arrive while the scene is stepped into a list that a test can read
 * afterwards, in order of arrival. The enter callbacks record first and call their optional hook
 * last, so a hook finds its own event already in Events.
 */
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

/// <summary>Records every contact and trigger callback its object receives, as "Kind:other".</summary>
internal sealed class ContactLog : Component, ICollisionEnterHandler, ICollisionExitHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Overwritten by each collision enter and left alone by exits and triggers.
    /// </summary>
    public float LastImpactSpeed, LastRelativeSpeed;
    public System.Numerics.Vector2 LastNormal;
    public Action<ContactLog, Collision>? OnEnter { get; set; }
    public Action<ContactLog, Collider>? OnTrigger { get; set; }

    public void OnCollisionEnter(Collision c)
    {
        Events.Add("CollisionEnter:" + c.GameObject.Name);
        LastImpactSpeed = c.ImpactSpeed;
        LastRelativeSpeed = c.RelativeVelocity.Length();
        LastNormal = c.Normal;
        OnEnter?.Invoke(this, c);
    }

    public void OnCollisionExit(Collision c) => Events.Add("CollisionExit:" + c.GameObject.Name);

    public void OnTriggerEnter(Collider other)
    {
        Events.Add("TriggerEnter:" + other.Name);
        OnTrigger?.Invoke(this, other);
    }

    public void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.Name);

    /// <summary>
    /// "CollisionEnter" counts all such events, while "CollisionEnter:wall" would also count an
    /// object named "wall2".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));
}
