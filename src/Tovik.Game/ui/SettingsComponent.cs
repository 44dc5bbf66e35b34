using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The sound, music and vibration switches: each button's picture shows its stored setting, and a
/// press flips the setting (stored at once). The click plays before the change, so switching sound
/// off still clicks and switching it on is silent.
/// </summary>
public sealed class SettingsComponent : Component
{
    public Button? soundBtn;
    public Image? soundImage;
    public Sprite? soundOn, soundOff;
    public Button? musicBtn;
    public Image? musicImage;
    public Sprite? musicOn, musicOff;
    public Button? vibrateBtn;
    public Image? vibrateImage;
    public Sprite? vibrateOn, vibrateOff;

    /// <summary>Shows every switch as stored.</summary>
    public void LoadInfoSettings()
    {
        Show(soundImage, SLSystem.Sound, soundOn, soundOff);
        Show(musicImage, SLSystem.Music, musicOn, musicOff);
        Show(vibrateImage, SLSystem.Vibrate, vibrateOn, vibrateOff);
    }

    public void Load() => LoadInfoSettings();

    public void SoundChangeOnClicked()
    {
        PlayClick();
        SLSystem.Sound = !SLSystem.Sound;
        if (SoundManager.HasUpdateSoundListeners) SoundManager.RaiseUpdateSound(SLSystem.Sound);
        LoadInfoSettings();
    }

    public void MusicChangeOnClicked()
    {
        PlayClick();
        SLSystem.Music = !SLSystem.Music;
        SoundManager.Instance?.UpdateMusic();
        LoadInfoSettings();
    }

    public void VibrateChangeOnClicked()
    {
        PlayClick();
        SLSystem.Vibrate = !SLSystem.Vibrate;
        LoadInfoSettings();
    }

    protected override void OnDisable() => StopAllRoutines();

    static void Show(Image? image, bool on, Sprite? onSprite, Sprite? offSprite)
    {
        if (image != null) image.Sprite = on ? onSprite : offSprite;
    }

    static void PlayClick()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
    }
}
