using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Audio;
using Tovik.Engine.Ui;
using Tovik.Game.Art;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>What the two skin popups share: the celebration as they come up, the hero preview dancing in the skin, the backdrop fading in.</summary>
internal static class SkinPopupMotion
{
    public const string PreviewAnimation = "win_dance";

    /// <summary>The fanfare on a channel, the celebration burst and the preview in the skin.</summary>
    public static void Celebrate(RigAnimation? preview, string nameAnimSkin, Func<SoundManager, AudioSource?> channel)
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlaySfx(channel(sound), sound.win_Handshake);
        UiController.Instance?.PlayExtraParticle();
        if (preview == null) return;
        HeroSkinning.Wear(preview, nameAnimSkin);
        preview.SetAnimation(0, PreviewAnimation, true);
    }

    /// <summary>The popups' own activation: buttons on, the backdrop from clear to 0.8 over 0.25 s of real time, their opening sound.</summary>
    public static void Open(UiMessage popup, Image? background, AudioClip? soundOpen)
    {
        popup.EnableAllButton();
        if (background != null)
        {
            background.Color = background.Color.WithAlpha(0f);
            background.TweenFade(0.8f, 0.25f).SetRealtime(true);
        }
        var sound = SoundManager.Instance;
        if (sound != null && soundOpen != null) sound.PlaySfx(sound.sfxOther, soundOpen);
    }
}
