using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Tovik.Engine;
using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>
/// Every clip the game plays, synthesised at start-up. The recipes are independent and seeded by
/// name, so the bank is built on all cores and still comes out the same every time.
/// </summary>
public sealed class SoundBank
{
    static readonly (string Name, Func<AudioClip> Make)[] Recipes =
    [
        // The longest first, so the parallel build starts them early.
        (ClipNames.Music1, () => Composer.Render(Songs.Meadow)),
        (ClipNames.Music2, () => Composer.Render(Songs.Breeze)),
        (ClipNames.Music3, () => Composer.Render(Songs.Hopscotch)),
        (ClipNames.LavaLoop, LoopSounds.LavaLoop),
        (ClipNames.DrawLoop, LoopSounds.DrawLoop),
        (ClipNames.BeeBuzz, LoopSounds.BeeBuzz),
        (ClipNames.BugFly, ActionSounds.BugFly),
        (ClipNames.BugCollision, ActionSounds.BugCollision),
        (ClipNames.TovikHurt, ActionSounds.TovikHurt),
        (ClipNames.ExplosionDeath, ActionSounds.ExplosionDeath),
        (ClipNames.ExplosionBomb, ActionSounds.ExplosionBomb),
        (ClipNames.TeleportSound, ActionSounds.Teleport),
        (ClipNames.CoinFly, InterfaceSounds.CoinFly),
        (ClipNames.ClaimCoinEffect, InterfaceSounds.ClaimCoinEffect),
        (ClipNames.ClaimCoinBtn, InterfaceSounds.ClaimCoinButton),
        (ClipNames.HintShowEffect, InterfaceSounds.HintShow),
        (ClipNames.ClaimCoinBtnNext, InterfaceSounds.ClaimCoinButtonNext),
        (ClipNames.DogTrollLaugh, ActionSounds.DogTrollLaugh),
        (ClipNames.ButtonOpenSound, InterfaceSounds.ButtonOpen),
        (ClipNames.ButtonCloseSound, InterfaceSounds.ButtonClose),
        (ClipNames.PopupOpenSound, InterfaceSounds.PopupOpen),
        (ClipNames.PopupCloseSound, InterfaceSounds.PopupClose),
        (ClipNames.WinAfterLaugh, InterfaceSounds.WinAfterLaugh),
        (ClipNames.WinTing, InterfaceSounds.WinTing),
        (ClipNames.WinStar, InterfaceSounds.WinStar),
        (ClipNames.WinHandshake, InterfaceSounds.WinHandshake),
        (ClipNames.WinMainSfx, InterfaceSounds.WinMain),
        (ClipNames.LoseMainSfx, InterfaceSounds.LoseMain),
        (ClipNames.TickWin, InterfaceSounds.TickWin),
        (ClipNames.TickLose, InterfaceSounds.TickLose),
        (ClipNames.StarLost, InterfaceSounds.StarLost),
        (ClipNames.CannonShot, ActionSounds.CannonShot),
        (ClipNames.Pop, ActionSounds.Pop),
        (ClipNames.DoorSlide, ActionSounds.DoorSlide),
        (ClipNames.Spring, ActionSounds.Spring),
        (ClipNames.Crack, ActionSounds.Crack),
        (ClipNames.ButtonPress, PieceSounds.ButtonPress),
        (ClipNames.LavaAppear, PieceSounds.LavaAppear),
        (ClipNames.BombTick, PieceSounds.BombTick),
        (ClipNames.LaserOn, PieceSounds.LaserOn),
        (ClipNames.LineThud, ActionSounds.LineThud),
    ];

    static readonly string[] LoopNames = [ClipNames.BeeBuzz, ClipNames.DrawLoop, ClipNames.LavaLoop, ClipNames.Music1, ClipNames.Music2, ClipNames.Music3];

    readonly Dictionary<string, AudioClip> byName = new();
    readonly Dictionary<string, AudioClip> silentStandIns = new();

    SoundBank(AudioClip[] clips, TimeSpan buildTime)
    {
        Clips = clips;
        foreach (var clip in clips) byName[clip.Name] = clip;
        Music = [byName[ClipNames.Music1], byName[ClipNames.Music2], byName[ClipNames.Music3]];
        BuildTime = buildTime;
    }

    /// <summary>Builds every clip (on all cores unless parallel is false); called once at start-up, takes tens of milliseconds.</summary>
    public static SoundBank Create(bool parallel = true)
    {
        long start = Stopwatch.GetTimestamp();
        var clips = new AudioClip[Recipes.Length];
        if (parallel) Parallel.For(0, Recipes.Length, i => clips[i] = Recipes[i].Make());
        else for (int i = 0; i < Recipes.Length; i++) clips[i] = Recipes[i].Make();
        return new SoundBank(clips, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>
    /// The bank for a world nobody hears (headless rounds, tests): every clip silent, of its real
    /// length, made in no time.
    /// </summary>
    public static SoundBank CreateSilent()
    {
        long start = Stopwatch.GetTimestamp();
        var clips = new AudioClip[Recipes.Length];
        for (int i = 0; i < Recipes.Length; i++)
        {
            string name = Recipes[i].Name;
            clips[i] = AudioClip.Silent(name, SoundBankShapes.Frames.TryGetValue(name, out int frames) ? frames : SynthBuffer.Rate / 20, SynthBuffer.Rate);
        }
        return new SoundBank(clips, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>A bank of clips made before (read from the cache), in the order of <see cref="Names"/>.</summary>
    internal static SoundBank FromClips(AudioClip[] clips) => new(clips, TimeSpan.Zero);

    /// <summary>The name of every clip the bank makes, in a fixed order.</summary>
    public static IEnumerable<string> Names => Recipes.Select(r => r.Name);

    /// <summary>True for the clips meant to play on a looping channel (the loops and the music).</summary>
    public static bool IsLoop(string name) => Array.IndexOf(LoopNames, name) >= 0;

    /// <summary>Every clip, in the order of <see cref="Names"/>; owned by the bank.</summary>
    public IReadOnlyList<AudioClip> Clips { get; }

    /// <summary>The music tracks in the order they take turns.</summary>
    public IReadOnlyList<AudioClip> Music { get; }

    /// <summary>How long <see cref="Create"/> took.</summary>
    public TimeSpan BuildTime { get; }

    /// <summary>The clip of that name; an unknown name logs once and gives a short silent clip.</summary>
    public AudioClip Get(string name)
    {
        if (byName.TryGetValue(name, out var clip) || silentStandIns.TryGetValue(name, out clip)) return clip;
        Log.Warning($"SoundBank: no clip named {name}, playing silence");
        clip = new AudioClip(name, new float[SynthBuffer.Rate / 20], SynthBuffer.Rate);
        silentStandIns[name] = clip;
        return clip;
    }

    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip) => byName.TryGetValue(name, out clip);
}
