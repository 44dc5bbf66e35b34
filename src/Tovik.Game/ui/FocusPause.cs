using Tovik.Engine;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// Pauses a round on screen when the window loses focus, on the pause screen, so the player sees
/// why play stands still and resumes it when ready (coming back to the window is not that choice).
/// </summary>
public sealed class FocusPause : Component
{
    protected override void Awake() => World.Screen.FocusChanged += OnFocusChanged;

    protected override void OnDestroy() => World.Screen.FocusChanged -= OnFocusChanged;

    void OnFocusChanged(bool focused)
    {
        if (focused || GamePause.IsPaused) return;
        var gm = GameManager.Instance;
        if (gm == null || gm.Phase is not (RoundPhase.Drawing or RoundPhase.Playing)) return;
        UiController.Instance?.gameplayUi?.PauseOnClicked();
        Log.Info("Window in the background: play paused");
    }
}
