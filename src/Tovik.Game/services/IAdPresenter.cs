namespace Tovik.Game.Services;

/// <summary>Shows the advert cards of the services glue (the sponsor card on the desktop, a script in tests).</summary>
public interface IAdPresenter
{
    /// <summary>Shows a rewarded card; done(true) when watched to the end, done(false) when closed early or failed.</summary>
    void ShowRewarded(Action<bool> done);

    /// <summary>Shows a short break card; the caller does not wait.</summary>
    void ShowInterstitial();

    /// <summary>Takes down whatever card is showing (a scene change); a pending rewarded card answers false.</summary>
    void Cancel();
}
