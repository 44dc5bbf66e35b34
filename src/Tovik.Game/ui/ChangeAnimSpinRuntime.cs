using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Game.Art;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>A looping preview of the hero in the skin he wears now, brought up to date whenever it is shown and whenever the skin changes.</summary>
public sealed class ChangeAnimSpinRuntime : Component
{
    public RigAnimation? mainPreviewAnim;
    /// <summary>The animation looped; empty leaves the rig's animations to another component (the home screen's).</summary>
    public string mainAnim = HeroRig.IdleAnims[0];

    protected override void OnEnable()
    {
        GameManager.ChangeSkin += ShowCurrentSkin;
        ShowCurrentSkin();
    }

    protected override void OnDisable() => GameManager.ChangeSkin -= ShowCurrentSkin;

    void ShowCurrentSkin()
    {
        if (mainPreviewAnim == null) return;
        HeroSkinning.Wear(mainPreviewAnim, SLSystem.GetCurrentSkin());
        if (mainAnim.Length > 0) mainPreviewAnim.SetAnimation(0, mainAnim, true);
    }
}
