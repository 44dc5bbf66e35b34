using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>
/// The services hub: rewarded and break adverts and the no-ads purchase. Lives with the
/// persistent objects; what actually shows the cards is the presenter the host sets.
/// </summary>
public sealed class MasterControl : Singleton<MasterControl>
{
    Action<bool>? pendingReward;

    [OptionalReference] public IAdPresenter? adPresenter;
    [OptionalReference] public IStorePresenter? storePresenter;

    protected override void OnEnable() => World.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => World.Scenes.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene) => OnSceneChanged();

    /// <summary>True while a rewarded advert waits for its answer.</summary>
    public bool IsShowingRewarded => pendingReward != null;

    /// <summary>Shows a rewarded advert; rewardCallBack runs exactly once with whether the reward was earned.</summary>
    public void ShowRewardedAd(Action<bool> rewardCallBack)
    {
        if (pendingReward != null || adPresenter == null)
        {
            // One card at a time; without a presenter there is nothing to watch.
            Log.Warning(adPresenter == null ? "Rewarded ad: no presenter" : "Rewarded ad: one is already showing");
            rewardCallBack(false);
            return;
        }
        pendingReward = rewardCallBack;
        adPresenter.ShowRewarded(Deliver);
    }

    /// <summary>Asks for a break card; shown only when the advert rules allow it. Never waits.</summary>
    public void ShowInterstitialAd()
    {
        if (adPresenter == null || pendingReward != null) return;
        if (MasterAdsController.TryTakeInterstitialSlot(World.Time.UnscaledTime)) adPresenter.ShowInterstitial();
    }

    /// <summary>Starts the no-ads purchase; the right handler runs once with the outcome.</summary>
    public void BuyNoAds(Action onSuccess, Action onFailure)
    {
        if (storePresenter == null)
        {
            onFailure();
            return;
        }
        bool answered = false;
        storePresenter.OfferNoAds(bought =>
        {
            if (answered) return;
            answered = true;
            if (bought) onSuccess();
            else onFailure();
        });
    }

    /// <summary>A scene change takes down any card; a pending reward answers false.</summary>
    public void OnSceneChanged()
    {
        adPresenter?.Cancel();
        Deliver(false);
    }

    void Deliver(bool earned)
    {
        var callback = pendingReward;
        if (callback == null) return; // answered already
        pendingReward = null;
        callback(earned);
    }
}
