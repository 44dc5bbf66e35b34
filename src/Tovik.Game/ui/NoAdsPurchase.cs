using Tovik.Game.Services;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>The no-ads purchase as every screen's button starts it: success clears the adverts for every screen, failure says so.</summary>
public static class NoAdsPurchase
{
    /// <summary>A screen's no-ads button: its click event and sound, then the purchase; screenSuccess is the screen's own success handler.</summary>
    public static void Press(string clickEvent, Action screenSuccess)
    {
        AnalyticsManager.Instance?.LogEvent(clickEvent);
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
        MasterControl.Instance?.BuyNoAds(
            () =>
            {
                screenSuccess();
                UiController.Instance?.ClearNoAd();
            },
            () => UiController.Instance?.PurchaseFailed());
    }
}
