using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>
/// Asks whether local play statistics may be kept: once, and again when the answer is older than
/// <see cref="AskAgainAfterDays"/>. The answer is kept in the stored preferences.
/// </summary>
public sealed class GDPRHandler : Singleton<GDPRHandler>
{
    public const string ConsentKey = "STATS_CONSENT";
    public const string ConsentDateKey = "STATS_CONSENT_DATE";
    public const int AskAgainAfterDays = 365;

    bool asking;
    Action? afterAnswer;

    [OptionalReference] public IConsentPrompt? prompt;

    /// <summary>The stored answer.</summary>
    public static ConsentState Consent => World.Current.Preferences.GetInt(ConsentKey, -1) switch
    {
        1 => ConsentState.Granted,
        0 => ConsentState.Refused,
        _ => ConsentState.Unknown,
    };

    /// <summary>Re-checks the answer and asks when it is missing or stale.</summary>
    public void CheckReloadCMP() => CheckReloadCMP(null);

    /// <summary>The same, then runs then: after the answer when a question is up, at once when none is.</summary>
    public void CheckReloadCMP(Action? then)
    {
        if (asking)
        {
            afterAnswer += then;
            return;
        }
        if (prompt == null || !IsQuestionDue())
        {
            then?.Invoke();
            return;
        }
        asking = true;
        afterAnswer = then; // before asking: a prompt may answer at once
        prompt.Ask(Answer);
    }

    bool IsQuestionDue()
    {
        if (Consent == ConsentState.Unknown) return true;
        var text = World.Preferences.GetString(ConsentDateKey, "");
        return !StoredMoment.TryRead(text, out var when) || (Device.Now - when).TotalDays >= AskAgainAfterDays;
    }

    void Answer(bool granted)
    {
        if (!asking) return;
        asking = false;
        var prefs = World.Preferences;
        prefs.SetInt(ConsentKey, granted ? 1 : 0);
        prefs.SetString(ConsentDateKey, StoredMoment.Write(Device.Now));
        Log.Info(granted ? "Statistics: kept locally" : "Statistics: refused; the statistics file stops");
        AnalyticsManager.Instance?.OnConsentChanged(granted ? ConsentState.Granted : ConsentState.Refused);
        var then = afterAnswer;
        afterAnswer = null;
        then?.Invoke();
    }
}
