using Tovik.Engine;
using Tovik.Game.Services;

namespace Tovik.Game.Ui;

/// <summary>Shows the internet-required box while "Internet_require" is 1 and the machine has no network.</summary>
public sealed class InternetChecker : Component
{
    const double RecheckSeconds = 2.0;

    public MessageInternetRequire? messageInternetRequire;

    bool reachable = true;
    double nextCheck;

    protected override void Update()
    {
        if (messageInternetRequire == null || World.Preferences.GetInt("Internet_require", 0) != 1) return;
        // Asking the machine about its network costs more than a frame should; ask now and then.
        if (World.Time.UnscaledTime >= nextCheck)
        {
            reachable = Device.Current.HasInternet;
            nextCheck = World.Time.UnscaledTime + RecheckSeconds;
        }
        var box = messageInternetRequire.GameObject;
        if (!reachable && !box.ActiveSelf) box.SetActive(true);
        else if (reachable && box.ActiveSelf) box.SetActive(false);
    }
}
