using System.Collections;
using System.Globalization;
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
/// A bomb: still while the player draws; when the round starts it drops and counts down
/// countDown seconds of game time on its label, then blasts everything on its layers within
/// radiusBomb: whatever can die dies (the hero of BOMB), loose bodies are thrown outwards, and
/// the bomb is gone (a cannon may fire it again).
/// </summary>
public sealed class BombObject : ObjectBase
{
    /// <summary>Impulse per unit of distance from the bomb's centre.</summary>
    public const float BlastPush = 10f;

    public RigidBody? bombRigid;
    public TextRenderer? countDownText;
    public float radiusBomb = 2f;
    public int countDown = 3;
    public int layerBombInteract;
    [OptionalReference] public ParticleSystem? fuseSpark;
    [OptionalReference] public AudioClip? tickSound;
    [OptionalReference] public ParticleSystem? blastFlash;

    static readonly string[] Digits = Enumerable.Range(0, 100).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();
    readonly List<Collider> reached = new();
    readonly List<IDead> killed = new();
    bool isCounting;

    /// <summary>True from the start of the countdown to the blast.</summary>
    public bool IsCounting => isCounting;

    public override void Prepare()
    {
        Freeze();
        // A flash left behind by the last blast comes home for the next one (a cannon fires bombs again).
        if (blastFlash != null && !blastFlash.IsDestroyed && blastFlash.Transform.Parent != Transform)
        {
            blastFlash.Transform.SetParent(Transform, worldPositionStays: false);
            blastFlash.Transform.LocalPosition = Vector2.Zero;
        }
    }

    public override void StartGame()
    {
        if (bombRigid != null) bombRigid.Type = RigidBodyType.Dynamic;
        StopAllRoutines();
        StartRoutine(Countdown());
    }

    // A running countdown goes on after the round.
    public override void EndGame() { }

    protected override void OnDisable()
    {
        StopAllRoutines();
        isCounting = false;
        fuseSpark?.Stop();
        if (bombRigid != null && !bombRigid.IsDestroyed) Freeze();
    }

    void Freeze() => bombRigid?.HoldStill(RigidBodyType.Kinematic);

    IEnumerator Countdown()
    {
        isCounting = true;
        if (countDown > 0) fuseSpark?.Play();
        for (int n = countDown; n > 0; n--)
        {
            Show(n);
            var sound = SoundManager.Instance;
            sound?.PlaySfx(sound.sfxGameplay, tickSound);
            yield return WaitFor.Seconds(1f);
        }
        Explode();
    }

    void Show(int n)
    {
        if (countDownText != null) countDownText.Text = (uint)n < Digits.Length ? Digits[n] : n.ToString(CultureInfo.InvariantCulture);
    }

    // The fireball stays behind in the world while the bomb is gone.
    void Flash(Vector2 centre)
    {
        if (blastFlash == null || blastFlash.IsDestroyed) return;
        blastFlash.Transform.SetParent(Transform.Parent, worldPositionStays: true);
        blastFlash.Transform.Position = centre;
        blastFlash.Transform.Rotation = 0f;
        blastFlash.StartSize = new FloatRange(radiusBomb * 1.1f, radiusBomb * 1.4f);
        blastFlash.Play();
    }

    /// <summary>The blast: sound, deaths and pushes on the blast layers within the radius, smoke, and the bomb gone.</summary>
    public void Explode()
    {
        isCounting = false;
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxGameplay, sound.explosion_bomb);
        var centre = Transform.Position;
        Physics2D.OverlapCircleAll(centre, radiusBomb, reached, layerBombInteract, QueryTriggers.Ignore);
        killed.Clear();
        var effects = EffectManager.Instance;
        foreach (var collider in reached)
        {
            if (collider.IsDestroyed || collider.GameObject == GameObject) continue;
            // Read before a death switches the collider off.
            var push = BlastPush * (collider.ClosestPoint(centre) - centre);
            var body = collider.AttachedRigidBody;
            var victim = Killables.Of(collider);
            if (victim != null && !killed.Contains(victim))
            {
                killed.Add(victim);
                var at = collider.Transform.Position;
                victim.DeadAction(DieReason.BOMB);
                effects?.SpawnEffect(at, 1f);
            }
            if (body != null && !body.IsDestroyed && body.IsActiveAndEnabled && body.Type == RigidBodyType.Dynamic) body.AddImpulse(push);
        }
        reached.Clear();
        killed.Clear();
        effects?.SpawnEffect(centre, 1.5f * radiusBomb);
        Flash(centre);
        GameObject.SetActive(false);
    }
}
