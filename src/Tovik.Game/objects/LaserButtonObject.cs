using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Physics;
using Tovik.Game.Sound;

namespace Tovik.Game.Objects;

/// <summary>
/// A floor button that switches its lasers when the hero, a line or a loose piece presses it
/// (bees, walls and brittle blocks do not). It works once a level; its top sinks when pressed.
/// </summary>
public sealed class LaserButtonObject : Component, ITriggerEnterHandler, ICollisionEnterHandler
{
    public const float TopRaised = 0.2f;
    public const float SinkSeconds = 0.1f;

    public LaserObject[] objectInteractWhenActive = Array.Empty<LaserObject>();
    public AudioClip? activeSound;
    public Transform? buttonTop;
    bool isPressed;

    public bool IsPressed => isPressed;

    protected override void Awake()
    {
        if (buttonTop != null) buttonTop.LocalPosition = new Vector2(0f, TopRaised);
    }

    public void OnTriggerEnter(Collider other) => Press(other.GameObject, other.AttachedRigidBody?.GameObject);

    public void OnCollisionEnter(Collision collision) => Press(collision.Collider.GameObject, collision.GameObject);

    void Press(GameObject toucher, GameObject? body)
    {
        if (isPressed || Ignores(toucher) || (body != null && Ignores(body))) return;
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxGameplay, activeSound);
        isPressed = true;
        buttonTop?.TweenLocalMoveY(0f, SinkSeconds).SetRealtime().SetLink(buttonTop.GameObject);
        foreach (var laser in objectInteractWhenActive)
            if (laser != null && !laser.IsDestroyed) laser.ButtonPressedInteract();
    }

    static bool Ignores(GameObject other) => other.CompareTag("Bee") || other.CompareTag("Map") || other.CompareTag("Crackable");
}
