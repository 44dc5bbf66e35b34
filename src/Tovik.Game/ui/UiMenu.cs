using System.Collections;
using System.Globalization;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The home screen, the bottom of the panel stack: the logo, the stars and levels bars, the coin
/// balance and the play, chapters, shop, settings and no-ads buttons, which pop in one after
/// another each time it is shown. The very first launch skips it and starts level 1.
/// </summary>
public sealed class UiMenu : UiPanel
{
    public const float PopSeconds = 0.3f, LogoSeconds = 0.5f, StepGap = 0.05f, NoAdsGap = 0.1f, BarOffset = 500f;
    public const float LogoPulseWait = 4f, PlayPulseScale = 1.2f, PlayPulseSeconds = 0.8f;

    public UiSliderMenu? starSlider;
    public UiSliderMenu? levelSlider;
    public UiCoinPanel? coinPanel;
    public RectTransform? starSliderRect, levelSliderRect;
    public RectTransform? playBtnRect, chapterBtnRect, shopBtnRect, settingBtnRect;
    public RectTransform? coinPanelRect;
    public RectTransform? logoGamePanelRect;
    public RectTransform? noAdsBtnRect;
    [OptionalReference] public TextField? input;

    RoutineHandle entrance, logoPulse;

    /// <summary>True while the entrance's pops are still coming (for tests).</summary>
    public bool IsEntering => entrance.IsRunning;

    protected override void Awake()
    {
        base.Awake();
        UiController.checkNoAdsEvent += OnNoAdsChanged;
    }

    protected override void OnDestroy() => UiController.checkNoAdsEvent -= OnNoAdsChanged;

    void OnNoAdsChanged()
    {
        if (noAdsBtnRect != null && !noAdsBtnRect.IsDestroyed) noAdsBtnRect.GameObject.SetActive(SLSystem.IsUsingAd());
    }

    // The first launch goes straight into level 1; the key is written first, so the next launch
    // shows home. Saves made before the key existed that have gone past level 1 are no first launch.
    protected override void Start()
    {
        if (World.Preferences.HasKey(SLSystem.FIRST_LAUNCH)) return;
        World.Preferences.SetInt(SLSystem.FIRST_LAUNCH, 1);
        if (SLSystem.pLevel > 1) return;
        GameManager.Instance?.dataLevel?.Generate();
        Log.Info("First launch: straight to level 1");
        StartLevel(1);
    }

    protected override void OnEnable()
    {
        var sound = SoundManager.Instance;
        sound?.FadeAudio(sound.bgmMusic, 1f);
        GameManager.Instance?.StopAllRoutines();
        UiController.Instance?.StopTutorial(); // level 1's hand goes with the level
        base.OnEnable();
        coinPanel?.UpdateTextCoin(SLSystem.pCoin);
        starSlider?.Init(GameConfig.GetTotalStars(), 3 * GameConfig.TOTAL_LEVEL);
        levelSlider?.Init(Math.Clamp(SLSystem.pLevel, 1, GameConfig.TOTAL_LEVEL), GameConfig.TOTAL_LEVEL);
        OnNoAdsChanged();
        if (logoGamePanelRect != null) logoGamePanelRect.Transform.KillTweens();
        foreach (var rect in Popped()) rect.Transform.LocalScale = Vector2.Zero;
        entrance.Stop();
        logoPulse.Stop();
        entrance = StartRoutine(Entrance());
        AnalyticsManager.Instance?.LogEvent("Scene_Home");
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerable<RectTransform> Popped()
    {
        foreach (var rect in new[] { noAdsBtnRect, logoGamePanelRect, coinPanelRect, settingBtnRect, shopBtnRect, chapterBtnRect, playBtnRect })
            if (rect != null) yield return rect;
    }

    IEnumerator Entrance()
    {
        if (starSliderRect != null) SlideIn(starSliderRect, -BarOffset);
        if (levelSliderRect != null) SlideIn(levelSliderRect, BarOffset);
        if (playBtnRect != null) playBtnRect.Transform.LocalScale = Vector2.One; // it pops last, from full size
        if (logoGamePanelRect != null)
        {
            var logo = logoGamePanelRect.Transform;
            logo.LocalScale = Vector2.Zero;
            logo.TweenScale(1f, LogoSeconds).SetEase(Ease.OutBack).SetRealtime().OnComplete(() =>
            {
                if (GameObject.ActiveInHierarchy) logoPulse = StartRoutine(LogoPulse(logo));
            });
        }
        yield return WaitFor.SecondsRealtime(StepGap);
        Pop(settingBtnRect);
        yield return WaitFor.SecondsRealtime(StepGap);
        if (SLSystem.IsUsingAd())
        {
            Pop(noAdsBtnRect);
            yield return WaitFor.SecondsRealtime(NoAdsGap);
        }
        Pop(coinPanelRect);
        yield return WaitFor.SecondsRealtime(StepGap);
        Pop(chapterBtnRect);
        yield return WaitFor.SecondsRealtime(StepGap);
        Pop(shopBtnRect);
        yield return WaitFor.SecondsRealtime(StepGap);
        if (playBtnRect == null) yield break;
        var play = playBtnRect.Transform;
        play.LocalScale = Vector2.Zero;
        play.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetRealtime().OnComplete(() =>
        {
            if (!GameObject.ActiveInHierarchy) return;
            play.KillTweens();
            play.TweenScale(PlayPulseScale, PlayPulseSeconds).SetLoops(-1, LoopType.Yoyo).SetRealtime();
        });
    }

    static void SlideIn(RectTransform bar, float fromX)
    {
        Tweens.Kill(bar);
        bar.AnchoredPosition = new Vector2(fromX, 0f);
        bar.TweenAnchorPosX(0f, PopSeconds).SetEase(Ease.OutBack).SetRealtime();
    }

    static void Pop(RectTransform? rect)
    {
        if (rect == null) return;
        rect.Transform.LocalScale = Vector2.Zero;
        rect.Transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetRealtime();
    }

    IEnumerator LogoPulse(Transform logo)
    {
        while (true)
        {
            yield return WaitFor.SecondsRealtime(LogoPulseWait);
            Tweens.Sequence().Append(logo.TweenScale(1.1f, 0.2f).SetEase(Ease.OutBack)).Append(logo.TweenScale(1f, 0.1f))
                .SetTarget(logo).SetRealtime();
            yield return WaitFor.SecondsRealtime(0.3f);
        }
    }

    /// <summary>Play: the highest level reached, the HUD over home (the stack becomes [home, HUD]).</summary>
    public void PlayGameOnClicked()
    {
        DisableAllButton();
        PlayButtonSound();
        StartLevel(SLSystem.pLevel);
    }

    void StartLevel(int level)
    {
        GameObject.SetActive(false);
        var ui = UiController.Instance;
        ui?.LoadingScreen();
        if (ui?.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
        GameManager.Instance?.LoadLevel(level, true, false);
    }

    public void LevelSelectOnClicked()
    {
        DisableAllButton();
        UiController.Instance?.LoadingScreen();
        PlayButtonSound();
        if (!ScreenRoutes.ShowChapters()) EnableAllButton(); // a notice over home: home stays usable behind it
        AnalyticsManager.Instance?.LogEvent("Select_Level_Click");
    }

    public void ShopOnClicked()
    {
        DisableAllButton();
        UiController.Instance?.LoadingScreen();
        PlayButtonSound();
        AnalyticsManager.Instance?.LogEvent("Shop_Home_Click");
        if (UiController.Instance?.shopUi == null)
        {
            // The stand-in notice opens over home, which stays usable behind it.
            EnableAllButton();
            ScreenRoutes.ShowShop();
            return;
        }
        GameObject.SetActive(false);
        ScreenRoutes.ShowShop();
    }

    public void SettingsOnClicked()
    {
        var ui = UiController.Instance;
        if (ui?.settingsUi == null) return;
        DisableAllButton();
        ui.LoadingScreen();
        PlayButtonSound();
        GameObject.SetActive(false);
        ui.ShowPanel(ui.settingsUi, true);
    }

    public void NoAdsOnClicked() => NoAdsPurchase.Press("No_Ads_Home_Click", NoAdsPurchaseSuccess);

    public void NoAdsPurchaseSuccess() => AnalyticsManager.Instance?.LogEvent("No_Ads_Home_Done");

    /// <summary>A level number typed in the field: makes it the level reached and plays it; anything else says why not.</summary>
    public void OnJoinLevel()
    {
        int level;
        try
        {
            level = int.Parse(input?.Text ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            MessagePool.Instance?.RequestMessage(e.Message, null);
            return;
        }
        GameObject.SetActive(false);
        PlayButtonSound();
        var ui = UiController.Instance;
        if (ui?.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
        GameManager.Instance?.JoinGameEditor(level);
    }
}
