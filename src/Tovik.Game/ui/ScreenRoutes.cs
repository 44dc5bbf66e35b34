using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// Where the screens lead when they leave the level or open one another: the home screen, the
/// shop and the chapter list. A screen that is not built yet (or not in a test's rig) has a
/// stand-in: home to the level on screen (loaded afresh, as the home screen's Play would), the
/// shop and the chapters to a short notice over the screen that asked (back returns to it), the
/// chapter list after the all-levels notice to the next level.
/// </summary>
public static class ScreenRoutes
{
    public const string ShopSoonMessage = "The skin shop opens soon.\nKeep collecting coins!";
    public const string ChaptersSoonMessage = "The chapter map opens soon.\nPlay goes on from your level!";

    /// <summary>The level was cleared and the stack emptied: the home screen comes up.</summary>
    public static void ShowHome()
    {
        var ui = UiController.Instance;
        if (ui == null) return;
        if (ui.menuUI != null)
        {
            ui.ShowPanel(ui.menuUI, true);
            return;
        }
        var gm = GameManager.Instance;
        if (ui.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
        gm?.LoadLevel(gm.pLevelCurrent, false, false);
    }

    /// <summary>The shop opens over the screen on top, which stays and is found again when the shop goes back.</summary>
    public static void ShowShop()
    {
        var ui = UiController.Instance;
        if (ui == null) return;
        if (ui.shopUi != null) ui.ShowPanel(ui.shopUi, true);
        else MessagePool.Instance?.RequestMessage(ShopSoonMessage, null);
    }

    /// <summary>
    /// The chapter list over the screen on top, which hides (back brings it again); true when it
    /// opened. Until the list is built, a short notice over the screen that asked.
    /// </summary>
    public static bool ShowChapters()
    {
        var ui = UiController.Instance;
        if (ui == null) return false;
        if (ui.uiSelectChapter == null)
        {
            MessagePool.Instance?.RequestMessage(ChaptersSoonMessage, null);
            return false;
        }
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
        if (ui == null || gm == null) return;
        if (ui.uiSelectChapter == null)
        {
            stack?.ClearPanel();
            if (ui.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
            gm.NextLevel();
            return;
        }
        gm.ClearGame();
        stack?.ClearPanel();
        if (ui.menuUI != null) stack?.PushPanel(ui.menuUI);
        ui.ShowPanel(ui.uiSelectChapter, true);
    }
}
