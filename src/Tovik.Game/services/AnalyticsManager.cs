using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>
/// Sends analytics events. Until the player has answered the statistics question, events wait in
/// memory (a bounded number); a yes writes them, a no drops them and stops the file.
/// </summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    const int MaxWaiting = 500;
    readonly List<(string Name, Dictionary<string, int>? Parameters, DateTime Time)> waiting = new();

    [OptionalReference] public IAnalyticsSink? sink;

    /// <summary>Every event sent in this run, newest last (for tests and the developer overlay).</summary>
    public readonly List<string> sentEvents = new();

    public void LogEvent(string eventName) => LogEvent(eventName, null);

    public void LogEvent(string eventName, Dictionary<string, int>? parameters)
    {
        sentEvents.Add(eventName);
        var consent = GDPRHandler.Consent;
        if (consent == ConsentState.Refused || sink == null) return;
        var now = Device.Now;
        if (consent == ConsentState.Unknown)
        {
            if (waiting.Count < MaxWaiting) waiting.Add((eventName, parameters, now));
            return;
        }
        sink.Write(eventName, parameters, now);
    }

    /// <summary>Called when the player answers the statistics question.</summary>
    public void OnConsentChanged(ConsentState consent)
    {
        if (consent == ConsentState.Granted && sink != null)
            foreach (var (name, parameters, time) in waiting) sink.Write(name, parameters, time);
        waiting.Clear();
    }

    protected override void OnDestroy()
    {
        // No flush here: a file hands its queue to the process's writer, which finishes it by exit,
        // so a round's end never waits for the disk.
        (sink as IDisposable)?.Dispose();
        base.OnDestroy();
    }
}
