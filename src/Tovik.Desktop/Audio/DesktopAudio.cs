using Raylib_cs;
using Tovik.Engine;
using Tovik.Engine.Audio;

namespace Tovik.Desktop;

/// <summary>
/// Connects a world's sound to the desktop's sound device. Without a device (or without the
/// native audio library) the game runs silent and says so once in the log.
/// </summary>
public static class DesktopAudio
{
    // Frames per half of a stream's buffer: about 90 ms, so a slow frame does not starve a loop.
    const int StreamBufferFrames = 4096;

    static RaylibAudioBackend? backend;
    static IAudioBackend? current;
    static World? attached;
    static bool deviceOpen;

    /// <summary>Called once after the window opens: opens the device and gives the world its backend.</summary>
    public static void Start(World world)
    {
        if (current != null) return;
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                deviceOpen = true;
                Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
                current = backend = new RaylibAudioBackend();
                Log.Info("Audio: sound device ready");
            }
            else Log.Warning("Audio: no sound device, the game runs silent");
        }
        catch (Exception e)
        {
            Log.Warning($"Audio: the sound device could not be opened ({e.GetType().Name}: {e.Message}), the game runs silent");
        }
        current ??= new SilentAudioBackend();
        Attach(world);
    }

    /// <summary>Called once per frame after the world's frame: keeps the streams fed.</summary>
    public static void Update(World world)
    {
        if (current == null) return;
        if (world != attached) Attach(world);
        backend?.Pump();
    }

    /// <summary>Called once before the window closes: unloads every sound and closes the device.</summary>
    public static void Stop()
    {
        if (attached?.GetSystem<AudioSystem>() is { } audio) audio.Backend = new SilentAudioBackend();
        backend?.Dispose();
        backend = null;
        current = null;
        attached = null;
        if (deviceOpen) Raylib.CloseAudioDevice();
        deviceOpen = false;
    }

    static void Attach(World world)
    {
        attached = world;
        world.GetOrAddSystem<AudioSystem>().Backend = current!;
    }
}
