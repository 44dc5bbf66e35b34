using Tovik.Engine;
using Tovik.Game.Services;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// Keyboard shortcuts: Enter and Space confirm the message box on top; Esc pauses play and resumes
/// it from the pause screen, confirms a message box, closes the skin popups, the rate popup, the
/// shop and the screens opened from home (back to home), and does nothing over home (it never
/// quits) nor over the win and lose screens; R replays the level and N goes on to the next level
/// once the round is over, both only while the HUD is up. While a rewarded card waits for its answer no key does anything, so a card's reward always finds the
/// screen that asked for it. Over the store dialog Esc cancels the dialog and nothing else.
/// </summary>
public sealed class DesktopShortcuts : Component
{
    protected override void Update()
    {
        var input = World.Input;
        var gm = GameManager.Instance;
        var ui = UiController.Instance;
        if (gm == null || ui == null) return;
        if (MasterControl.Instance?.IsShowingRewarded == true) return;
        if (MasterControl.Instance?.storePresenter is StoreDialogPresenter { IsShowing: true } store)
        {
            // The store dialog stands over whatever screen opened it: Esc cancels it, and no key reaches the screens beneath.
            if (input.KeyPressed(Key.Escape)) store.CancelOnClicked();
            return;
        }
        if (UiPanelController.Instance?.GetLastPopup() is UiMessage { GameObject.ActiveSelf: true } message
            && (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space)))
        {
            message.OkOnClick();
            return;
        }
        if (input.KeyPressed(Key.Escape)) Escape(ui);
        bool inRound = ui.gameplayUi != null && ui.gameplayUi.GameObject.ActiveInHierarchy;
        if (inRound && input.KeyPressed(Key.R)) ui.gameplayUi!.ReplayOnClicked();
        if (inRound && input.KeyPressed(Key.N) && gm.State == STATE.ENDGAME)
        {
            UiPanelController.Instance?.ClearPanel();
            if (ui.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
            gm.NextLevel();
        }
    }

    static void Escape(UiController ui)
    {
        // The skin popups and the rate popup sit over the stack: Esc closes them first.
        if (ui.useSkinUi is { GameObject.ActiveSelf: true } used)
        {
            used.UseSkinOnClicked();
            return;
        }
        if (ui.unlockConditionUi is { GameObject.ActiveSelf: true } unlock)
        {
            unlock.LaterOnClicked();
            return;
        }
        if (ui.rateUi is { GameObject.ActiveSelf: true } rate)
        {
            rate.LaterRate();
            return;
        }
        var top = UiPanelController.Instance?.GetLastPopup();
        if (top == null || !top.GameObject.ActiveSelf || top == ui.menuUI) return;
        if (top is UiMessage message) message.OkOnClick();
        else if (top is UiPause pause) pause.BackOnClicked();
        else if (top is UiShop shop) shop.BackOnClicked();
        else if (top == ui.gameplayUi) ui.gameplayUi.PauseOnClicked();
        else if (top is not (UiWin or UiLose or UiCollectThreeStars or UiSpinWheel)) top.Base_BackButtonOnClicked();
    }
}
