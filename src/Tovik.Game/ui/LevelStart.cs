using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Ui;

/// <summary>What every level button of the lists does: a locked level only says so; an open one clears the screens and starts.</summary>
public static class LevelStart
{
    /// <summary>The chapter screens' notice for a locked chapter or level.</summary>
    public const string KeepPlayingMessage = "Keep playing to unlock";

    /// <summary>The level lists' notice for a locked level.</summary>
    public const string PreviousLevelMessage = "Complete the previous level to play";

    /// <summary>A locked level: the log line and the notice, nothing else changes.</summary>
    public static void Refuse(string logLine, string message)
    {
        Tovik.Engine.Log.Error(logLine);
        MessagePool.Instance?.RequestMessage(message, null);
    }

    /// <summary>Button sound, every screen closed, the HUD shown and the level loading: the stack becomes [HUD].</summary>
    public static void Play(int level)
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
        UiPanelController.Instance?.ClearPanel();
        var ui = UiController.Instance;
        if (ui?.gameplayUi != null) ui.ShowPanel(ui.gameplayUi, true);
        GameManager.Instance?.LoadLevel(level, false, false);
    }
}
