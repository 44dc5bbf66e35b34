using Raylib_cs;
using Tovik.Engine.Audio;

namespace Tovik.Desktop;

/// <summary>What one channel is sounding on the device: a main voice or a looping stream, and its one-shots.</summary>
internal sealed class ChannelVoices(AudioSource channel)
{
    public readonly AudioSource Channel = channel;
    public Voice? Main;
    public readonly List<Voice> OneShots = new();
    public Music? Stream;
    public AudioClip? StreamClip;
    public bool Paused;
}
