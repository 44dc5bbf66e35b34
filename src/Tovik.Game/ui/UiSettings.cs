using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The settings screen, opened from home over it: the sound, music and vibration switches, the
/// switch that hides the HUD in trailer recordings, the music and effects volumes, full screen
/// and the frame-rate readout. Every change is stored at once; back returns home.
/// </summary>
public sealed class UiSettings : UiPanel
{
    public SettingsComponent? settingsComponent;
    public RectTransform[] rows = [];
    public Button? viewUi;
    public Image? viewUiImage;
    public Sprite? switchOn, switchOff;
    public VolumeSlider? musicVolume, effectsVolume;
    public Image? fullScreenImage;
    public Image? fpsImage;

    bool shownFullScreen;

    protected override void OnEnable()
    {
        base.OnEnable();
        settingsComponent?.LoadInfoSettings();
        ShowSwitch(viewUiImage, SLSystem.ViewUi == 1);
        musicVolume?.SetValue(SLSystem.MusicVolume);
        effectsVolume?.SetValue(SLSystem.EffectsVolume);
        ShowFullScreen();
        ShowSwitch(fpsImage, SLSystem.FpsCounter);
        StopAllRoutines();
        StartRoutine(RowEntrance.Play(rows));
    }

    protected override void OnDisable() => StopAllRoutines();

    // F11 may switch full screen while the screen is up: the switch follows the window.
    protected override void Update()
    {
        if (World.Screen.FullScreen != shownFullScreen) ShowFullScreen();
    }

    /// <summary>The HUD switch: flips the stored "UI" between 1 and 0 (any other value keeps the HUD hidden).</summary>
    public void ViewUiOnClicked()
    {
        PlayButtonSound();
        int a = SLSystem.ViewUi;
        SLSystem.ViewUi = a ^ 1;
        ShowSwitch(viewUiImage, a == 0);
    }

    public void MusicVolumeChanged(float volume)
    {
        SLSystem.MusicVolume = volume;
        SoundManager.Instance?.ApplyVolumes();
    }

    public void EffectsVolumeChanged(float volume)
    {
        SLSystem.EffectsVolume = volume;
        SoundManager.Instance?.ApplyVolumes();
    }

    public void FullScreenOnClicked()
    {
        PlayButtonSound();
        World.Screen.RequestFullScreen(!World.Screen.FullScreen);
        ShowFullScreen();
    }

    public void FpsOnClicked()
    {
        PlayButtonSound();
        SLSystem.FpsCounter = !SLSystem.FpsCounter;
        ShowSwitch(fpsImage, SLSystem.FpsCounter);
    }

    public void BackOnClicked()
    {
        DisableAllButton();
        UiController.Instance?.LoadingScreen();
        PlayButtonSound();
        UiPanelController.Instance?.BackPanel();
    }

    public override void Base_BackButtonOnClicked() => BackOnClicked();

    void ShowFullScreen()
    {
        shownFullScreen = World.Screen.FullScreen;
        ShowSwitch(fullScreenImage, shownFullScreen);
    }

    void ShowSwitch(Image? image, bool on)
    {
        if (image != null) image.Sprite = on ? switchOn : switchOff;
    }
}
