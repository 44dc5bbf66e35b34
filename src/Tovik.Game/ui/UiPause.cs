using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The pause screen over the HUD: play stands still (the HUD's Pause set the time scale to 0)
/// while its rows slide in on real time. Resume and Home set play going again; the shop opens over
/// it with play still stopped and comes back to it. It also holds the sound, music and vibration
/// switches and the no-ads purchase.
/// </summary>
public sealed class UiPause : UiPanel
{
    public const float OffScreenX = RowEntrance.OffScreenX, SlideSeconds = RowEntrance.SlideSeconds, RowGap = RowEntrance.RowGap;

    public SettingsComponent? settingsComponent;
    public RectTransform[] childs = [];
    public GameObject? noAdsBtn;

    // Before the first activation: the no-ads button follows the stored state from the first frame.
    protected override void Awake()
    {
        base.Awake();
        UiController.checkNoAdsEvent += OnNoAdsChanged;
    }

    protected override void OnDestroy() => UiController.checkNoAdsEvent -= OnNoAdsChanged;

    void OnNoAdsChanged()
    {
        if (noAdsBtn != null && !noAdsBtn.IsDestroyed) noAdsBtn.SetActive(SLSystem.IsUsingAd());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        settingsComponent?.LoadInfoSettings();
        var sound = SoundManager.Instance;
        sound?.StopSfx(sound.sfxGameplay);
        sound?.ActiveBugSound(false);
        StopAllRoutines();
        StartRoutine(RowEntrance.Play(childs));
        OnNoAdsChanged();
    }

    protected override void OnDisable() => StopAllRoutines();

    // The screen is shown only while play stands still: when something else set play going (a
    // level load leaves the pause), it goes too.
    protected override void Update()
    {
        if (GamePause.IsPaused) return;
        var stack = UiPanelController.Instance;
        if (stack?.GetLastPopup() == this) stack.BackPanel();
    }

    /// <summary>Resume: play goes on (the buzz too, while bees fly) and the HUD is on top again.</summary>
    public void BackOnClicked()
    {
        DisableAllButton();
        GamePause.Set(false);
        UiPanelController.Instance?.BackPanel();
        PlayButtonSound();
    }

    public void HomeOnClicked()
    {
        DisableAllButton();
        var gm = GameManager.Instance;
        gm?.SaveCoinAndStar();
        PlayButtonSound();
        GamePause.Set(false);
        gm?.ClearGame();
        UiController.Instance?.LoadingScreen();
        UiPanelController.Instance?.ClearPanel();
        ScreenRoutes.ShowHome();
        MasterControl.Instance?.ShowInterstitialAd();
    }

    /// <summary>The shop over the pause screen; play stays stopped.</summary>
    public void ShopOnClicked()
    {
        AnalyticsManager.Instance?.LogEvent("Shop_Pause_Click");
        PlayButtonSound();
        ScreenRoutes.ShowShop();
    }

    public void NoAdsOnClicked() => NoAdsPurchase.Press("No_Ads_Pause_Click", NoAdsPurchaseSuccess);

    public void NoAdsPurchaseSuccess() => AnalyticsManager.Instance?.LogEvent("No_Ads_Pause_Done");
}
