namespace Tovik.Game.Progress;

/// <summary>One skin on trial: when the trial ends (date-time text) and the skin's name.</summary>
public sealed class TrialSkin
{
    public string expiredTime = "";
    public string skinName = "";
}
