using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The win screen. The round is credited before it opens (by the session): the screen shows the
/// stars one by one, the round's coins, and when there are coins a wheel whose multiplier a
/// claim adds (free on the first levels' first showing, otherwise for a rewarded card). Next
/// flies the coins to the counter and goes on; without coins it offers Replay and Next instead.
/// Every way out leaves once: the buttons go off as soon as one is pressed, and the screen's
/// delayed steps die with the showing they belong to.
/// </summary>
public sealed class UiWin : UiPanel
{
    public const string NextLog = "Clicked Next Level !", ReplayLog = "Replay !", ClaimAdsLog = "Claim Coin Ads!";
    public const string AllLevelsText = "Congratulations on completing all levels\nNew level will be updated soon";

    /// <summary>Levels whose win screen asks the statistics question again.</summary>
    public static readonly IReadOnlyList<int> consentLevels = [5, 8, 15, 19, 24];

    public Label? levelText;
    public Label? coinClaimText;
    public UiSpinWheel? uiSpinWheel;
    public UiCoinPanel? coinPanel;
    public Image[] starsImage = [];
    public Sprite? starYellow;
    public Sprite? starBlack;
    public Transform? podium;
    public CanvasGroup? starCVG;
    public CanvasGroup? coinPanelCVG;
    public CanvasGroup? spinWheelCVG;
    public CanvasGroup? replayBtnCVG;
    public CanvasGroup? nextBtnCVG;
    public CanvasGroup? claimSpinCVG;
    public Transform? trumpetLeft, trumpetRight;
    public Transform? laurelLeft, laurelRight;
    [OptionalReference] public Transform? dogAnims;
    public Transform? fromRect, toRect;
    public ParticleSystem[] starParticles = [];

    /// <summary>Anchored heights of Next and Replay: where they wait, and where they rise to when the round brought no coins.</summary>
    public float nextRestY = 170f, nextRaisedY = 460f, replayRestY = 440f, replayRaisedY = 660f;

    Sequence? starPulse;
    bool leaving;
    int showing;

    /// <summary>Coins of this round as shown ("x" + coinClaim); a claim multiplies it.</summary>
    public int coinClaim { get; private set; } = 150;
    /// <summary>Stars of this round (1 to 3).</summary>
    public int currentStar { get; private set; } = 3;
    /// <summary>The balance before this round was credited: the counter counts up from it.</summary>
    public int pCoin { get; private set; }
    public int pLevel { get; private set; }
    public bool isSkip { get; private set; }

    /// <summary>True from a press that leaves the screen (or a claim) until it is shown again.</summary>
    public bool IsLeaving => leaving;

    UiSpinWheel Wheel => uiSpinWheel ?? throw Missing(nameof(uiSpinWheel));
    UiCoinPanel Counter => coinPanel ?? throw Missing(nameof(coinPanel));

    static InvalidOperationException Missing(string field) => new($"UiWin: {field} is not set");

    /// <summary>The round's values; the controller shows the screen afterwards. coinClaim 0: the round brought no coins.</summary>
    public void LoadWin(int pCoin, int pLevel, int coinClaim, int star, bool isSkip)
    {
        this.pCoin = pCoin;
        this.pLevel = pLevel;
        this.coinClaim = coinClaim;
        currentStar = Math.Clamp(star, 1, 3);
        this.isSkip = isSkip;
        Counter.UpdateTextCoin(pCoin);
        HideTrumpets();
        if (coinClaimText != null) coinClaimText.Text = "x" + coinClaim;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Play(s => s.winTing);
        Init();
        StartRoutine(WaitForAction(0.2f, () => Play(s => s.winAfterLaugh)));
        Log.Info("Win screen, level " + pLevel);
        if (consentLevels.Contains(pLevel)) GDPRHandler.Instance?.CheckReloadCMP();
    }

    protected override void OnDisable()
    {
        HideTrumpets();
        StopAllRoutines();
        starPulse?.Kill();
        showing++; // the coin flight of this showing comes to nothing now
    }

    /// <summary>Resets the screen and starts its entrance.</summary>
    public void Init()
    {
        StopAllRoutines();
        StopPulses();
        leaving = false;
        showing++;
        var gm = GameManager.Instance;
        if (levelText != null) levelText.Text = "LEVEL " + (gm?.pLevelCurrent ?? pLevel);
        foreach (var g in new[] { nextBtnCVG, spinWheelCVG, coinPanelCVG, starCVG, replayBtnCVG })
            if (g != null) g.Alpha = 0f;
        foreach (var star in starsImage)
        {
            star.Sprite = starBlack;
            Tweens.Kill(star.Transform);
            star.Transform.LocalScale = Vector2.One;
        }
        SetY(nextBtnCVG, nextRestY);
        SetY(replayBtnCVG, replayRestY);
        foreach (var g in new[] { nextBtnCVG, spinWheelCVG, coinPanelCVG, replayBtnCVG })
            g?.GameObject.SetActive(false);
        if (nextBtnCVG != null) nextBtnCVG.Interactable = false;
        starPulse?.Kill();
        StartRoutine(StarsAnim());
    }

    /// <summary>Waits time seconds of game time, then runs a.</summary>
    public IEnumerator WaitForAction(float time, Action? a)
    {
        yield return WaitFor.Seconds(time);
        a?.Invoke();
    }

    IEnumerator StarsAnim()
    {
        // The stage: the hero bobs, the podium and the laurels pop up.
        Tweens.Kill(laurelLeft!);
        Tweens.Kill(laurelRight!);
        if (dogAnims != null)
        {
            Tweens.Kill(dogAnims);
            dogAnims.LocalScale = Vector2.One;
            dogAnims.TweenScale(1.1f, 1f).SetLoops(-1, LoopType.Yoyo);
        }
        podium!.LocalScale = Vector2.Zero;
        podium.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        foreach (var laurel in new[] { laurelLeft!, laurelRight! })
        {
            laurel.LocalScale = new Vector2(0.5f);
            laurel.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(() => WinMotion.BreatheFrom(laurel));
        }
        yield return WaitFor.Seconds(0.2f);

        starCVG!.TweenFade(1f, 0.3f);
        yield return WaitFor.Seconds(0.2f);

        foreach (var trumpet in new[] { trumpetLeft!, trumpetRight! })
            trumpet.TweenScale(1f, 0.7f).SetEase(Ease.OutBack).OnComplete(() => WinMotion.BreatheFrom(trumpet));
        DecideFreeClaim();
        var gm = GameManager.Instance;
        int level = gm?.pLevelCurrent ?? pLevel;
        if (level <= 30) AnalyticsManager.Instance?.LogEvent($"Star_{level:000}_{currentStar}");

        for (int i = 0; i < currentStar && i < starsImage.Length; i++)
        {
            var star = starsImage[i];
            star.Sprite = starYellow;
            Tweens.Kill(star.Transform);
            int index = i;
            star.Transform.LocalScale = new Vector2(2f);
            star.Transform.TweenScale(1f, 0.195f).SetEase(Ease.Linear).OnComplete(() => StarLanded(index));
            yield return WaitFor.Seconds(0.26f);
        }
        yield return WaitFor.Seconds(0.2f);

        starPulse = WinMotion.PulseStars(starsImage, currentStar, GameObject);
        Play(s => s.win_Handshake);
        if (coinClaim > 0)
        {
            spinWheelCVG!.GameObject.SetActive(true);
            coinPanelCVG!.GameObject.SetActive(true);
            coinPanelCVG.TweenFade(1f, 0.2f);
            yield return WaitFor.Seconds(0.1f);
            spinWheelCVG.TweenFade(1f, 0.2f).OnComplete(() =>
            {
                if (IsActiveAndEnabled && !leaving) StartRoutine(WinMotion.Beckon(claimSpinCVG!.Transform));
            });
            yield return WaitFor.Seconds(0.1f);
            nextBtnCVG!.GameObject.SetActive(true);
        }
        else if (coinClaim == 0)
        {
            coinPanelCVG!.GameObject.SetActive(true);
            replayBtnCVG!.GameObject.SetActive(true);
            coinPanelCVG.TweenFade(1f, 0.2f);
            yield return WaitFor.Seconds(0.1f);
            replayBtnCVG.TweenFade(1f, 0.2f);
            yield return WaitFor.Seconds(0.1f);
            Rect(replayBtnCVG).TweenAnchorPosY(replayRaisedY, 0.3f);
            nextBtnCVG!.GameObject.SetActive(true);
            Rect(nextBtnCVG).TweenAnchorPosY(nextRaisedY, 0.3f).OnComplete(() =>
            {
                if (IsActiveAndEnabled && !leaving) StartRoutine(WinMotion.Beckon(nextBtnCVG.Transform));
            });
        }

        nextBtnCVG!.Alpha = 0f;
        nextBtnCVG.TweenFade(1f, 0.2f).SetDelay(0.3f).OnComplete(() => nextBtnCVG.Interactable = true);
    }

    // The free claim of the first levels is spent when the screen shows it, claimed or not.
    void DecideFreeClaim()
    {
        int level = GameManager.Instance?.pLevelCurrent ?? pLevel;
        bool free = GameConfig.FREE_CLAIM_LEVELS.Contains(level) && !SLSystem.IsFreeClaimed(level);
        if (free) SLSystem.SetFreeClaimed(level);
        Wheel.SetFree(free);
    }

    void StarLanded(int index)
    {
        if (index < starParticles.Length) starParticles[index].Play();
        Play(s => s.win_Star);
    }

    /// <summary>The claim button under the wheel: at once when free, otherwise after a rewarded card.</summary>
    public void ClaimCoinOnClicked()
    {
        PlayButtonSound();
        if (leaving) return;
        DisableAllButton(); // a second press while the card comes up does nothing
        if (Wheel.IsFree)
        {
            ClaimReward();
            return;
        }
        var hub = MasterControl.Instance;
        if (hub == null)
        {
            EnableAllButton();
            return;
        }
        int mine = showing;
        hub.ShowRewardedAd(earned =>
        {
            if (mine != showing) return; // the screen went meanwhile: nothing of it is left to pay
            if (!earned)
            {
                EnableAllButton();
                return;
            }
            AnalyticsManager.Instance?.LogEvent("ADS_REWARDED");
            GameManager.Instance?.DX_ADS_REWARDED();
            Log.Info(ClaimAdsLog);
            ClaimReward();
        });
    }

    /// <summary>Applies the wheel's multiplier (the session credits it at once), flies the coins and goes on.</summary>
    public void ClaimReward()
    {
        if (leaving) return;
        leaving = true;
        PlayOther(s => s.claimCoinEffect);
        Wheel.ClaimClicked();
        Wheel.HideHandPointing();
        int multiCoin = Wheel.GetMultipleCoin();
        StopAllRoutines();
        StopPulses();
        DisableAllButton();

        int bonus = GameManager.Instance?.ClaimMultiplier(multiCoin) ?? 0;
        int total = coinClaim + bonus;
        var plate = coinPanelCVG!.Transform;
        plate.TweenScale(1.3f, 0.2f).OnComplete(() =>
        {
            coinClaim = total;
            if (coinClaimText != null) coinClaimText.Text = "x" + coinClaim;
            plate.TweenScale(1f, 0.1f).OnComplete(() =>
            {
                int step = coinClaim / CoinMoveController.PoolSize, shown = 0;
                FlyCoins(() => Counter.UpdateTextCoin(pCoin + (shown += step)));
            });
        });
    }

    /// <summary>Next: the round's coins fly to the counter (they are stored already), then the next level.</summary>
    public void NextOnClicked()
    {
        if (leaving) return;
        leaving = true;
        StopAllRoutines();
        StopPulses();
        Log.Info(NextLog);
        DisableAllButton();
        PlayOther(s => s.claimCoinEffect);
        if (coinClaim <= 0)
        {
            GoOn();
            return;
        }
        float step = coinClaim / (float)CoinMoveController.PoolSize, amount = 0f;
        FlyCoins(() => Counter.UpdateTextCoin(pCoin + (int)(amount += step)));
    }

    public void ReplayOnClicked()
    {
        if (leaving) return;
        leaving = true;
        StopAllRoutines();
        StopPulses();
        DisableAllButton();
        UiController.Instance?.LoadingScreen();
        Log.Info(ReplayLog);
        UiPanelController.Instance?.BackPanel();
        GameManager.Instance?.Replay();
    }

    public void HomeOnClicked()
    {
        if (leaving) return;
        leaving = true;
        DisableAllButton();
        var sound = SoundManager.Instance;
        sound?.FadeAudio(sound.bgmMusic, 1f);
        UiController.Instance?.LoadingScreen();
        PlayButtonSound();
        GameManager.Instance?.ClearGame();
        UiPanelController.Instance?.ClearPanel();
        ScreenRoutes.ShowHome();
        MasterControl.Instance?.ShowInterstitialAd();
    }

    // The coins fly from the round's coins to the counter; at the end the counter shows what is
    // stored and the screen goes on, unless this showing is over by then (a replay, N, the home).
    void FlyCoins(Action step)
    {
        int mine = showing;
        var flight = CoinMoveController.Instance;
        if (flight == null)
        {
            Counter.UpdateTextCoin(SLSystem.pCoin);
            GoOn();
            return;
        }
        flight.CoinMoving(fromRect!, toRect!, 0.2f, 0.6f, step, () =>
        {
            if (mine != showing) return;
            Counter.UpdateTextCoin(SLSystem.pCoin);
            GoOn();
        });
    }

    // After the last level the all-levels notice comes first (once per version of the game).
    void GoOn()
    {
        var ui = UiController.Instance;
        if (SLSystem.pLevel == GameConfig.TOTAL_LEVEL + 1 && SLSystem.IsShowUnlockAllLevel())
        {
            ui?.PlayExtraParticle();
            Play(s => s.win_Handshake);
            ui?.OpenUnlockAllLevel(AllLevelsText, ScreenRoutes.ShowChapterList);
            return;
        }
        ui?.LoadingScreen();
        UiPanelController.Instance?.BackPanel();
        GameManager.Instance?.NextLevel();
    }

    void StopPulses() => WinMotion.ResetScale(1f, nextBtnCVG?.Transform, claimSpinCVG?.Transform);

    void HideTrumpets() => WinMotion.ResetScale(0f, trumpetLeft, trumpetRight);

    static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;

    static void SetY(CanvasGroup? group, float y)
    {
        if (group == null) return;
        var r = Rect(group);
        Tweens.Kill(r);
        r.AnchoredPosition = new Vector2(0f, y);
    }

    static void Play(Func<SoundManager, AudioClip?> clip)
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlaySfx(sound.sfxWinLose, clip(sound));
    }

    static void PlayOther(Func<SoundManager, AudioClip?> clip)
    {
        var sound = SoundManager.Instance;
        if (sound != null) sound.PlaySfx(sound.sfxOther, clip(sound));
    }
}
