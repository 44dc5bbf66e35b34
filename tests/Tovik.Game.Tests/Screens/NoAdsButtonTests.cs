using Tovik.Engine;
using Tovik.Game.Boot;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

/// <summary>The HUD's No ads button, from the first frame of a run on.</summary>
public class NoAdsButtonTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // bought in an earlier run
    public void The_no_ads_button_follows_the_stored_state_from_the_first_frame_the_screen_shows(bool usingAds)
    {
        using var host = new HeadlessHost();
        Device.Current = new FakeDevice();
        var store = host.World.Preferences;
        store.SetInt(SLSystem.GAME, 1);             // not a first run: the stored state stands
        store.SetInt(SLSystem.LEVEL, 1);
        store.SetInt(AdsSetting.Key, usingAds ? 1 : 0);
        using var session = GameSession.Start(host.World, new GameLaunch { Level = 1 });

        int shown = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            var hud = UiController.Instance?.gameplayUi;
            if (hud == null || !hud.GameObject.ActiveInHierarchy) continue;
            shown++;
            Assert.True(usingAds == hud.noAdsButton!.ActiveSelf, $"frame {frame}: no-ads button shown {hud.noAdsButton.ActiveSelf}");
        }
        Assert.True(shown > 100, "the HUD never showed");

        UiController.Instance!.ClearNoAd();              // bought now
        Assert.False(UiController.Instance.gameplayUi!.noAdsButton!.ActiveSelf);
    }
}
