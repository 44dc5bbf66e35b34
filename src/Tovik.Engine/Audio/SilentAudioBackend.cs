/*
 * Implements every audio command as an empty method, so a caller can drive playback through
 * IAudioBackend without checking for a device; channels and clips are ignored, no state is kept,
 * and nothing here throws.
 */
namespace Tovik.Engine.Audio;

/// <summary>A backend that plays nothing: used when there is no sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource channel, AudioClip clip) { }
    public void PlayOneShot(AudioSource channel, AudioClip clip, float volumeScale) { }
    public void Stop(AudioSource channel) { }
    public void Pause(AudioSource channel) { }
    public void Resume(AudioSource channel) { }
    public void SetVolume(AudioSource channel, float volume) { }
    public void SetPitch(AudioSource channel, float pitch) { }
    public void SetLoop(AudioSource channel, bool loop) { }
    public void Release(AudioSource channel) { }
}
