using Tovik.Engine;
using Tovik.Game.Services;

namespace Tovik.Game.Tests.Session;

/// <summary>Adverts for the session tests: rewarded ones answer at once as told; break cards are noted by frame.</summary>
internal sealed class ScriptedCards : IAdPresenter
{
    public bool grant = true;
    public readonly List<int> breakFrames = new();

    public void ShowRewarded(Action<bool> done) => done(grant);
    public void ShowInterstitial() => breakFrames.Add(World.Current.FrameCount);
    public void Cancel() { }

    /// <summary>Puts the cards in the game's services, with enough loads behind them that a break card may show.</summary>
    public static ScriptedCards Install()
    {
        var cards = new ScriptedCards();
        MasterControl.Instance!.adPresenter = cards;
        MasterAdsController.countGame += MasterAdsController.LoadsBetweenInterstitials;
        return cards;
    }
}
