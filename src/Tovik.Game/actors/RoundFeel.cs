using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Actors;

/// <summary>
/// How a round feels, all of it presentation: dust and a thud where the line lands, sparks where
/// bees strike it, a shake and a moment's freeze when the hero is stung, confetti and a hop on a
/// win, a dimmed world slowing for half a second on a loss. No body is touched and game time is
/// never scaled: the freeze and the slow-down hold back only the pictures (<see cref="PictureTempo"/>).
/// None of it happens while the player asks for reduced motion (<see cref="SLSystem.ReduceMotion"/>).
/// </summary>
public sealed class RoundFeel : Singleton<RoundFeel>
{
    public const float HitStopSeconds = 0.06f, ShakeSeconds = 0.4f, ShakeReach = 0.18f;
    public const float SlowSeconds = 0.5f, DimAlpha = 0.32f, DimFadeSeconds = 0.4f;
    const int DustPuffs = 9, Sparks = 7, ConfettiEach = 14;

    public Template? dustEffect;
    public Template? sparkEffect;
    public Template? confettiEffect;

    ParticleSystem? dust, sparks;
    ParticleSystem[] confetti = [];
    SpriteRenderer? dim;
    PictureTempo? tempo;
    CameraShake? shake;
    HeroHop? hop;
    float dimTarget, dimLeft;

    // The heroes of the level on screen, and which of them has been stung already.
    LevelManager? heroesOf;
    readonly List<MainCharacter> heroes = new();
    readonly List<bool> stung = new();
    readonly List<Transform> pictures = new();
    GameManager? session;

    /// <summary>True when the round's feel plays (the player has not asked for reduced motion).</summary>
    public static bool Moves => !SLSystem.ReduceMotion;

    public PictureTempo Tempo => tempo!;
    public CameraShake Shake => shake!;
    public HeroHop Hop => hop!;

    /// <summary>How dark the world is dimmed now (0 to <see cref="DimAlpha"/>).</summary>
    public float Dimming => dim?.Color.A ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        tempo = GameObject.AddComponent<PictureTempo>();
        shake = GameObject.AddComponent<CameraShake>();
        hop = GameObject.AddComponent<HeroHop>();
        var cover = new GameObject("Dim", Transform);
        dim = cover.AddComponent<SpriteRenderer>();
        dim.Sprite = GameArt.FindSprite(EffectSprites.Dim);
        dim.Size = new Vector2(14f, 22f); // the whole view, with room for a shake
        dim.Color = Color.Black.WithAlpha(0f);
        dim.SortingOrder = SortingOrders.Effects + 5;
    }

    ParticleSystem? Effect(Template? template) => template?.TryInstantiate(Transform)?.GetComponent<ParticleSystem>();

    // The effects come from the templates the scene hands over after adding this component.
    protected override void Start()
    {
        dust = Effect(dustEffect);
        sparks = Effect(sparkEffect);
        var bursts = confettiEffect?.TryInstantiate(Transform);
        confetti = bursts?.GetComponentsInChildren<ParticleSystem>().ToArray() ?? [];
        session = GameManager.Instance;
        if (session != null) session.PhaseChanged += OnPhase;
    }

    protected override void OnDestroy()
    {
        if (session != null) session.PhaseChanged -= OnPhase;
        base.OnDestroy();
    }

    /// <summary>The drawn line touched down at point with this closing speed.</summary>
    public void LineLanded(Vector2 point, float speed)
    {
        if (!Moves) return;
        Burst(dust, point, Math.Clamp((int)(DustPuffs * speed / 3f), 3, DustPuffs));
        var sound = SoundManager();
        sound?.PlaySfx(sound.sfxGameplay, sound.line_thud);
    }

    /// <summary>A bee struck the line at point.</summary>
    public void BeeStruck(Vector2 point)
    {
        if (Moves) Burst(sparks, point, Sparks);
    }

    static Sound.SoundManager? SoundManager() => Sound.SoundManager.Instance;

    static void Burst(ParticleSystem? system, Vector2 at, int count)
    {
        if (system == null) return;
        system.Transform.Position = at;
        system.Emit(count);
    }

    void OnPhase(RoundPhase phase)
    {
        switch (phase)
        {
            case RoundPhase.Loading:
            case RoundPhase.Drawing:
                Calm();
                break;
            case RoundPhase.Won when Moves:
                Celebrate();
                break;
            case RoundPhase.Lost when Moves:
                HoldPictures();
                tempo!.Slow(SlowSeconds);
                dimTarget = DimAlpha;
                dimLeft = SlowSeconds;
                break;
        }
    }

    // A new level or a replay: everything back to rest.
    void Calm()
    {
        tempo!.Stop();
        shake!.Settle();
        hop!.Rest();
        dimTarget = 0f;
        dimLeft = 0f;
        if (dim != null) dim.Color = Color.Black.WithAlpha(0f);
    }

    void Celebrate()
    {
        pictures.Clear();
        foreach (var hero in Heroes())
        {
            foreach (var system in confetti) Burst(system, hero.Transform.Position + new Vector2(0f, 0.6f), ConfettiEach);
            if (hero.visualCharacter?.mainSkelete is { } rig) pictures.Add(rig.Transform);
        }
        hop!.Hop(pictures);
    }

    void Sting()
    {
        HoldPictures();
        tempo!.Freeze(HitStopSeconds);
        if (Camera.Main is { } camera) shake!.Shake(camera.Transform, ShakeReach, ShakeSeconds);
    }

    // The pictures that move in a round: every hero's and every flying bee's.
    void HoldPictures()
    {
        foreach (var hero in Heroes())
            if (hero.visualCharacter?.mainSkelete is { } rig) tempo!.Add(rig.Transform, hero.Transform, rig);
        if (PoolingSystem.Instance is not { } pool) return;
        foreach (var bee in pool.bees)
            if (bee.GameObject.ActiveInHierarchy && bee.beeAnim is { } wings) tempo!.Add(wings.Transform, bee.Transform, wings);
    }

    protected override void Update()
    {
        WatchForStings();
        FadeDim();
    }

    // A hero is stung when his hurt look starts: that is the moment the round is lost to a bee.
    void WatchForStings()
    {
        var all = Heroes();
        for (int i = 0; i < all.Count; i++)
        {
            if (stung[i] || !all[i].IsHurt) continue;
            stung[i] = true;
            if (Moves && session?.Phase is RoundPhase.Playing or RoundPhase.Lost) Sting();
        }
    }

    List<MainCharacter> Heroes()
    {
        var level = session?.current;
        if (level == heroesOf) return heroes;
        heroesOf = level;
        heroes.Clear();
        stung.Clear();
        if (level == null) return heroes;
        foreach (var hero in level.mainCharacter)
            if (hero is MainCharacter found)
            {
                heroes.Add(found);
                stung.Add(found.IsHurt);
            }
        return heroes;
    }

    void FadeDim()
    {
        if (dim == null) return;
        if (dimLeft > 0f)
        {
            dimLeft -= Time.UnscaledDeltaTime;
            if (dimLeft <= 0f) dimTarget = 0f;
        }
        float a = dim.Color.A;
        if (a == dimTarget) return;
        float step = Time.UnscaledDeltaTime * DimAlpha / (dimTarget > a ? 0.15f : DimFadeSeconds);
        a = dimTarget > a ? MathF.Min(dimTarget, a + step) : MathF.Max(dimTarget, a - step);
        dim.Color = Color.Black.WithAlpha(a);
        if (Camera.Main is { } camera) dim.Transform.Position = camera.Transform.Position;
    }
}
