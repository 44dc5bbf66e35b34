using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// The screen controller: holds every screen and opens them for the session and for each other,
/// including the decision of which panel follows a won round. Screens that are not built yet are
/// left empty; a won or lost round then ends in a plain message box instead.
/// </summary>
public sealed class UiController : Singleton<UiController>, IRoundScreens
{
    public delegate void ClearNoAds();

    /// <summary>Raised when the no-ads state may have changed; screens show their no-ads button by it.</summary>
    public static event ClearNoAds? checkNoAdsEvent;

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

    public static void RaiseCheckNoAds() => checkNoAdsEvent?.Invoke();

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

    /// <summary>A skipped (or otherwise granted) round: decides the next panel and credits the coins.</summary>
    public void ShowWin(int pCoin, int pLevel, int coinClaim, int star, bool isSkip)
    {
        if (star == 3)
        {
            SLSystem.pCoin = SLSystem.pCoin + coinClaim;
            OpenWin(pLevel, coinClaim);
        }
        else if (isSkip)
        {
            if (SLSystem.GetStarInLevel(pLevel) <= 0) SLSystem.SetStarInLevel(pLevel, 1);
            SLSystem.pCoin = SLSystem.pCoin + 5;
            OpenWin(pLevel, 5);
        }
        else if (SLSystem.GetStarInLevel(pLevel) == 3)
        {
            OpenWin(pLevel, 0);
        }
        else
        {
            // The collect-three-stars choice comes with its popup; until then the round's coins are taken.
            SLSystem.pCoin = SLSystem.pCoin + coinClaim;
            OpenWin(pLevel, coinClaim);
        }
    }

    /// <summary>A won round: decides the next panel and credits the coins (see the reveal rule).</summary>
    public void LoadWin(int pCoin, int pLevel, int coinClaim, int star, bool isSkip, bool isShowPopupUnlock, Action? revealAction, bool isShowWinNow)
    {
        bool reveal = !isShowPopupUnlock || isShowWinNow;
        if (winUi != null) UiPanelController.Instance?.PushPanel(winUi);
        int shown;
        if (star == 3)
        {
            SLSystem.pCoin = SLSystem.pCoin + coinClaim;
            shown = coinClaim;
        }
        else if (SLSystem.GetStarInLevel(pLevel) == 3)
        {
            shown = 0;
        }
        else
        {
            SLSystem.pCoin = SLSystem.pCoin + coinClaim;
            shown = coinClaim;
        }
        if (winUi != null)
        {
            if (reveal) revealAction?.Invoke();
        }
        else if (reveal)
        {
            ShowRoundWonMessage(pLevel, shown);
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
        GDPRHandler.Instance?.CheckReloadCMP(); // the win screen asks, and this message stands in for it
        var gm = GameManager.Instance;
        MessagePool.Instance?.RequestMessage(string.Format(LevelCompleteMessage, pLevel, coins), () => gm?.NextLevel());
    }
}
