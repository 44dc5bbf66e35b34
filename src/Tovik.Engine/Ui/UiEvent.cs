namespace Tovik.Engine.Ui;

/// <summary>
/// A list of actions called in the order they were added (a button's click). Listeners may add
/// or remove listeners while it runs; the change counts from the next call. A listener that
/// throws is logged and the others still run (unless the world rethrows, as tests do).
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot = [];
    bool invoking;

    /// <summary>How many listeners are registered.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener at the end; the same action added twice runs twice.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the first registration of a listener, if any.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every listener (screens that rebuild their buttons).</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; allocation-free unless called again from inside a listener.</summary>
    public void Invoke()
    {
        int n = listeners.Count;
        if (n == 0) return;
        Action[] list = invoking ? new Action[n] : snapshot.Length >= n ? snapshot : snapshot = new Action[n];
        listeners.CopyTo(list);
        bool outer = !invoking;
        invoking = true;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var action = list[i];
                list[i] = null!;
                try
                {
                    action();
                }
                catch (Exception e) when (World.CurrentOrNull is { RethrowExceptions: false } w)
                {
                    w.ReportException(e, "interface listener");
                }
            }
        }
        finally
        {
            if (outer) invoking = false;
        }
    }
}
