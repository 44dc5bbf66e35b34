using System.Collections;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>
/// The lose screen over the HUD, after the hero got hurt: its parts fade in one by one and Replay
/// comes last, pressable only once the whole entrance has run. Skip gives the level up for a
/// rewarded card (the session credits the skip when the card was watched, and the win screen
/// shows it); Home leaves the level.
/// </summary>
public sealed class UiLose : UiPanel
{
    public const float PartFade = 0.15f, PartGap = 0.2f, ReplayWait = 1.5f;

    public CanvasGroup[] opacityGroups = [];
    public CanvasGroup? replayBtn;
    /// <summary>Shown while adverts are on (checked each time the screen opens).</summary>
    [OptionalReference] public GameObject? noAdsBtn;

    int showing;

    protected override void OnEnable()
    {
        var gm = GameManager.Instance;
        AnalyticsManager.Instance?.LogEvent($"Level_Lose_{gm?.pLevelCurrent ?? 0:000}");
        base.OnEnable();
        showing++;
        foreach (var g in opacityGroups) g.Alpha = 0f;
        noAdsBtn?.SetActive(SLSystem.IsUsingAd());
        StartRoutine(Entrance());
        CoinPanel?.UpdateTextCoin(SLSystem.pCoin);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        showing++;
    }

    IEnumerator Entrance()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxWinLose, sound.lose_MainSfx);
        var replay = replayBtn!;
        Tweens.Kill(replay);
        replay.Alpha = 0f;
        replay.Interactable = false;
        foreach (var g in opacityGroups)
        {
            if (g == replay) continue;
            g.TweenFade(1f, PartFade);
            yield return WaitFor.Seconds(PartGap);
        }
        yield return WaitFor.SecondsRealtime(ReplayWait);
        replay.TweenFade(1f, PartFade);
        replay.Interactable = true;
    }

    /// <summary>Skips the level for a rewarded card; the buttons stay usable while it runs.</summary>
    public void SkipOnClicked()
    {
        PlayButtonSound();
        var hub = MasterControl.Instance;
        if (hub == null) return;
        int mine = showing;
        hub.ShowRewardedAd(earned => SkipReward(earned, mine));
    }

    void SkipReward(bool result, int mine)
    {
        if (mine != showing) return; // the screen was left meanwhile: the card skips nothing
        if (!result)
        {
            EnableAllButton();
            return;
        }
        var gm = GameManager.Instance;
        var analytics = AnalyticsManager.Instance;
        int level = gm?.pLevelCurrent ?? 0;
        analytics?.LogEvent("ADS_REWARDED");
        analytics?.LogEvent($"Level_Skip_{level:000}");
        DisableAllButton();
        int balance = SLSystem.pCoin;
        UiPanelController.Instance?.BackPanel();
        // The session raises the reached level and credits the skip, once.
        if (gm?.SkipRound() is { } reward) UiController.Instance?.ShowWin(balance, level, reward.Coins, 1, true);
    }

    public void ReplayOnClicked()
    {
        DisableAllButton();
        PlayButtonSound();
        UiPanelController.Instance?.BackPanel();
        GameManager.Instance?.Replay();
    }

    public void HomeOnClicked()
    {
        GameManager.Instance?.ClearGame();
        DisableAllButton();
        PlayButtonSound();
        UiPanelController.Instance?.ClearPanel();
        ScreenRoutes.ShowHome();
        MasterControl.Instance?.ShowInterstitialAd();
    }

    public void NoAdsOnClicked() => NoAdsPurchase.Press("No_Ads_Lose_Click", NoAdsPurchaseSuccess);

    public void NoAdsPurchaseSuccess() => AnalyticsManager.Instance?.LogEvent("No_Ads_Lose_Done");
}
