using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Objects;

/// <summary>
/// A cannon: during the round it fires a bullet (a saw or a bomb) out of its muzzle at once and
/// then every timeBtwShoot seconds of game time. Bullets are its own: one that is spent (a saw
/// that wore off, a bomb that blew) is loaded again, so a warm cannon makes none; when all
/// maxBullets are still out, they are taken back in turn.
/// </summary>
public sealed class CannonObject : ObjectBase
{
    public const string ShootTrigger = "shoot";
    const float ReloadSeconds = 0.25f;

    public CannonBullet cannonBulletType;
    public float timeBtwShoot = 0.5f;
    public float forceShoot = 8f;
    public AudioClip? shootAudioClip;
    public SpriteRenderer? cannonBulletSprite;
    public Transform? shootPos;
    public Template[] cannonBullets = Array.Empty<Template>();
    public Sprite[] cannonBulletSprites = Array.Empty<Sprite>();
    [OptionalReference] public ParticleSystem? shootParticle;
    public int maxBullets = 8;

    Template? cannonBulletChoose;
    RecoilAnimator? animator;
    Transform? levelTrans;
    bool isStarted;
    // Game time since the last shot, counted per frame: a difference of the session's clock rounds
    // by how long the session has run, so a replayed round would fire a frame early or late.
    float sinceShot;
    readonly List<ObjectBase> objectBasePool = new();
    int nextRecycled;
    ObjectBase? loaded;
    int loadedFrame;
    float reloadAt = -1f;

    public bool IsStarted => isStarted;

    /// <summary>Every bullet this cannon has made, in the order it made them.</summary>
    public IReadOnlyList<ObjectBase> Bullets => objectBasePool;

    /// <summary>Shots fired since the level was made.</summary>
    public int ShotCount { get; private set; }

    public override void Prepare()
    {
        animator = GetComponentInChildren<RecoilAnimator>();
        levelTrans = LevelRoot();
        int index = (int)cannonBulletType;
        cannonBulletChoose = (uint)index < (uint)cannonBullets.Length ? cannonBullets[index] : null;
        if (cannonBulletChoose == null) Log.Warning($"CannonObject on '{Name}' has no bullet template for {cannonBulletType}");
        if (cannonBulletSprite != null && (uint)index < (uint)cannonBulletSprites.Length) cannonBulletSprite.Sprite = cannonBulletSprites[index];
        sinceShot = 0f;
    }

    public override void StartGame()
    {
        isStarted = true;
        sinceShot = 0f;
        levelTrans = LevelRoot();
        Shoot();
    }

    public override void EndGame() => isStarted = false;

    Transform? LevelRoot() => GetComponentInParent<LevelManager>()?.Transform ?? GameManager.Instance?.current?.Transform;

    protected override void Update()
    {
        // The bullet placed at the muzzle last frame flies now.
        if (loaded != null && Time.FrameCount > loadedFrame)
        {
            var bullet = loaded;
            loaded = null;
            if (bullet.GameObject.ActiveInHierarchy)
            {
                bullet.StartGame();
                if (shootPos != null) bullet.AddForce(shootPos.Up * forceShoot);
            }
        }
        if (reloadAt >= 0f && Time.TimeSinceStart >= reloadAt)
        {
            reloadAt = -1f;
            if (cannonBulletSprite != null) cannonBulletSprite.Enabled = true;
        }
        if (!isStarted) return;
        sinceShot += Time.DeltaTime;
        if (sinceShot > timeBtwShoot) Shoot();
    }

    /// <summary>One shot: the kick, the sound, the flash, and a bullet at the muzzle that flies next frame.</summary>
    public void Shoot()
    {
        animator?.SetTrigger(ShootTrigger);
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxGameplay, shootAudioClip);
        shootParticle?.Play();
        sinceShot = 0f;
        if (shootPos == null) return;
        var bullet = NextBullet();
        if (bullet == null) return;
        bullet.Transform.SetPositionAndRotation(shootPos.Position, shootPos.Rotation);
        loaded = bullet;
        loadedFrame = Time.FrameCount;
        ShotCount++;
        if (cannonBulletSprite != null)
        {
            cannonBulletSprite.Enabled = false;
            reloadAt = Time.TimeSinceStart + MathF.Min(ReloadSeconds, timeBtwShoot * 0.5f);
        }
    }

    ObjectBase? NextBullet()
    {
        foreach (var pooled in objectBasePool)
        {
            if (pooled.IsDestroyed || !pooled.IsSpent) continue;
            if (!pooled.GameObject.ActiveSelf) pooled.GameObject.SetActive(true);
            pooled.Prepare();
            return pooled;
        }
        if (objectBasePool.Count >= Math.Max(1, maxBullets))
        {
            // All still out: take back the one fired longest ago.
            var oldest = objectBasePool[nextRecycled % objectBasePool.Count];
            nextRecycled++;
            if (!oldest.IsDestroyed)
            {
                oldest.Prepare();
                return oldest;
            }
        }
        if (cannonBulletChoose == null || shootPos == null) return null;
        var made = cannonBulletChoose.TryInstantiate(levelTrans);
        var piece = made?.GetComponent<ObjectBase>();
        if (piece == null)
        {
            if (made != null)
            {
                Log.Error($"Bullet template {cannonBulletChoose.Name} has no level piece on its root");
                made.Destroy();
            }
            return null;
        }
        made!.Transform.SetPositionAndRotation(shootPos.Position, shootPos.Rotation);
        objectBasePool.Add(piece);
        return piece;
    }
}
