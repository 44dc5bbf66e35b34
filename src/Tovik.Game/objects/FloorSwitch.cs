using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Sound;

namespace Tovik.Game.Objects;

/// <summary>
/// A floor switch that works its door when a body presses it: the hero, a line, a loose piece (a
/// bee, a wall or a brittle block never does, nor a body that only rests against it). Once a level;
/// its top clicks down and its lamp lights.
/// </summary>
public sealed class FloorSwitch : Component, ITriggerEnterHandler, ICollisionEnterHandler
{
    public const float TopRaised = 0.2f;
    public const float SinkSeconds = 0.1f;
    /// <summary>A touch slower than this (units a second) is a body resting against it, not a press.</summary>
    public const float PressSpeed = 0.1f;

    [OptionalReference] public DoorInteract? objectInteractWhenActive;
    public Transform? switchTop;
    [OptionalReference] public SpriteRenderer? lamp;
    [OptionalReference] public Sprite? lampLit;
    [OptionalReference] public AudioClip? clickSound;
    bool isPressed;

    public bool IsPressed => isPressed;

    protected override void Awake()
    {
        if (switchTop != null) switchTop.LocalPosition = new Vector2(0f, TopRaised);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() <= PressSpeed) return;
        Press(collision.Collider.GameObject, collision.GameObject);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;
        Press(other.GameObject, other.AttachedRigidBody?.GameObject);
    }

    void Press(GameObject toucher, GameObject? body)
    {
        if (isPressed || Ignores(toucher) || (body != null && Ignores(body))) return;
        isPressed = true;
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxGameplay, clickSound);
        switchTop?.TweenLocalMoveY(0f, SinkSeconds).SetRealtime().SetLink(switchTop.GameObject);
        if (lamp != null && lampLit != null) lamp.Sprite = lampLit;
        if (objectInteractWhenActive != null && !objectInteractWhenActive.IsDestroyed) objectInteractWhenActive.Active();
    }

    static bool Ignores(GameObject other) => other.CompareTag("Bee") || other.CompareTag("Map") || other.CompareTag("Crackable");
}
