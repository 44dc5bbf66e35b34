using Tovik.Engine;

namespace Tovik.Game.Session;

/// <summary>Makes the game's embedded level files, ink data and piece templates loadable by name.</summary>
public static class GameResources
{
    static readonly object gate = new();
    static bool registered;

    /// <summary>Registers the game's resources once per process; safe to call from every world.</summary>
    public static void EnsureRegistered()
    {
        lock (gate)
        {
            if (registered) return;
            Resources.Register(new EmbeddedResourceProvider(typeof(GameResources).Assembly));
            registered = true;
        }
    }
}
