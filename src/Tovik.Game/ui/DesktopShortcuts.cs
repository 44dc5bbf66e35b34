using Tovik.Engine;
using Tovik.Game.Services;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// Keyboard shortcuts: Enter and Space confirm the message box on top; Esc pauses play and resumes
/// it from the pause screen, closes the shop and the skin popups (or confirms a message box) and does nothing over the win and lose
/// screens; R replays the level; N goes on to the next level once the round is over. While a
/// rewarded card waits for its answer no key does anything, so a card's reward always finds the
/// screen that asked for it.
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
        if (UiPanelController.Instance?.GetLastPopup() is UiMessage { GameObject.ActiveSelf: true } message
            && (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space)))
        {
            message.OkOnClick();
            return;
        }
        if (input.KeyPressed(Key.Escape)) Escape(ui);
        if (input.KeyPressed(Key.R)) ui.gameplayUi?.ReplayOnClicked();
        if (input.KeyPressed(Key.N) && gm.State == STATE.ENDGAME)
        {
            UiPanelController.Instance?.ClearPanel();
            if (ui.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
            gm.NextLevel();
        }
    }

    static void Escape(UiController ui)
    {
        // The skin popups sit over the stack: Esc closes them first.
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
        var top = UiPanelController.Instance?.GetLastPopup();
        if (top == null || !top.GameObject.ActiveSelf) return;
        if (top is UiMessage message) message.OkOnClick();
        else if (top is UiPause pause) pause.BackOnClicked();
        else if (top is UiShop shop) shop.BackOnClicked();
        else if (top == ui.gameplayUi) ui.gameplayUi.PauseOnClicked();
    }
}
