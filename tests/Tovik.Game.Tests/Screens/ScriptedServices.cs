using Tovik.Game;
using Tovik.Game.Services;

namespace Tovik.Game.Tests.Screens;

/// <summary>Advert and store stand-ins that only count what they were asked.</summary>
internal sealed class ScriptedServices : IAdPresenter, IStorePresenter
{
    public int rewarded, interstitials, offers;

    public void ShowRewarded(Action<bool> done) => rewarded++;
    public void ShowInterstitial() => interstitials++;
    public void Cancel() { }
    public void OfferNoAds(Action<bool> done) => offers++;
}
