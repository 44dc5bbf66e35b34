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
/// A laser: while on, its beam runs from its origin along its right vector to the first thing on
/// laserEndMask, every frame. From the round's start the beam kills what it crosses on
/// laserKillMask: the hero vanishes (LASER), others die their own way. Buttons switch it.
/// typeLaser is how the level starts it; a laser switched off by deactivation comes back off.
/// </summary>
public sealed class LaserObject : ObjectBase
{
    /// <summary>Length of a beam that meets nothing.</summary>
    public const float OpenLength = 100f;

    public TypeLaser typeLaser;
    public PolylineRenderer? laserLine;
    public int laserEndMask;
    public int laserKillMask;
    public EdgeCollider? laserCollider;
    [OptionalReference] public AudioClip? switchOnSound;

    Transform? centerLinePoint;
    readonly Vector2[] colliderPoints = new Vector2[2];
    readonly List<RaycastHit> hits = new();
    TypeLaser state;
    bool isStart;
    float distance = OpenLength;

    /// <summary>Whether the beam is on now.</summary>
    public TypeLaser State => state;

    /// <summary>True from the round's start: the beam kills.</summary>
    public bool IsStart => isStart;

    /// <summary>The beam's length this frame.</summary>
    public float Distance => distance;

    public override void Prepare()
    {
        isStart = false;
        state = typeLaser;
        centerLinePoint = laserLine?.Transform;
        if (laserLine != null)
        {
            if (laserLine.PositionCount < 2) laserLine.PositionCount = 2;
            laserLine.SetPosition(0, Vector2.Zero);
            laserLine.GameObject.SetActive(state == TypeLaser.IsShoot);
        }
        colliderPoints[0] = Vector2.Zero;
    }

    public override void StartGame() => isStart = true;

    // The beam keeps working after the round.
    public override void EndGame() { }

    protected override void OnDisable()
    {
        StopAllRoutines();
        isStart = false;
        state = TypeLaser.IsNotShoot;
    }

    /// <summary>A button was pressed: the beam goes off if it was on, on if it was off.</summary>
    public void ButtonPressedInteract()
    {
        if (state == TypeLaser.IsNotShoot)
        {
            state = TypeLaser.IsShoot;
            laserLine?.GameObject.SetActive(true);
            var sound = SoundManager.Instance;
            sound?.PlaySfx(sound.sfxGameplay, switchOnSound);
        }
        else
        {
            state = TypeLaser.IsNotShoot;
            laserLine?.GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (laserLine == null || centerLinePoint == null) return;
        var beam = laserLine.GameObject;
        if (state != TypeLaser.IsShoot)
        {
            if (beam.ActiveSelf) beam.SetActive(false);
            return;
        }
        if (!beam.ActiveSelf) beam.SetActive(true);
        var origin = centerLinePoint.Position;
        var right = centerLinePoint.Right;
        Vector2 end;
        if (Physics2D.Raycast(origin, right, out var hit, float.PositiveInfinity, laserEndMask, QueryTriggers.Ignore))
        {
            distance = hit.Distance;
            end = hit.Point;
        }
        else
        {
            distance = OpenLength;
            end = origin + OpenLength * right;
        }
        var local = centerLinePoint.InverseTransformPoint(end);
        laserLine.SetPosition(1, local);
        if (isStart) Burn(origin, right);
        colliderPoints[1] = local;
        laserCollider?.SetPoints(colliderPoints);
    }

    void Burn(Vector2 origin, Vector2 right)
    {
        Physics2D.RaycastAll(origin, right, hits, distance, laserKillMask, QueryTriggers.Ignore);
        foreach (var h in hits)
        {
            var collider = h.Collider;
            if (collider.IsDestroyed || !collider.GameObject.ActiveInHierarchy) continue;
            if (Killables.Of(collider) is not Component victim || !victim.GameObject.ActiveInHierarchy) continue;
            bool hero = victim.CompareTag("Tovik");
            EffectManager.Instance?.SpawnEffect(victim.Transform.Position, hero ? 2f : 1f);
            var sound = SoundManager.Instance;
            sound?.PlaySfx(sound.sfxGameplay, sound.explosion_death);
            if (hero)
            {
                victim.GameObject.SetActive(false);
                Log.Info("Chet do: " + Name);
                GameManager.Instance?.ShowLoss(DieReason.LASER);
            }
            else
            {
                ((IDead)victim).DeadAction(DieReason.LASER);
            }
        }
        hits.Clear();
    }
}
