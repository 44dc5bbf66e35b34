using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Actors;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Objects;

/// <summary>
/// A teleport mouth: whatever enters it (the hero, a bee, a loose piece; never a drawn line) comes
/// out at its next mouth with its velocity kept. A mouth with no next one is an exit only. It works
/// from the moment the level exists, and a traveller is not sent straight back by the mouth it
/// came out of for a moment of real time.
/// </summary>
public class TeleportObject : ObjectBase, ITeleportMouth, ITriggerEnterHandler
{
    /// <summary>Real seconds during which a traveller that left through a mouth is not taken back by the other.</summary>
    public const float ReturnBlockSeconds = 0.3f;

    [OptionalReference] public TeleportObject? nextTeleport;
    [OptionalReference] public ParticleSystem? teleportEffect;

    // Who left through this mouth, and when (real time), oldest first.
    readonly List<GameObject> listObjJustGoThrough = new();
    readonly List<float> leftAt = new();

    public override void Prepare() { }
    public override void StartGame() { }
    public override void EndGame() { }

    /// <summary>Remembers that traveller has just left through this mouth, for <see cref="ReturnBlockSeconds"/> of real time.</summary>
    public void AddObject(GameObject traveller)
    {
        Forget();
        listObjJustGoThrough.Add(traveller);
        leftAt.Add(Time.UnscaledTimeSinceStart);
    }

    /// <summary>Whether traveller has left through this mouth in the last <see cref="ReturnBlockSeconds"/>.</summary>
    public bool CheckGOJustGoThrough(GameObject traveller)
    {
        Forget();
        return listObjJustGoThrough.Contains(traveller);
    }

    void Forget()
    {
        float now = Time.UnscaledTimeSinceStart;
        int expired = 0;
        while (expired < leftAt.Count && now - leftAt[expired] >= ReturnBlockSeconds) expired++;
        if (expired == 0) return;
        listObjJustGoThrough.RemoveRange(0, expired);
        leftAt.RemoveRange(0, expired);
    }

    // A mouth switched off and on again starts with no one held back (nothing would ever let them go).
    protected override void OnDisable()
    {
        listObjJustGoThrough.Clear();
        leftAt.Clear();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Line") || other.IsTrigger) return;
        if (nextTeleport == null || nextTeleport.IsDestroyed)
        {
            Log.Info("This is one way teleport");
            return;
        }
        var traveller = Traveller(other);
        // Just out of the next mouth, or a second collider of one that has just jumped from here.
        if (nextTeleport.CheckGOJustGoThrough(traveller) || CheckGOJustGoThrough(traveller)) return;
        var sound = SoundManager.Instance;
        if (GameManager.Instance is { State: STATE.INGAME } && sound != null) sound.PlaySfx(sound.sfxGameplay, sound.teleportSound);
        AddObject(traveller);
        teleportEffect?.Play();
        nextTeleport.teleportEffect?.Play();
        var exit = nextTeleport.Transform.Position;
        if (traveller.GetComponent<RigidBody>() is { } body) body.Position = exit;
        else traveller.Transform.Position = exit;
        traveller.GetComponent<EnemyMovement>()?.PassedTeleport();
    }

    // The hero travels whole; a piece travels with the body its collider belongs to.
    static GameObject Traveller(Collider other)
    {
        if (other.GameObject.GetComponentInParent<MainCharacter>() is { } hero) return hero.GameObject;
        return other.AttachedRigidBody?.GameObject ?? other.GameObject;
    }
}
