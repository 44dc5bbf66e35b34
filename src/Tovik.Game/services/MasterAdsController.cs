using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>The advert rules: how many levels were started in this run and when a break card may show.</summary>
public static class MasterAdsController
{
    /// <summary>Level loads between two break cards, at the least.</summary>
    public const int LoadsBetweenInterstitials = 3;

    /// <summary>Real seconds between two break cards, at the least.</summary>
    public const double SecondsBetweenInterstitials = 60;

    sealed class State
    {
        public int countGame;
        public int countAtLastInterstitial;
        public double lastInterstitialTime = double.NegativeInfinity;
    }

    static State S => World.Current.State<State>();

    /// <summary>Levels started in this run; replays do not count.</summary>
    public static int countGame
    {
        get => S.countGame;
        set => S.countGame = value;
    }

    /// <summary>Whether a break card may show now; records it when it may.</summary>
    public static bool TryTakeInterstitialSlot(double realTime)
    {
        var s = S;
        if (!AdsSetting.IsUsingAd()) return false;
        if (s.countGame - s.countAtLastInterstitial < LoadsBetweenInterstitials) return false;
        if (realTime - s.lastInterstitialTime < SecondsBetweenInterstitials) return false;
        s.countAtLastInterstitial = s.countGame;
        s.lastInterstitialTime = realTime;
        return true;
    }
}
