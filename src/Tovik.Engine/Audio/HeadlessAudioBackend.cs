namespace Tovik.Engine.Audio;

/// <summary>
/// The backend of worlds without a sound device: it plays nothing and writes down every command
/// (frame, channel, clip) so tests can assert on what the player would have heard. Positions and
/// endings are tracked by the channels themselves, in real time.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    // A long headless run (a level verifier) must not grow without bound: the oldest half goes.
    const int MaxEvents = 50_000;
    // Room for several rounds from the start, so that recording rarely grows the list in play.
    readonly List<AudioEvent> events = new(4096);

    /// <summary>Every command recorded so far, oldest first; owned by the recorder.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Forgets what was recorded (a test's set-up noise, for instance).</summary>
    public void Clear() => events.Clear();

    /// <summary>How many recorded commands match; null channel or clip matches any.</summary>
    public int Count(AudioEventKind kind, string? channel = null, string? clip = null)
    {
        int n = 0;
        foreach (var e in events)
            if (e.Kind == kind && (channel == null || e.Channel == channel) && (clip == null || e.Clip == clip)) n++;
        return n;
    }

    /// <summary>True when the clip was started on any channel, as a play or a one-shot.</summary>
    public bool Heard(string clip) => Count(AudioEventKind.Play, clip: clip) + Count(AudioEventKind.OneShot, clip: clip) > 0;

    /// <summary>The most recent command matching, or null.</summary>
    public AudioEvent? Last(AudioEventKind kind, string? channel = null)
    {
        for (int i = events.Count - 1; i >= 0; i--)
            if (events[i].Kind == kind && (channel == null || events[i].Channel == channel)) return events[i];
        return null;
    }

    public void Play(AudioSource channel, AudioClip clip) => Add(AudioEventKind.Play, channel, clip.Name, channel.Volume);

    public void PlayOneShot(AudioSource channel, AudioClip clip, float volumeScale) =>
        Add(AudioEventKind.OneShot, channel, clip.Name, channel.Volume * volumeScale);

    public void Stop(AudioSource channel) => Add(AudioEventKind.Stop, channel, channel.Clip?.Name, 0f);

    public void Pause(AudioSource channel) => Add(AudioEventKind.Pause, channel, channel.Clip?.Name, 0f);

    public void Resume(AudioSource channel) => Add(AudioEventKind.Resume, channel, channel.Clip?.Name, 0f);

    public void SetVolume(AudioSource channel, float volume) => Add(AudioEventKind.Volume, channel, channel.Clip?.Name, volume);

    public void SetPitch(AudioSource channel, float pitch) => Add(AudioEventKind.Pitch, channel, channel.Clip?.Name, pitch);

    public void SetLoop(AudioSource channel, bool loop) => Add(AudioEventKind.Loop, channel, channel.Clip?.Name, loop ? 1f : 0f);

    public void Release(AudioSource channel) { }

    void Add(AudioEventKind kind, AudioSource channel, string? clip, float value)
    {
        if (events.Count >= MaxEvents) events.RemoveRange(0, MaxEvents / 2);
        events.Add(new AudioEvent(channel.World.FrameCount, kind, channel.ChannelName, clip, value));
    }
}
