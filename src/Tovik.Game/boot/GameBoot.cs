using Tovik.Engine;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Boot;

/// <summary>
/// Starts the game once its scene is up: a plain start shows the home screen, which sends the
/// very first launch straight into level 1; otherwise the level asked for on the command line
/// (in the level-editor mode, the placed level) or the highest level reached.
/// </summary>
public sealed class GameBoot : Component
{
    public GameLaunch launch = new();

    protected override void Start()
    {
        var gm = GameManager.Instance;
        var ui = UiController.Instance;
        if (gm == null) return;
        if (launch.Loading && !gm.levelEditor && launch.Level == null && ui?.menuUI != null)
        {
            ui.menuUI.GameObject.SetActive(true); // already the bottom of the stack
            return;
        }
        // A level opened directly is the first launch's level: home, shown later, stays home.
        World.Preferences.SetInt(SLSystem.FIRST_LAUNCH, 1);
        if (ui?.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
        if (gm.levelEditor) gm.JoinGameEditor(launch.Level ?? 1);
        else if (launch.Level is int level) gm.LoadLevel(level, false, false);
        else gm.LoadLevel(SLSystem.pLevel, true, false);
    }
}
