using Tovik.Engine;
using Tovik.Game.Services;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>The desktop's offline store: a "Remove ads" dialog whose Buy succeeds and whose Cancel fails the purchase.</summary>
public sealed class StoreDialogPresenter : Component, IStorePresenter
{
    public GameObject? dialog;

    /// <summary>The price the offline card asks: nothing.</summary>
    public string priceText = "FREE";

    Action<bool>? pending;

    /// <summary>True while the dialog waits for a choice.</summary>
    public bool IsShowing => pending != null;

    public void OfferNoAds(Action<bool> done)
    {
        if (pending != null)
        {
            done(false);
            return;
        }
        pending = done;
        dialog?.SetActive(true);
    }

    public void BuyOnClicked() => Answer(true);

    public void CancelOnClicked() => Answer(false);

    void Answer(bool bought)
    {
        var done = pending;
        if (done == null) return;
        pending = null;
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, bought ? sound.button_Open_Sound : sound.button_Close_Sound);
        dialog?.SetActive(false);
        done(bought);
    }
}
