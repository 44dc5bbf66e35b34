using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The screen controller: holds every screen and opens them for the session and for each other,
/// including the decision of which panel follows a won round. The session has credited the round
/// by then (and credits what its screens add: collected stars, the wheel): these screens only
/// show it. Screens that are not built yet are left empty; their ways lead to stand-ins
/// (<see cref="ScreenRoutes"/>).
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
    public UiMenu? menuUI;
    public UiSelectLevel? selectLevelUi;
    public UiSettings? settingsUi;
    public UiPause? pauseUi;
    public UiCollectThreeStars? collectThreeStarsUi;
    public UiShop? shopUi;
    public UiWin? winUi;
    public UiLose? loseUi;
    public RateMessage? rateUi;
    public UnlockConditionSkin? unlockConditionUi;
    public MessageUseSkinUi? useSkinUi;
    public UiMessage? unlockAllLevelPopup;
    public VL_UiSelectChapter? uiSelectChapter;
    public VL_UiSelectLevel? uiSelectLevelChapter;
    public HandTutorial? handTutorial;
    public FpsCounter? fpsCounter;

    public const string PurchaseFailedMessage = "Purchase Failed!!";

    public static void RaiseCheckNoAds() => NoAds.handlers?.Invoke();

    public void InitRound(int level, float inkBudget) => gameplayUi?.Init(level, inkBudget);

    public int GetStarCurrent() => gameplayUi?.GetStarCurrent() ?? 1;

    public void ShowRoundWon(int coinBeforeRound, int level, int coinClaim, int star, string? unlockedSkin)
    {
        // A skin whose level was just reached is announced first; the win waits under it.
        bool announce = unlockedSkin != null && unlockConditionUi != null;
        if (announce) UnlockConditionSkinUi(unlockedSkin!, null, ScreenRoutes.ShowShop);
        LoadWin(coinBeforeRound, level, coinClaim, star, false, announce, () => Win.GameObject.SetActive(true), false);
    }

    /// <summary>The use-skin popup for a skin just obtained (not pushed on the stack).</summary>
    public void ShowUseSkinUi(string animSkin, string animName) => useSkinUi?.RequestUi(animSkin, animName);

    /// <summary>The skin-unlock popup (not pushed on the stack).</summary>
    public void UnlockConditionSkinUi(string skin, Action? callbackLater, Action? callbackCheckIt)
    {
        if (unlockConditionUi == null) return;
        unlockConditionUi.GameObject.SetActive(true);
        unlockConditionUi.RequestMessage(callbackLater, callbackCheckIt, skin);
    }

    public void ShowRoundLost() => ShowPanel(loseUi ?? throw Missing(nameof(loseUi)), true);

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

    /// <summary>
    /// A skipped (or otherwise granted) round, credited already: opens the win screen with its
    /// coins, or first the popup that offers to collect three stars.
    /// </summary>
    public void ShowWin(int pCoin, int pLevel, int coinClaim, int star, bool isSkip)
    {
        var win = Win;
        if (star == 3 || isSkip || !OffersThreeStars(pLevel, star))
        {
            win.LoadWin(pCoin, pLevel, coinClaim, isSkip ? 1 : star, isSkip);
            ShowPanel(win, true);
            return;
        }
        OpenCollectThreeStars(pCoin, pLevel, coinClaim, star, isSkip, () => ShowPanel(win, true)).GameObject.SetActive(true);
    }

    /// <summary>A won round, credited already: opens what follows it (see the reveal rule).</summary>
    public void LoadWin(int pCoin, int pLevel, int coinClaim, int star, bool isSkip, bool isShowPopupUnlock, Action? revealAction, bool isShowWinNow)
    {
        // Shown at once unless the skin-unlock popup is up and the win may wait for it.
        bool reveal = !isShowPopupUnlock || isShowWinNow;
        var win = Win;
        UiPanelController.Instance?.PushPanel(win);
        if (star == 3 || !OffersThreeStars(pLevel, star))
        {
            win.LoadWin(pCoin, pLevel, coinClaim, star, isSkip);
            if (reveal) revealAction?.Invoke();
            return;
        }
        // The win screen waits under the popup, whose own back step reveals it.
        var popup = OpenCollectThreeStars(pCoin, pLevel, coinClaim, star, isSkip, null);
        if (reveal) popup.GameObject.SetActive(true);
    }

    // The session stored the round's stars already: fewer than three on the level means the offer stands.
    static bool OffersThreeStars(int level, int star) => RoundRewards.OffersThreeStars(star, SLSystem.GetStarInLevel(level));

    // Loads the win screen with the round and pushes the popup (hidden) with its three choices;
    // show, when given, brings the win screen up after a choice (when it is not on the stack under the popup).
    UiCollectThreeStars OpenCollectThreeStars(int pCoin, int pLevel, int coinClaim, int star, bool isSkip, Action? show)
    {
        var popup = collectThreeStarsUi ?? throw Missing(nameof(collectThreeStarsUi));
        var win = Win;
        win.LoadWin(pCoin, pLevel, coinClaim, star, isSkip); // the screen under the popup knows its round
        UiPanelController.Instance?.PushPanel(popup);
        popup.Init(star,
            () =>
            {
                // The session stores the three stars and pays what goes with them, once.
                var gm = GameManager.Instance;
                bool collected = gm?.ClaimThreeStars() != null;
                win.LoadWin(pCoin, pLevel, collected ? gm!.RoundCoins : coinClaim, collected ? 3 : star, isSkip);
                show?.Invoke();
            },
            () =>
            {
                win.LoadWin(pCoin, pLevel, coinClaim, star, isSkip);
                show?.Invoke();
            },
            () =>
            {
                PlayButtonSound();
                GameManager.Instance?.Replay();
            });
        return popup;
    }

    UiWin Win => winUi ?? throw Missing(nameof(winUi));

    static InvalidOperationException Missing(string field) => new($"UiController: {field} is not set");

    static void PlayButtonSound()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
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
}
