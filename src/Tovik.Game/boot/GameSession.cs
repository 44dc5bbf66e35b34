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
            // The saves first: they take the folder's lock, and a second copy of the game must not
            // rotate the first copy's log.
            var saves = new PreferenceFile(Path.Combine(launch.DataFolder, DataFolder.PreferencesFileName));
            world.Preferences.Attach(saves);
            world.AddSystem(new PreferencesAutosave());
            if (saves.IsReadOnly) Log.Info($"Saves in {launch.DataFolder} (read only: another copy of the game keeps them and its log)");
            else
            {
                log = new LogFile(Path.Combine(launch.DataFolder, DataFolder.LogFileName), world);
                Log.Info($"Saves and logs in {launch.DataFolder}");
            }
        }
        GameScene.Register(world, launch);
        world.Scenes.LoadSceneNow(0);
        return log;
    }
}
