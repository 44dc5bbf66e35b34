namespace Tovik.Engine.Audio;

/// <summary>
/// A sound channel on an object: one main clip (Play, Stop, Pause, UnPause, Loop) plus any number
/// of overlapping one-shots. The channel keeps its own playing state and position, advanced each
/// frame in real time (game pauses and time scale do not hold it), and mirrors every command to
/// the world's <see cref="AudioSystem.Backend"/>. Disabling the object stops the channel.
/// </summary>
public sealed class AudioSource : Component
{
    AudioSystem? system;
    AudioClip? clip;
    string? channelName;
    float volume = 1f;
    float pitch = 1f;
    bool loop;
    bool mainPlaying;          // the main clip is under way, possibly paused
    bool paused;
    double position;           // seconds into the main clip
    readonly List<float> oneShotsLeft = new(); // clip seconds left of each sounding one-shot

    AudioSystem Mixer => system ??= World.GetOrAddSystem<AudioSystem>();

    IAudioBackend Backend => Mixer.Backend;

    // Settings may be written before the channel is on an object (templates, copies): nothing to tell then.
    IAudioBackend? Listener => gameObjectOrNull != null ? Mixer.Backend : null;

    /// <summary>The name recordings and logs use; the object's name unless set.</summary>
    public string ChannelName
    {
        get => channelName ?? gameObjectOrNull?.Name ?? "";
        set => channelName = value;
    }

    /// <summary>The main clip. Changing it while the channel plays stops the channel.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            bool wasSounding = mainPlaying;
            if (wasSounding) Stop();
            clip = value;
        }
    }

    /// <summary>Channel volume, 0..1 (clamped); applies to the main clip and one-shots alike.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == volume) return;
            volume = v;
            Listener?.SetVolume(this, v);
        }
    }

    /// <summary>Playback rate, 1 normal (clamped to 0.05..4); also shortens or stretches the clip.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            float p = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.05f, 4f);
            if (p == pitch) return;
            pitch = p;
            Listener?.SetPitch(this, p);
        }
    }

    /// <summary>Whether the main clip starts over (from its loop start) when it reaches its loop end.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            Listener?.SetLoop(this, value);
        }
    }

    /// <summary>True while the main clip or a one-shot sounds; a paused channel is not playing.</summary>
    public bool IsPlaying => !paused && (mainPlaying || oneShotsLeft.Count > 0);

    /// <summary>True between Pause and UnPause (or Play, or Stop).</summary>
    public bool IsPaused => paused;

    /// <summary>Seconds into the main clip (0 when it is not under way).</summary>
    public float Time => mainPlaying ? (float)position : 0f;

    /// <summary>Starts the main clip from the beginning; a paused channel drops what it held.</summary>
    public void Play()
    {
        if (!CanPlay("play")) return;
        if (clip == null)
        {
            Log.Warning($"Audio: channel {ChannelName} has no clip to play");
            return;
        }
        if (paused) oneShotsLeft.Clear();
        paused = false;
        mainPlaying = true;
        position = 0;
        Backend.Play(this, clip);
    }

    /// <summary>Plays a clip once on top of the channel's other sounds, at Volume × volumeScale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !CanPlay("play a one-shot")) return;
        float scale = float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale);
        oneShotsLeft.Add(oneShot.Length);
        Backend.PlayOneShot(this, oneShot, scale);
    }

    /// <summary>Silences the main clip and every one-shot and rewinds; always reaches the backend.</summary>
    public void Stop()
    {
        mainPlaying = false;
        paused = false;
        position = 0;
        oneShotsLeft.Clear();
        Listener?.Stop(this);
    }

    /// <summary>Holds everything sounding on the channel at its position; nothing when silent.</summary>
    public void Pause()
    {
        if (paused || !(mainPlaying || oneShotsLeft.Count > 0)) return;
        paused = true;
        Backend.Pause(this);
    }

    /// <summary>Continues a paused channel where it held; nothing when not paused.</summary>
    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        Backend.Resume(this);
    }

    protected override void OnEnable() => Mixer.Add(this);

    protected override void OnDisable()
    {
        if (mainPlaying || oneShotsLeft.Count > 0 || paused) Stop();
        Mixer.Remove(this);
    }

    protected override void OnDestroy() => Listener?.Release(this);

    bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Audio: channel {ChannelName} is inactive and cannot {what}");
        return false;
    }

    /// <summary>Moves the playheads on by real seconds; called by the audio system once per frame.</summary>
    internal void Advance(float realSeconds)
    {
        if (paused) return;
        double step = realSeconds * pitch;
        if (mainPlaying && clip != null)
        {
            position += step;
            if (loop)
            {
                double end = clip.LoopEndSeconds;
                if (position >= end)
                {
                    double start = clip.LoopStartSeconds, length = end - start;
                    position = length > 0 ? start + (position - start) % length : 0;
                }
            }
            else if (position >= clip.Length)
            {
                mainPlaying = false;
                position = 0;
            }
        }
        for (int i = oneShotsLeft.Count - 1; i >= 0; i--)
        {
            float left = oneShotsLeft[i] - (float)step;
            if (left <= 0f) oneShotsLeft.RemoveAt(i);
            else oneShotsLeft[i] = left;
        }
    }

    /// <summary>Replays the channel's state on a backend that just took over.</summary>
    internal void ReplayOn(IAudioBackend target)
    {
        if (!mainPlaying || clip == null) return;
        target.Play(this, clip);
        if (paused) target.Pause(this);
    }
}
