namespace Tovik.Game.Services;

/// <summary>Shows the offline store dialog for the no-ads purchase.</summary>
public interface IStorePresenter
{
    /// <summary>Offers "Remove ads"; done(true) when bought, done(false) when it failed or was cancelled.</summary>
    void OfferNoAds(Action<bool> done);
}
