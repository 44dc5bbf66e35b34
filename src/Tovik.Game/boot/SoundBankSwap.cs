using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Game.Sound;

namespace Tovik.Game.Boot;

/// <summary>
/// Sits on the sound object while it plays the silent stand-ins of the heard bank, and puts the
/// real clips in their place on the first frame after the worker has made them. The swap runs on
/// the game's thread, between frames; a sound already started stays silent, a new one is heard.
/// </summary>
public sealed class SoundBankSwap : Component
{
    Task<SoundBank>? making;
    SoundBank? made;

    /// <summary>The bank to swap in once it is made.</summary>
    public void Await(Task<SoundBank> bank) => making = bank;

    protected override void Update()
    {
        if (made == null)
        {
            if (making is not { IsCompleted: true } done) return;
            making = null;
            if (!done.IsCompletedSuccessfully)
            {
                Log.Warning($"Sound: the sound bank could not be made ({done.Exception?.GetBaseException().Message}); the game stays silent");
                DestroySelf();
                return;
            }
            made = done.Result;
            Apply(made);
        }
        // A looping channel takes its clip when it is quiet: changing it while it sounds would stop it.
        var sound = GetComponent<SoundManager>();
        bool bugDone = SwapWhenIdle(sound?.sfxBugSound, made.Get(ClipNames.BeeBuzz));
        bool drawDone = SwapWhenIdle(sound?.sfxDraw, made.Get(ClipNames.DrawLoop));
        if (bugDone && drawDone) DestroySelf();
    }

    void Apply(SoundBank bank)
    {
        ClipAssets.Register(GameObject.World, bank);
        if (GetComponent<SoundManager>() is not { } sound) return;
        sound.listBGM = bank.Music.ToArray();
        SoundBankClips.Fill(sound, bank);
    }

    static bool SwapWhenIdle(AudioSource? channel, AudioClip clip)
    {
        if (channel == null || ReferenceEquals(channel.Clip, clip)) return true;
        if (channel.IsPlaying) return false;
        // A paused loop (the drawing sound between strokes) may never end: it stops, silent as it
        // is, and the next stroke starts the real loop from its top.
        if (channel.IsPaused) channel.Stop();
        channel.Clip = clip;
        return true;
    }
}
