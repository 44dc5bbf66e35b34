using Tovik.Engine;
using Tovik.Engine.Audio;
using Bank = Tovik.Game.Sound.SoundBank;
using Tovik.Game.Sound;

namespace Tovik.Game.Gallery;

/// <summary>
/// Plays the sound bank's clips for the gallery: effects as overlapping one-shots on one
/// channel, loops and music looping on another, where a second press of the sounding loop
/// stops it and any other loop takes its place.
/// </summary>
public sealed class GallerySoundBoard : Component
{
    /// <summary>The clips; made by the scene builder.</summary>
    public Bank? Bank { get; set; }

    /// <summary>The channel of the one-shots ("Gallery Effects").</summary>
    public AudioSource? Effects { get; private set; }

    /// <summary>The looping channel ("Gallery Loops").</summary>
    public AudioSource? Loops { get; private set; }

    /// <summary>Adds the board and its two channels to an object.</summary>
    public static GallerySoundBoard Create(GameObject on, Bank bank)
    {
        var board = on.AddComponent<GallerySoundBoard>();
        board.Bank = bank;
        board.Effects = on.AddComponent<AudioSource>();
        board.Effects.ChannelName = "Gallery Effects";
        board.Loops = on.AddComponent<AudioSource>();
        board.Loops.ChannelName = "Gallery Loops";
        board.Loops.Loop = true;
        return board;
    }

    /// <summary>True while the loop of this name sounds on the looping channel.</summary>
    public bool IsLooping(string clip) => Loops is { IsPlaying: true, Clip: { } c } && c.Name == clip;

    /// <summary>Plays a clip by name (a loop toggles); an unknown name plays the bank's silence.</summary>
    public void Play(string clip)
    {
        if (Bank == null) return;
        if (!Bank.IsLoop(clip))
        {
            Effects?.PlayOneShot(Bank.Get(clip));
            return;
        }
        if (Loops == null) return;
        bool wasThis = IsLooping(clip);
        Loops.Stop();
        if (wasThis) return;
        Loops.Clip = Bank.Get(clip);
        Loops.Play();
    }

    /// <summary>Silences both channels.</summary>
    public void StopAll()
    {
        Effects?.Stop();
        Loops?.Stop();
    }
}
