using Tovik.Engine;

namespace Tovik.Desktop;

/// <summary>Connects a world's sound to the desktop's sound device. Filled in by the audio work.</summary>
public static class DesktopAudio
{
    /// <summary>Called once after the window opens.</summary>
    public static void Start(World world) { }

    /// <summary>Called once per frame after the world's frame.</summary>
    public static void Update(World world) { }

    /// <summary>Called once before the window closes.</summary>
    public static void Stop() { }
}
