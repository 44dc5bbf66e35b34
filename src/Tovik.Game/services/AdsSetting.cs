using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>The stored no-ads purchase: adverts show until it is bought.</summary>
public static class AdsSetting
{
    public const string Key = "ADS";

    public static bool IsUsingAd() => World.Current.Preferences.GetInt(Key, 1) == 1;

    public static void ClearAds() => World.Current.Preferences.SetInt(Key, 0);
}
