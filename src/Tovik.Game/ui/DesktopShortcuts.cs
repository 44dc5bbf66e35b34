using Tovik.Engine;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// Keyboard shortcuts: Enter and Space confirm the message box on top, Esc pauses and resumes (or
/// confirms a message box), R replays the level, N goes on to the next level once the round is over.
/// </summary>
public sealed class DesktopShortcuts : Component
{
    protected override void Update()
    {
        var input = World.Input;
        var gm = GameManager.Instance;
        var ui = UiController.Instance;
        if (gm == null || ui == null) return;
        var topMessage = UiPanelController.Instance?.GetLastPopup() is UiMessage { GameObject.ActiveSelf: true } m ? m : null;
        if (topMessage != null && (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space)))
        {
            topMessage.OkOnClick();
            return;
        }
        if (input.KeyPressed(Key.Escape))
        {
            if (topMessage != null) topMessage.OkOnClick();
            else ui.gameplayUi?.PauseOnClicked();
        }
        if (input.KeyPressed(Key.R)) ui.gameplayUi?.ReplayOnClicked();
        if (input.KeyPressed(Key.N) && gm.State == STATE.ENDGAME)
        {
            UiPanelController.Instance?.ClearPanel();
            if (ui.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
            gm.NextLevel();
        }
    }
}
