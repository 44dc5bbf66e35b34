using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Drawing;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The HUD over a level: the level number, the ink bar, the survival clock and the Pause,
/// Replay, Hint, Skip and No ads buttons. Hint and Skip cost a rewarded advert.
/// </summary>
public sealed class UiGameplay : UiPanel
{
    public PencilEnergyUi? energyUi;
    public TimerClockEndGame? clockEndGame;
    public Label? levelText;
    public Button? skipBtn;
    public Button? hintBtn;
    public GameObject? noAdsButton;

    // Required: the scene's wiring check names them when they are missing, and a round never runs without them.
    PencilEnergyUi EnergyBar => energyUi ?? throw new InvalidOperationException("UiGameplay: no ink bar (energyUi)");
    TimerClockEndGame Clock => clockEndGame ?? throw new InvalidOperationException("UiGameplay: no clock (clockEndGame)");

    public void Init(int pLevel, float lengthDraw)
    {
        EnergyBar.Init(lengthDraw);
        if (levelText != null) levelText.Text = "LEVEL " + pLevel;
        Clock.GameObject.SetActive(false);
        SetInteractable(hintBtn, true);
        SetInteractable(skipBtn, true);
        var gm = GameManager.Instance;
        if (gm != null && gm.pLevelCurrent is 1 or 4)
        {
            SetInteractable(hintBtn, false);
            gm.ShowHint();
        }
    }

    public void SetupThreeStarLength(float threeStarLength, float percentThreeStarLength) =>
        EnergyBar.SetupThreeStarLength(threeStarLength, percentThreeStarLength);

    public void UpdateEnergyPencil(float length) => EnergyBar.UpdateEnergy(length);

    public int GetStarCurrent() => EnergyBar.GetStarCurrent();

    /// <summary>Shows the clock and starts the countdown; Hint and Skip are off from here on.</summary>
    public void RequestClockTimer(int duration, Action callback)
    {
        Clock.GameObject.SetActive(true);
        Clock.RequestTimer(duration, callback);
        SetInteractable(hintBtn, false);
        SetInteractable(skipBtn, false);
    }

    public void LoseShow(DieReason dieReason) => Clock.LoseShow(dieReason);

    // Before the first activation, which raises the event: the button follows the stored state from the first frame.
    protected override void Awake()
    {
        base.Awake();
        UiController.checkNoAdsEvent += OnNoAdsChanged;
    }

    protected override void OnDestroy() => UiController.checkNoAdsEvent -= OnNoAdsChanged;

    void OnNoAdsChanged()
    {
        if (noAdsButton != null && !noAdsButton.IsDestroyed) noAdsButton.SetActive(SLSystem.IsUsingAd());
    }

    protected override void OnEnable()
    {
        var gm = GameManager.Instance;
        if (gm != null && gm.isMarketingTest && World.Preferences.GetInt("UI", 1) != 1)
        {
            // Trailer recording without the HUD: invisible, but every button still works.
            if (opacityGroup != null)
            {
                Tweens.Kill(opacityGroup);
                opacityGroup.Alpha = 0f;
            }
            EnableAllButton();
        }
        else
        {
            base.OnEnable();
        }
        SetInteractable(skipBtn, true);
        UiController.RaiseCheckNoAds();
    }

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>Play stands still under the pause screen, which resumes it.</summary>
    public void PauseOnClicked()
    {
        GamePause.Set(true);
        var ui = UiController.Instance;
        if (ui?.pauseUi != null) ui.ShowPanel(ui.pauseUi, true);
        PlayButtonSound();
    }

    public void ReplayOnClicked()
    {
        var gm = GameManager.Instance;
        gm?.StopAllRoutines();
        Log.Info("Replay Clicked");
        PlayButtonSound();
        gm?.Replay(); // a load leaves the pause
        MasterControl.Instance?.ShowInterstitialAd();
    }

    public void HintOnClicked()
    {
        Log.Info("Hint Clicked");
        SetInteractable(hintBtn, false);
        PlayButtonSound();
        AskReward(hintBtn, "Level_Hint_{0:000}", level =>
        {
            SetInteractable(hintBtn, false);
            SLSystem.SetHintLevel(level);
            GameManager.Instance?.ShowHint();
        });
    }

    public void SkipOnClicked()
    {
        PlayButtonSound();
        SetInteractable(skipBtn, false);
        AskReward(skipBtn, "Level_Skip_{0:000}", level =>
        {
            SetInteractable(skipBtn, true);
            int coins = SLSystem.pCoin;
            Log.Info("Skip Clicked");
            // The session credits the skip (once); the win screen only shows it.
            if (GameManager.Instance?.SkipRound() is { } reward)
                UiController.Instance?.ShowWin(coins, level, reward.Coins, 1, true);
        });
    }

    // A rewarded advert for a button: a refusal re-enables the button; a reward is counted, then granted.
    static void AskReward(Button? button, string levelEvent, Action<int> grant)
    {
        var hub = MasterControl.Instance;
        if (hub == null)
        {
            SetInteractable(button, true);
            return;
        }
        hub.ShowRewardedAd(earned =>
        {
            if (!earned)
            {
                SetInteractable(button, true);
                return;
            }
            var gm = GameManager.Instance;
            var analytics = AnalyticsManager.Instance;
            analytics?.LogEvent("ADS_REWARDED");
            gm?.DX_ADS_REWARDED();
            int level = gm?.pLevelCurrent ?? 0;
            analytics?.LogEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, levelEvent, level));
            grant(level);
        });
    }

    public void NoAdsOnClicked() => NoAdsPurchase.Press("No_Ads_Play_Click", NoAdsPurchaseSuccess);

    public void NoAdsPurchaseSuccess() => AnalyticsManager.Instance?.LogEvent("No_Ads_Play_Done");

    static void SetInteractable(Button? button, bool on)
    {
        if (button != null) button.Interactable = on;
    }
}
