using Tovik.Game.Services;

namespace Tovik.Game.Tests.Session;

/// <summary>Rewarded cards that wait for the test to answer them, counting what was asked.</summary>
internal sealed class HeldCards : IAdPresenter
{
    Action<bool>? pending;

    public int rewarded, interstitials;

    /// <summary>True while a rewarded card waits for its answer.</summary>
    public bool Waiting => pending != null;

    public void ShowRewarded(Action<bool> done)
    {
        rewarded++;
        pending = done;
    }

    public void ShowInterstitial() => interstitials++;

    public void Cancel() => Answer(false);

    /// <summary>The card is watched to its end (true) or closed early (false).</summary>
    public void Answer(bool watched)
    {
        var done = pending;
        pending = null;
        done?.Invoke(watched);
    }

    /// <summary>Puts the cards in the game's services.</summary>
    public static HeldCards Install()
    {
        var cards = new HeldCards();
        MasterControl.Instance!.adPresenter = cards;
        return cards;
    }
}
