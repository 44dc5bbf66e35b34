using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Actors;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Objects;

/// <summary>
/// A balloon tied by its string (a hinge on its object) to a body it holds up: it lifts lift times
/// that body's weight while the body is loose, and floats taut on its string while the body is
/// held still. Spikes, saws, deadly liquids and bees pop it when they reach it, and so do a beam,
/// a blast or a big stone; the body then falls free.
/// </summary>
public sealed class BalloonObject : Component, IDead, ITriggerEnterHandler
{
    public PolylineRenderer? rope;
    [OptionalReference] public AudioClip? popSound;
    [OptionalReference] public ParticleSystem? confetti;
    /// <summary>Share of the carried body's weight this balloon bears (0.5 each when two hold one body).</summary>
    public float lift = 1f;

    /// <summary>Newtons of air drag per unit a second of the balloon's speed.</summary>
    const float AirDrag = 1.2f;

    HingeJoint? joint;
    RigidBody? body;
    bool popped;

    /// <summary>True once something has popped it.</summary>
    public bool IsPopped => popped;

    /// <summary>The string tying it to its load (null when its object has none).</summary>
    public HingeJoint? Joint => joint;

    protected override void Awake()
    {
        joint = GetComponent<HingeJoint>();
        body = GetComponent<RigidBody>();
        if (rope != null)
        {
            if (rope.PositionCount < 2) rope.PositionCount = 2;
            rope.SetPosition(0, Vector2.Zero);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Pike") || other.CompareTag("Pike_Die") || other.CompareTag("Bee")) DeadAction(DieReason.PIKE);
    }

    /// <summary>Pops the balloon, whatever the reason: smoke, the pop, confetti, and the load falls free.</summary>
    public void DeadAction(DieReason reason)
    {
        if (popped || !GameObject.ActiveInHierarchy) return;
        popped = true;
        var at = Transform.Position;
        EffectManager.Instance?.SpawnEffect(at, 2f);
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxGameplay, popSound);
        if (confetti != null && !confetti.IsDestroyed)
        {
            // The paper flies on after the balloon is gone.
            confetti.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            confetti.Transform.Rotation = 0f;
            confetti.Play();
        }
        if (joint != null) joint.Enabled = false;
        GameObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (body == null || popped) return;
        var load = Load;
        float own = MathF.Max(body.Mass, 0.0001f);
        // A gravity scale below zero is a lift: a loose load is carried weightless, a held one keeps the string taut.
        float scale = load is { Type: RigidBodyType.Dynamic } ? -load.Mass * lift / own : -1f;
        if (body.GravityScale != scale) body.GravityScale = scale;
        // Air slows it as a force: a body's damping would also eat into the lift and let the load sink.
        body.AddForce(-AirDrag * body.Velocity);
    }

    protected override void LateUpdate()
    {
        if (rope == null) return;
        var load = Load;
        var ropeObject = rope.GameObject;
        if (load == null || joint == null)
        {
            if (ropeObject.ActiveSelf) ropeObject.SetActive(false);
            return;
        }
        // Tied where the hinge holds the load, not at the load's middle.
        var knot = load.Transform.TransformPoint(joint.ConnectedAnchor);
        rope.SetPosition(1, rope.Transform.InverseTransformPoint(knot));
    }

    RigidBody? Load =>
        joint is { IsActiveAndEnabled: true, ConnectedBody: { IsDestroyed: false } load } && load.GameObject.ActiveInHierarchy ? load : null;
}
