using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Audio;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>The popup that celebrates a skin just obtained (already worn): its name and the hero dancing in it. Not on the screen stack.</summary>
public sealed class MessageUseSkinUi : UiMessage
{
    public RigAnimation? animSkeleton;
    public Label? nameSkinLabel;
    [OptionalReference] public AudioClip? soundOpen;

    /// <summary>The skin shown now (its rig name).</summary>
    public string? ShownSkin { get; private set; }

    public void RequestUi(string animSkin, string animName)
    {
        ShownSkin = animSkin;
        if (nameSkinLabel != null) nameSkinLabel.Text = animName;
        SkinPopupMotion.Celebrate(animSkeleton, animSkin, s => s.sfxOther);
        GameObject.SetActive(true);
    }

    protected override void OnEnable() => SkinPopupMotion.Open(this, background, soundOpen);

    public void UseSkinOnClicked()
    {
        PlayButtonSound();
        GameObject.SetActive(false);
    }
}
