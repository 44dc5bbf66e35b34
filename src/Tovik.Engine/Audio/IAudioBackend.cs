namespace Tovik.Engine.Audio;

/// <summary>
/// What actually makes the sound: the desktop device, a silent stand-in or the headless recorder.
/// The channels keep their own state (playing, paused, position); the backend only mirrors the
/// commands, so the game behaves the same with or without a device. Called on the main thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The channel starts its clip from the beginning, with its current volume, pitch and loop flag.</summary>
    void Play(AudioSource channel, AudioClip clip);

    /// <summary>The clip plays once on top of whatever the channel plays, at the channel volume × volumeScale.</summary>
    void PlayOneShot(AudioSource channel, AudioClip clip, float volumeScale);

    /// <summary>Everything on the channel falls silent (also sent when it was already silent).</summary>
    void Stop(AudioSource channel);

    /// <summary>Everything sounding on the channel holds its position.</summary>
    void Pause(AudioSource channel);

    /// <summary>A paused channel continues where it held.</summary>
    void Resume(AudioSource channel);

    /// <summary>The channel volume changed (0..1); applies to all it plays, one-shots included.</summary>
    void SetVolume(AudioSource channel, float volume);

    /// <summary>The playback rate changed (1 = normal).</summary>
    void SetPitch(AudioSource channel, float pitch);

    /// <summary>The loop flag changed while the channel may be playing.</summary>
    void SetLoop(AudioSource channel, bool loop);

    /// <summary>The channel is gone for good (destroyed); free what belongs to it.</summary>
    void Release(AudioSource channel);
}
