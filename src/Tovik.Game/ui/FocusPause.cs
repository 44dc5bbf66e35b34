using Tovik.Engine;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// Pauses a round on screen when the window loses focus, and says so: the pause screen where it
/// exists, otherwise a message whose OK (or Enter, Space, Esc) resumes play.
/// </summary>
public sealed class FocusPause : Component
{
    public const string PausedMessage = "Paused while the window was in the background.";

    protected override void Awake() => World.Screen.FocusChanged += OnFocusChanged;

    protected override void OnDestroy() => World.Screen.FocusChanged -= OnFocusChanged;

    void OnFocusChanged(bool focused)
    {
        if (focused || GamePause.IsPaused) return;
        var gm = GameManager.Instance;
        if (gm == null || gm.Phase is not (RoundPhase.Drawing or RoundPhase.Playing)) return;
        var ui = UiController.Instance;
        if (ui?.pauseUi != null && ui.gameplayUi != null)
        {
            ui.gameplayUi.PauseOnClicked();
            return;
        }
        GamePause.Set(true);
        ui?.ShowMessage(PausedMessage, () => GamePause.Set(false));
        Log.Info("Window in the background: play paused");
    }
}
