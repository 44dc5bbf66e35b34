using System.Collections;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Game.Progress;

namespace Tovik.Game.Sound;

/// <summary>
/// The one sound object: the game's channels and clips. It honours the Sound and Music settings
/// of the save store and survives scene loads.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public delegate void UpdateSound(bool on);

    /// <summary>The level-sound event of one world, so two worlds never hear each other.</summary>
    sealed class LevelSoundEvent
    {
        public UpdateSound? handlers;
    }

    static LevelSoundEvent LevelSounds => World.Current.State<LevelSoundEvent>();

    /// <summary>Level sounds (lava) listen here: the new Sound setting, or false when a round is won.</summary>
    public static event UpdateSound? updateSoundEvent
    {
        add => LevelSounds.handlers += value;
        remove => LevelSounds.handlers -= value;
    }

    public AudioSource? bgmMusic;
    public AudioSource? sfxGameplay;
    public AudioSource? sfxPopup;
    public AudioSource? sfxWinLose;
    public AudioSource? sfxBugSound;
    public AudioSource? sfxOther;
    public AudioSource? sfxDraw;

    public AudioClip[] listBGM = Array.Empty<AudioClip>();
    public AudioClip? bug_fly;
    public AudioClip? bug_collision;
    public AudioClip? tovik_hurt;
    public AudioClip? explosion_death;
    public AudioClip? explosion_bomb;
    public AudioClip? teleportSound;
    public AudioClip? coinFly;
    public AudioClip? claimCoinEffect;
    public AudioClip? claimCoinBtn;
    public AudioClip? hintShowEffect;
    public AudioClip? claimCoinBtnNext;
    public AudioClip? dogTrollLaugh;
    public AudioClip? button_Open_Sound;
    public AudioClip? button_Close_Sound;
    public AudioClip? popup_Open_Sound;
    public AudioClip? popup_Close_Sound;
    public AudioClip? winAfterLaugh;
    public AudioClip? winTing;
    public AudioClip? win_Star;
    public AudioClip? win_Handshake;
    public AudioClip? win_MainSfx;
    public AudioClip? lose_MainSfx;
    public AudioClip? tickWin;
    public AudioClip? tickLose;
    public AudioClip? line_thud;

    int indexBG;
    readonly Dictionary<AudioSource, RoutineHandle> fades = new();
    // Each channel's own loudness as built (the buzz and the pencil sit lower), before the player's level.
    readonly Dictionary<AudioSource, float> builtVolume = new();
    float musicFade = 1f; // where the round last faded the music to (full, or half while a round ends)

    /// <summary>The music track that plays next (for tests and the settings screen).</summary>
    public int NextTrackIndex => indexBG;

    protected override void Start()
    {
        if (Transform.Parent == null) GameObject.DontDestroyOnLoad();
        ApplyVolumes();
        UpdateMusic();
    }

    /// <summary>Sets every channel to its built loudness times the player's music or effects level (the settings sliders).</summary>
    public void ApplyVolumes()
    {
        foreach (var channel in Channels())
        {
            if (channel == null) continue;
            if (fades.TryGetValue(channel, out var running)) running.Stop();
            channel.Volume = channel == bgmMusic ? musicFade * SLSystem.MusicVolume : BuiltVolume(channel) * SLSystem.EffectsVolume;
        }
    }

    AudioSource?[] Channels() => [bgmMusic, sfxGameplay, sfxPopup, sfxWinLose, sfxBugSound, sfxOther, sfxDraw];

    float BuiltVolume(AudioSource channel)
    {
        if (!builtVolume.TryGetValue(channel, out float v)) builtVolume[channel] = v = channel.Volume;
        return v;
    }

    // A fade's target is a share of the channel's full loudness, which the player's level scales.
    float Level(AudioSource channel) => channel == bgmMusic ? SLSystem.MusicVolume : BuiltVolume(channel) * SLSystem.EffectsVolume;

    /// <summary>Plays a clip once on a channel when Sound is on; one-shots overlap.</summary>
    public void PlaySfx(AudioSource? ads, AudioClip? audio)
    {
        if (ads == null || audio == null || !SLSystem.Sound) return;
        ads.PlayOneShot(audio);
    }

    /// <summary>Stops a channel whatever the settings.</summary>
    public void StopSfx(AudioSource? ads) => ads?.Stop();

    /// <summary>Starts the bees' buzz loop from its beginning, or stops it; nothing with Sound off.</summary>
    public void ActiveBugSound(bool active)
    {
        if (sfxBugSound == null || !SLSystem.Sound) return;
        if (active) sfxBugSound.Play();
        else sfxBugSound.Stop();
    }

    /// <summary>Tweens a channel's volume to this share of its full loudness (the player's level) over 0.3 s, replacing a running fade; nothing when already there.</summary>
    public void FadeAudio(AudioSource? ads, float fade)
    {
        if (ads == null) return;
        if (ads == bgmMusic) musicFade = fade;
        float target = fade * Level(ads);
        if (ads.Volume == target) return;
        if (fades.TryGetValue(ads, out var running)) running.Stop();
        fades[ads] = StartRoutine(Fade(ads, target, 0.3f));
    }

    /// <summary>True while a volume fade of this channel runs.</summary>
    public bool IsFading(AudioSource ads) => fades.TryGetValue(ads, out var h) && h.IsRunning;

    IEnumerator Fade(AudioSource ads, float to, float duration)
    {
        float from = ads.Volume;
        float t = 0f;
        while (t < duration)
        {
            yield return null;
            t += Time.DeltaTime;
            ads.Volume = from + (to - from) * Math.Min(1f, t / duration);
        }
    }

    /// <summary>Music off stops it; music on starts the next track of the list from its beginning.</summary>
    public void TurnMusic(bool turn)
    {
        if (bgmMusic == null) return;
        if (!turn)
        {
            bgmMusic.Stop();
            return;
        }
        if (listBGM.Length == 0) return;
        if (indexBG >= listBGM.Length) indexBG = 0;
        bgmMusic.Clip = listBGM[indexBG];
        bgmMusic.Play();
        indexBG = (indexBG + 1) % listBGM.Length;
    }

    public void UpdateMusic() => TurnMusic(SLSystem.Music);

    /// <summary>Plays (or resumes) the drawing sound when Sound is on and it is not playing.</summary>
    public void DrawSound()
    {
        if (!SLSystem.Sound || sfxDraw == null || sfxDraw.IsPlaying) return;
        if (sfxDraw.IsPaused) sfxDraw.UnPause();
        else sfxDraw.Play();
    }

    /// <summary>Pauses the drawing sound when Sound is on.</summary>
    public void DrawStop()
    {
        if (!SLSystem.Sound || sfxDraw == null) return;
        sfxDraw.Pause();
    }

    /// <summary>Tells level sounds about a change; raised only when someone listens.</summary>
    public static void RaiseUpdateSound(bool on) => LevelSounds.handlers?.Invoke(on);

    public static bool HasUpdateSoundListeners => LevelSounds.handlers != null;
}
