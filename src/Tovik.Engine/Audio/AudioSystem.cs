namespace Tovik.Engine.Audio;

/// <summary>
/// The world's sound: the active channels and the backend that voices them. Channels join when
/// their object is enabled; the system moves their playheads on by the frame's real time after
/// LateUpdate. A world starts with a <see cref="HeadlessAudioBackend"/>; the desktop host sets its own.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    readonly List<AudioSource> channels = new();
    IAudioBackend backend = new HeadlessAudioBackend();

    // After the other systems, so every command of the frame is in before playheads move.
    public override int Order => 1000;

    /// <summary>The backend voicing the channels; a new one takes over the loops already under way.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(backend, value)) return;
            backend = value;
            foreach (var channel in channels) channel.ReplayOn(value);
        }
    }

    /// <summary>The recorder when the backend is the headless one, else null.</summary>
    public HeadlessAudioBackend? Recorder => backend as HeadlessAudioBackend;

    /// <summary>The enabled channels of the world, in the order they were enabled; owned by the system.</summary>
    public IReadOnlyList<AudioSource> Channels => channels;

    internal void Add(AudioSource channel)
    {
        if (!channels.Contains(channel)) channels.Add(channel);
    }

    internal void Remove(AudioSource channel) => channels.Remove(channel);

    protected internal override void AfterLateUpdate()
    {
        float dt = World.Time.UnscaledDeltaTime;
        for (int i = 0; i < channels.Count; i++) channels[i].Advance(dt);
    }
}
