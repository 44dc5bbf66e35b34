using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Actors;

/// <summary>The hero's looks: a face sprite per state and a rig wearing the player's chosen skin.</summary>
public sealed class MainCharacterVisual : Component
{
    public SpriteRenderer? mainSpr;
    public Sprite? beeDeadSpr;
    public Sprite? hurtDeadSpr;
    public Sprite? scareSpr;
    public Sprite? winSpr;
    public RigAnimation? mainSkelete;
    public List<string> startAnims = new();
    public List<string> scareAnims = new();
    public List<string> winAnims = new();
    public List<string> beeHitAnims = new();
    public List<string> beeHurted = new();
    public List<string> deathAnims = new();

    /// <summary>The animation set last (for tests).</summary>
    public string? CurrentAnimation { get; private set; }

    protected override void OnEnable()
    {
        GameManager.ChangeSkin += ChangeSkin;
        ChangeSkin();
    }

    protected override void OnDisable() => GameManager.ChangeSkin -= ChangeSkin;

    public void DeadBee() => Show(beeDeadSpr, deathAnims);
    public void BeeKickAnim() => Show(hurtDeadSpr, beeHitAnims);
    public void BeeHurted() => Show(hurtDeadSpr, beeHurted);
    public void WinAnim() => Show(winSpr, winAnims);
    public void ScareAnim() => Show(scareSpr, scareAnims);
    public void IdleAnim() => Show(null, startAnims);

    /// <summary>Puts on the stored skin and re-initialises the rig so it shows at once.</summary>
    public void ChangeSkin() => Wear(SLSystem.GetCurrentSkin());

    /// <summary>Puts on the skin of this rig name (a skin's nameAnimSkin), keeping the look it plays.</summary>
    public void Wear(string nameAnimSkin)
    {
        if (mainSkelete == null) return;
        HeroSkinning.Wear(mainSkelete, nameAnimSkin);
        if (CurrentAnimation != null) mainSkelete.SetAnimation(0, CurrentAnimation, true);
    }

    void Show(Sprite? sprite, List<string> animations)
    {
        if (sprite != null && mainSpr != null) mainSpr.Sprite = sprite;
        if (animations.Count == 0) return;
        CurrentAnimation = animations[Rng.Range(0, animations.Count)];
        mainSkelete?.SetAnimation(0, CurrentAnimation, true);
    }
}
