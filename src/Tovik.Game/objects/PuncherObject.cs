using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Physics;
using Tovik.Game.Sound;

namespace Tovik.Game.Objects;

/// <summary>
/// The puncher's glove. The first body that touches it sets it off: the spring stretches, and for
/// the next <see cref="PunchWindow"/> seconds (real time) every body that touches it is knocked away
/// from the glove, each once, by its owner's force; then it falls silent.
/// </summary>
public sealed class PuncherObject : Component, ICollisionEnterHandler
{
    /// <summary>Seconds after the first touch that the glove goes on punching.</summary>
    public const float PunchWindow = 0.6f;

    [OptionalReference] public PuncherSpring? spring;
    [OptionalReference] public AudioClip? springSound;

    readonly List<GameObject> idObjectPunched = new();
    PuncherSpringObject? obj;
    bool isActive, firstTouch;
    RoutineHandle t;

    /// <summary>True while the glove punches.</summary>
    public bool IsActive => isActive;

    /// <summary>True once something has touched it.</summary>
    public bool FirstTouch => firstTouch;

    /// <summary>The bodies it has punched, in order.</summary>
    public IReadOnlyList<GameObject> Punched => idObjectPunched;

    protected override void Awake()
    {
        obj = GetComponentInParent<PuncherSpringObject>();
        if (obj == null) Log.Warning($"PuncherObject on '{Name}' has no PuncherSpringObject above it");
    }

    public void SetActive(bool active) => isActive = active;

    protected override void OnDisable() => t.Stop();

    public void OnCollisionEnter(Collision collision)
    {
        if (!isActive) return;
        if (!firstTouch)
        {
            t = DelayedCall(PunchWindow, () => isActive = false, realtime: true);
            var sound = SoundManager.Instance;
            sound?.PlaySfx(sound.sfxGameplay, springSound);
            firstTouch = true;
            spring?.StartSpring();
        }
        var other = collision.GameObject;
        if (idObjectPunched.Contains(other)) return;
        idObjectPunched.Add(other);
        var body = collision.RigidBody;
        if (body == null)
        {
            Log.Info("Not found");
            return;
        }
        var away = other.Transform.Position - Transform.Position;
        var direction = away.Length() > 0.00001f ? Vector2.Normalize(away) : Vector2.Zero;
        body.Velocity += direction * (obj?.force ?? 0f);
    }
}
