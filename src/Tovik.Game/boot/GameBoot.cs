using Tovik.Engine;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Boot;

/// <summary>
/// Starts the first round once the game scene is up: the level asked for on the command line, or
/// the highest level reached (the home screen's Play). In the level-editor mode, the placed level.
/// </summary>
public sealed class GameBoot : Component
{
    public GameLaunch launch = new();

    protected override void Start()
    {
        var gm = GameManager.Instance;
        var ui = UiController.Instance;
        if (gm == null) return;
        if (ui?.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
        if (gm.levelEditor) gm.JoinGameEditor(launch.Level ?? 1);
        else if (launch.Level is int level) gm.LoadLevel(level, false, false);
        else gm.LoadLevel(SLSystem.pLevel, true, false);
    }
}
