using Tovik.Engine;

namespace Tovik.Game.Ui;

/// <summary>The stack of open screens, which gives "back" its meaning. The home screen is at the bottom.</summary>
public sealed class UiPanelController : Singleton<UiPanelController>
{
    Stack<UiPanel>? stackPanel;

    Stack<UiPanel> Panels => stackPanel ??= new Stack<UiPanel>();

    public int Count => Panels.Count;

    /// <summary>The open panels, top first (for tests and logs).</summary>
    public IReadOnlyCollection<UiPanel> OpenPanels => Panels;

    protected override void OnEnable()
    {
        var menu = UiController.Instance?.menuUI;
        if (menu != null) PushPanel(menu);
    }

    /// <summary>Pushes a panel; changes no visibility; duplicates are allowed.</summary>
    public void PushPanel(UiPanel panel) => Panels.Push(panel);

    /// <summary>Pops and hides the top panel, then shows the new top if it is hidden (it replays its entrance).</summary>
    public void BackPanel()
    {
        if (Panels.Count == 0) return;
        var top = Panels.Pop();
        if (!top.IsDestroyed) top.GameObject.SetActive(false);
        if (Panels.Count == 0) return;
        var revealed = Panels.Peek();
        if (!revealed.IsDestroyed && !revealed.GameObject.ActiveSelf) revealed.GameObject.SetActive(true);
    }

    /// <summary>Pops every panel, hiding each.</summary>
    public void ClearPanel()
    {
        while (Panels.Count > 0)
        {
            var panel = Panels.Pop();
            if (!panel.IsDestroyed) panel.GameObject.SetActive(false);
        }
    }

    /// <summary>The top panel, or null when the stack is empty.</summary>
    public UiPanel? GetLastPopup() => Panels.Count > 0 ? Panels.Peek() : null;

    /// <summary>Pops the top panel without hiding it.</summary>
    public void DeleteLastPopup()
    {
        if (Panels.Count > 0) Panels.Pop();
    }
}
