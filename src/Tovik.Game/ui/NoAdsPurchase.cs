using Tovik.Game.Services;

namespace Tovik.Game.Ui;

/// <summary>The no-ads purchase as every screen's button starts it: success clears the adverts for every screen, failure says so.</summary>
public static class NoAdsPurchase
{
    /// <summary>Starts the purchase; screenSuccess is the asking screen's own success handler.</summary>
    public static void Start(Action screenSuccess) =>
        MasterControl.Instance?.BuyNoAds(
            () =>
            {
                screenSuccess();
                UiController.Instance?.ClearNoAd();
            },
            () => UiController.Instance?.PurchaseFailed());
}
