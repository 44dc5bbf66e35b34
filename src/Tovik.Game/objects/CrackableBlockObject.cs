using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Sound;

namespace Tovik.Game.Objects;

/// <summary>
/// A brittle block: any knock faster than <see cref="CrackSpeed"/> (a falling line, a bee, a
/// stone, the hero) breaks it, except a button's. Its debris stays where it was and clears after 3 s.
/// </summary>
public sealed class CrackableBlockObject : ObjectBase, ICollisionEnterHandler
{
    public const float CrackSpeed = 0.05f;
    public const float DebrisLifetime = 3f;

    public ParticleSystem? crackEffect;
    public AudioClip? crackSound;
    bool isCracked;

    public bool IsCracked => isCracked;

    public override void Prepare() { }
    public override void StartGame() { }
    public override void EndGame() { }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Button") || collision.RelativeVelocity.Length() <= CrackSpeed) return;
        Log.Info("Broken Wood");
        Crack();
    }

    /// <summary>Breaks the block: the sound, the debris left behind in the world, the block gone.</summary>
    public void Crack()
    {
        if (isCracked) return;
        isCracked = true;
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxGameplay, crackSound);
        var debris = crackEffect;
        if (debris != null && !debris.IsDestroyed && debris.Transform.IsChildOf(Transform))
        {
            // Left with the level root, so a reload clears debris that is still flying.
            debris.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            debris.Play();
            var go = debris.GameObject;
            debris.DelayedCall(DebrisLifetime, () =>
            {
                if (!go.IsDestroyed) go.Destroy();
            });
        }
        GameObject.SetActive(false);
    }
}
