using Tovik.Engine;
using Tovik.Game.Services;
using Tovik.Game.Session;

namespace Tovik.Game.Boot;

/// <summary>Everything a run of the game sets up before its first frame: resources, saves, logs and scenes.</summary>
public static class GameSession
{
    /// <summary>Prepares a world for the game and loads the boot scene; returns what to dispose at quit.</summary>
    public static IDisposable? Start(World world, GameLaunch launch)
    {
        GameResources.EnsureRegistered();
        LogFile? log = null;
        if (launch.DataFolder != null)
        {
            log = new LogFile(Path.Combine(launch.DataFolder, DataFolder.LogFileName));
            world.Preferences.Attach(new PreferenceFile(Path.Combine(launch.DataFolder, DataFolder.PreferencesFileName)));
            world.AddSystem(new PreferencesAutosave());
            Log.Info($"Saves and logs in {launch.DataFolder}");
        }
        GameScene.Register(world, launch);
        world.Scenes.LoadSceneNow(0);
        return log;
    }
}
