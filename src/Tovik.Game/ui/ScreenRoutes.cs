using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// Where the screens lead when they leave the level or open one another: the home screen, the
/// shop and the chapter list. The scene always builds all three (the wiring check insists); a
/// route whose screen is missing does nothing rather than leave the player on a half-open stack.
/// </summary>
public static class ScreenRoutes
{
    /// <summary>The level was cleared and the stack emptied: the home screen comes up.</summary>
    public static void ShowHome()
    {
        var ui = UiController.Instance;
        if (ui?.menuUI != null) ui.ShowPanel(ui.menuUI, true);
    }

    /// <summary>The shop opens over the screen on top, which stays and is found again when the shop goes back.</summary>
    public static void ShowShop()
    {
        var ui = UiController.Instance;
        if (ui?.shopUi != null) ui.ShowPanel(ui.shopUi, true);
    }

    /// <summary>The chapter list over the screen on top, which hides (back brings it again); true when it opened.</summary>
    public static bool ShowChapters()
    {
        var ui = UiController.Instance;
        if (ui?.uiSelectChapter == null) return false;
        var top = UiPanelController.Instance?.GetLastPopup();
        if (top != null && top != ui.uiSelectChapter) top.GameObject.SetActive(false);
        ui.ShowPanel(ui.uiSelectChapter, true);
        return true;
    }

    /// <summary>After the all-levels notice: the level goes, the home screen is pushed under the chapter list.</summary>
    public static void ShowChapterList()
    {
        var ui = UiController.Instance;
        var gm = GameManager.Instance;
        var stack = UiPanelController.Instance;
        if (ui?.uiSelectChapter == null || gm == null) return;
        gm.ClearGame();
        stack?.ClearPanel();
        if (ui.menuUI != null) stack?.PushPanel(ui.menuUI);
        ui.ShowPanel(ui.uiSelectChapter, true);
    }
}
