using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// The screen controller: holds every screen and opens them for the session and for each other,
/// including the decision of which panel follows a won round. The session has credited the round
/// by then: these screens only show it. Screens that are not built yet are left empty; a won or
/// lost round then ends in a plain message box instead.
/// </summary>
public sealed class UiController : Singleton<UiController>, IRoundScreens
{
    public delegate void ClearNoAds();

    /// <summary>The no-ads event of one world, so two worlds never hear each other.</summary>
    sealed class NoAdsEvent
    {
        public ClearNoAds? handlers;
    }

    static NoAdsEvent NoAds => World.Current.State<NoAdsEvent>();

    /// <summary>Raised when the no-ads state may have changed; screens show their no-ads button by it.</summary>
    public static event ClearNoAds? checkNoAdsEvent
    {
        add => NoAds.handlers += value;
        remove => NoAds.handlers -= value;
    }

    [OptionalReference] public ParticleSystem? extraParticle;
    public UiGameplay? gameplayUi;
    [OptionalReference] public UiPanel? menuUI;
    [OptionalReference] public UiPanel? selectLevelUi;
    [OptionalReference] public UiPanel? settingsUi;
    [OptionalReference] public UiPanel? pauseUi;
    [OptionalReference] public UiPanel? collectThreeStarsUi;
    [OptionalReference] public UiPanel? shopUi;
    [OptionalReference] public UiPanel? winUi;
    [OptionalReference] public UiPanel? loseUi;
    [OptionalReference] public UiMessage? rateUi;
    [OptionalReference] public UiPanel? unlockConditionUi;
    [OptionalReference] public UiPanel? useSkinUi;
    [OptionalReference] public UiMessage? unlockAllLevelPopup;
    [OptionalReference] public UiPanel? uiSelectChapter;
    [OptionalReference] public UiPanel? uiSelectLevelChapter;
    public HandTutorial? handTutorial;

    public const string PurchaseFailedMessage = "Purchase Failed!!";
    public const string LevelCompleteMessage = "LEVEL {0} COMPLETE!\n{1} coins";

    public static void RaiseCheckNoAds() => NoAds.handlers?.Invoke();

    public void InitRound(int level, float inkBudget) => gameplayUi?.Init(level, inkBudget);

    public int GetStarCurrent() => gameplayUi?.GetStarCurrent() ?? 1;

    public void ShowRoundWon(int coinBeforeRound, int level, int coinClaim, int star) =>
        LoadWin(coinBeforeRound, level, coinClaim, star, false, false, () => winUi?.GameObject.SetActive(true), false);

    public void ShowRoundLost(Action replay)
    {
        if (loseUi != null) ShowPanel(loseUi, true);
        else MessagePool.Instance?.RequestMessage(GameManager.LoseMessage, replay); // until the lose screen exists
    }

    public void ShowGameplayAgain()
    {
        UiPanelController.Instance?.ClearPanel();
        if (gameplayUi != null) ShowPanel(gameplayUi, true);
    }

    public void ShowMessage(string text, Action? onOk) => MessagePool.Instance?.RequestMessage(text, onOk);

    public bool IsGameplayOnTop
    {
        get
        {
            var top = UiPanelController.Instance?.GetLastPopup();
            return top != null && top == gameplayUi;
        }
    }

    public void StartTutorial(HintLinePath path, Transform t) => handTutorial?.StartTutorial(path, t);

    public void StopTutorial() => handTutorial?.StopHand();

    /// <summary>Pushes the panel and sets its active state.</summary>
    public void ShowPanel(UiPanel panel, bool active)
    {
        UiPanelController.Instance?.PushPanel(panel);
        panel.GameObject.SetActive(active);
    }

    /// <summary>Called before screen changes; nothing to do on this platform.</summary>
    public void LoadingScreen() { }

    public void PlayExtraParticle() => extraParticle?.Play();

    public void ShowRateUi() => rateUi?.RequestMessage("", null);

    /// <summary>Runs the 6-second survival countdown on the HUD; callback runs once when it ends with the hero alive.</summary>
    public void RequestTimerEndGame(Action callback) => gameplayUi?.RequestClockTimer(6, callback);

    public void LoadUi(int pLevel, float lengthDraw) => gameplayUi?.Init(pLevel, lengthDraw);

    public void SetupThreeStarLength(float threeStarLength, float percentThreeStarLength) =>
        gameplayUi?.SetupThreeStarLength(threeStarLength, percentThreeStarLength);

    public void UpdateLengthPencil(float currentLength) => gameplayUi?.UpdateEnergyPencil(currentLength);

    public void LoseShow(DieReason dieReason) => gameplayUi?.LoseShow(dieReason);

    /// <summary>A skipped (or otherwise granted) round, credited already: opens the win screen with its coins.</summary>
    public void ShowWin(int pCoin, int pLevel, int coinClaim, int star, bool isSkip) => OpenWin(pLevel, coinClaim);

    /// <summary>A won round, credited already: opens what follows it (see the reveal rule).</summary>
    public void LoadWin(int pCoin, int pLevel, int coinClaim, int star, bool isSkip, bool isShowPopupUnlock, Action? revealAction, bool isShowWinNow)
    {
        // A round that offers to collect three stars (RoundRewards.OffersThreeStars) opens the win
        // screen with its own coins until that popup is built.
        bool reveal = !isShowPopupUnlock || isShowWinNow;
        if (winUi != null)
        {
            UiPanelController.Instance?.PushPanel(winUi);
            if (reveal) revealAction?.Invoke();
        }
        else if (reveal)
        {
            ShowRoundWonMessage(pLevel, coinClaim);
        }
    }

    /// <summary>Shows the all-levels notice and pushes it.</summary>
    public void OpenUnlockAllLevel(string content, Action callback)
    {
        if (unlockAllLevelPopup == null) return;
        unlockAllLevelPopup.RequestMessage(content, callback);
        UiPanelController.Instance?.PushPanel(unlockAllLevelPopup);
    }

    /// <summary>The no-ads purchase succeeded: clear the advert flag and tell every screen.</summary>
    public void ClearNoAd()
    {
        SLSystem.ClearAds();
        RaiseCheckNoAds();
    }

    public void PurchaseFailed() => MessagePool.Instance?.RequestMessage(PurchaseFailedMessage, null);

    void OpenWin(int pLevel, int coinClaim)
    {
        if (winUi == null)
        {
            ShowRoundWonMessage(pLevel, coinClaim);
            return;
        }
        UiPanelController.Instance?.PushPanel(winUi);
        winUi.GameObject.SetActive(true);
    }

    void ShowRoundWonMessage(int pLevel, int coins)
    {
        var gm = GameManager.Instance;
        MessagePool.Instance?.RequestMessage(string.Format(LevelCompleteMessage, pLevel, coins), () => AskConsentThenGoOn(gm));
    }

    // The statistics question waits until the win's rewards were seen (this message stands in for
    // the win screen, which asks), and the next level waits for its answer.
    static void AskConsentThenGoOn(GameManager? gm)
    {
        void GoOn()
        {
            // Unless the player went on meanwhile (N, Replay): this win leads on once.
            if (gm != null && !gm.IsDestroyed && gm.Phase == RoundPhase.HandedOver) gm.NextLevel();
        }
        var consent = GDPRHandler.Instance;
        if (consent == null) GoOn();
        else consent.CheckReloadCMP(GoOn);
    }
}
