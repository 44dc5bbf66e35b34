namespace Tovik.Game.Services;

/// <summary>Where analytics events end up (a JSON-lines file on the desktop, memory in tests).</summary>
public interface IAnalyticsSink
{
    /// <summary>Takes one event; must return at once (writing happens elsewhere).</summary>
    void Write(string eventName, IReadOnlyDictionary<string, int>? parameters, DateTime time);

    /// <summary>Writes whatever is queued and waits for it (before reading what was written).</summary>
    void Flush();
}
