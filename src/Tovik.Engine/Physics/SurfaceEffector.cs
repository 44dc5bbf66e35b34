namespace Tovik.Engine.Physics;

/// <summary>
/// Makes the colliders on this object marked <see cref="Collider.UsedByEffector"/> a moving belt:
/// bodies touching them are carried along the surface at <see cref="Speed"/>, clockwise round
/// the belt for a positive speed (to the right along its top). The grip is the contact's friction.
/// </summary>
public sealed class SurfaceEffector : Component
{
    float speed;

    /// <summary>Surface speed in metres per second.</summary>
    public float Speed
    {
        get => speed;
        set { speed = Finite.Check(value, this, nameof(Speed)); WakeTouching(); }
    }

    /// <summary>Layers of the colliders that are carried.</summary>
    public int ColliderMask { get; set; } = Physics2D.AllLayers;

    protected override void OnEnable()
    {
        PhysicsWorld.Of(World);
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c) c.Surface = this;
        WakeTouching();
    }

    // A body resting on a stopped belt has gone to sleep; it must feel the belt start.
    void WakeTouching()
    {
        if (gameObjectOrNull == null) return;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { Host: { } host } c) continue;
            for (var edge = host.ContactList; edge != null; edge = edge.Next)
                if (edge.Contact.FixtureA.Tag == c || edge.Contact.FixtureB.Tag == c) edge.Other.Awake = true;
        }
    }
}
