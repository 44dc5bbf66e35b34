using Raylib_cs;
using Tovik.Engine;
using Tovik.Engine.Audio;

namespace Tovik.Desktop;

/// <summary>
/// Voices the world's channels through raylib. One-shots and main clips that do not loop play as
/// sounds, overlapping through a few aliases per clip. Loops (music, buzz, drawing, lava) play as
/// music streams: raylib's WAV stream rewinds inside the buffer it is filling, so the last sample
/// is followed by the first with no gap, where re-triggering a sound from the frame loop would
/// leave up to a frame of silence at every turn. Only made once the device is ready.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly Dictionary<AudioClip, ClipVoices> clips = new();
    readonly Dictionary<AudioClip, LoopStream> loopData = new();
    readonly Dictionary<AudioSource, ChannelVoices> channels = new();
    readonly List<ChannelVoices> channelList = new();    // iterated each frame without allocating
    readonly HashSet<AudioClip> badLoops = new();
    readonly Func<Voice, bool> isFree;
    long starts;

    public RaylibAudioBackend() => isFree = v => !v.Held && (v.Owner == null || !Raylib.IsSoundPlaying(v.Sound));

    public void Play(AudioSource channel, AudioClip clip)
    {
        var state = StateOf(channel);
        StopMain(state);
        if (state.Paused) StopOneShots(state);
        state.Paused = false;
        if (channel.Loop) StartStream(state, clip);
        else state.Main = StartVoice(state, clip, 1f);
    }

    public void PlayOneShot(AudioSource channel, AudioClip clip, float volumeScale)
    {
        var state = StateOf(channel);
        var voice = StartVoice(state, clip, volumeScale);
        if (voice == null) return;
        state.OneShots.Add(voice);
        if (state.Paused)
        {
            Raylib.PauseSound(voice.Sound);
            voice.Held = true;
        }
    }

    public void Stop(AudioSource channel)
    {
        if (!channels.TryGetValue(channel, out var state)) return;
        StopMain(state);
        StopOneShots(state);
        state.Paused = false;
    }

    public void Pause(AudioSource channel)
    {
        if (!channels.TryGetValue(channel, out var state) || state.Paused) return;
        state.Paused = true;
        if (state.Main != null) Hold(state.Main);
        foreach (var v in state.OneShots) Hold(v);
        if (state.Stream is { } music) Raylib.PauseMusicStream(music);
    }

    public void Resume(AudioSource channel)
    {
        if (!channels.TryGetValue(channel, out var state) || !state.Paused) return;
        state.Paused = false;
        if (state.Main != null) Release(state.Main);
        foreach (var v in state.OneShots) Release(v);
        if (state.Stream is { } music) Raylib.ResumeMusicStream(music);
    }

    public void SetVolume(AudioSource channel, float volume)
    {
        if (!channels.TryGetValue(channel, out var state)) return;
        if (state.Main != null) Raylib.SetSoundVolume(state.Main.Sound, volume);
        foreach (var v in state.OneShots) Raylib.SetSoundVolume(v.Sound, Math.Min(1f, volume * v.VolumeScale));
        if (state.Stream is { } music) Raylib.SetMusicVolume(music, volume);
    }

    public void SetPitch(AudioSource channel, float pitch)
    {
        if (!channels.TryGetValue(channel, out var state)) return;
        if (state.Main != null) Raylib.SetSoundPitch(state.Main.Sound, pitch);
        foreach (var v in state.OneShots) Raylib.SetSoundPitch(v.Sound, pitch);
        if (state.Stream is { } music) Raylib.SetMusicPitch(music, pitch);
    }

    public void SetLoop(AudioSource channel, bool loop)
    {
        // A stream under way finishes its turn when loop goes off; a sound picks loop up at its next Play.
        if (!channels.TryGetValue(channel, out var state) || state.Stream is not { } music) return;
        music.Looping = loop;
        state.Stream = music;
    }

    public void Release(AudioSource channel)
    {
        if (!channels.TryGetValue(channel, out var state)) return;
        Stop(channel);
        CloseStream(state);
        channels.Remove(channel);
        channelList.Remove(state);
    }

    /// <summary>Called once per frame: refills the streams and frees the voices that finished.</summary>
    public void Pump()
    {
        for (int c = 0; c < channelList.Count; c++)
        {
            var state = channelList[c];
            if (state.Stream is { } music && !state.Paused) Raylib.UpdateMusicStream(music);
            for (int i = state.OneShots.Count - 1; i >= 0; i--)
            {
                var v = state.OneShots[i];
                if (v.Held || Raylib.IsSoundPlaying(v.Sound)) continue;
                v.Owner = null;
                state.OneShots.RemoveAt(i);
            }
            if (state.Main is { Held: false } main && !Raylib.IsSoundPlaying(main.Sound))
            {
                main.Owner = null;
                state.Main = null;
            }
        }
    }

    /// <summary>Stops and unloads every sound and stream; the device itself is closed by the caller.</summary>
    public void Dispose()
    {
        foreach (var state in channelList)
        {
            StopMain(state);
            StopOneShots(state);
            CloseStream(state);
        }
        channels.Clear();
        channelList.Clear();
        foreach (var voices in clips.Values) voices.Unload();
        clips.Clear();
        foreach (var bytes in loopData.Values) bytes.Dispose();
        loopData.Clear();
    }

    ChannelVoices StateOf(AudioSource channel)
    {
        if (!channels.TryGetValue(channel, out var state))
        {
            state = new ChannelVoices(channel);
            channels.Add(channel, state);
            channelList.Add(state);
        }
        return state;
    }

    Voice? StartVoice(ChannelVoices state, AudioClip clip, float volumeScale)
    {
        if (!clips.TryGetValue(clip, out var voices))
            clips.Add(clip, voices = new ClipVoices(clip));
        var voice = voices.Take(isFree);
        if (voice == null) return null;
        Detach(voice);
        Raylib.StopSound(voice.Sound);
        voice.Owner = state.Channel;
        voice.VolumeScale = volumeScale;
        voice.Held = false;
        voice.Started = ++starts;
        Raylib.SetSoundVolume(voice.Sound, Math.Min(1f, state.Channel.Volume * volumeScale));
        Raylib.SetSoundPitch(voice.Sound, state.Channel.Pitch);
        Raylib.PlaySound(voice.Sound);
        return voice;
    }

    // Takes a voice away from the channel that had it (it is about to sound for another).
    void Detach(Voice voice)
    {
        if (voice.Owner == null || !channels.TryGetValue(voice.Owner, out var previous)) return;
        if (previous.Main == voice) previous.Main = null;
        previous.OneShots.Remove(voice);
        voice.Owner = null;
    }

    void StartStream(ChannelVoices state, AudioClip clip)
    {
        if (state.StreamClip != clip) CloseStream(state);
        if (state.Stream is not { } music)
        {
            if (badLoops.Contains(clip)) return;
            if (!loopData.TryGetValue(clip, out var bytes)) loopData.Add(clip, bytes = new LoopStream(clip));
            if (bytes.Open() is not { } opened)
            {
                badLoops.Add(clip);
                Log.Warning($"Audio: loop {clip.Name} could not be streamed; it stays silent");
                return;
            }
            music = opened;
            state.StreamClip = clip;
        }
        Raylib.StopMusicStream(music);        // rewinds, so Play starts from the top
        music.Looping = state.Channel.Loop;
        Raylib.SetMusicVolume(music, state.Channel.Volume);
        Raylib.SetMusicPitch(music, state.Channel.Pitch);
        Raylib.PlayMusicStream(music);
        Raylib.UpdateMusicStream(music);      // fill the buffer now rather than at the end of the frame
        state.Stream = music;
    }

    static void StopMain(ChannelVoices state)
    {
        if (state.Main != null)
        {
            Raylib.StopSound(state.Main.Sound);
            state.Main.Owner = null;
            state.Main.Held = false;
            state.Main = null;
        }
        if (state.Stream is { } music) Raylib.StopMusicStream(music);
    }

    static void StopOneShots(ChannelVoices state)
    {
        foreach (var v in state.OneShots)
        {
            Raylib.StopSound(v.Sound);
            v.Owner = null;
            v.Held = false;
        }
        state.OneShots.Clear();
    }

    static void CloseStream(ChannelVoices state)
    {
        if (state.Stream is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        state.Stream = null;
        state.StreamClip = null;
    }

    static void Hold(Voice v)
    {
        if (!Raylib.IsSoundPlaying(v.Sound)) return;
        Raylib.PauseSound(v.Sound);
        v.Held = true;
    }

    static void Release(Voice v)
    {
        if (!v.Held) return;
        Raylib.ResumeSound(v.Sound);
        v.Held = false;
    }
}
