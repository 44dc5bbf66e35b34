using Raylib_cs;
using Tovik.Engine;
using Tovik.Engine.Audio;

namespace Tovik.Desktop;

/// <summary>
/// A clip loaded as a raylib sound plus a few aliases of it, so that one-shots of the same clip
/// overlap. Aliases are made only from a valid sound (an alias of an invalid one crashes raylib).
/// </summary>
internal sealed class ClipVoices
{
    const int MaxVoices = 4;

    readonly Sound sound;
    public readonly List<Voice> Voices = new();

    public ClipVoices(AudioClip clip)
    {
        Clip = clip;
        sound = Load(clip);
        IsValid = Raylib.IsSoundValid(sound);
        if (IsValid) Voices.Add(new Voice(sound, isAlias: false));
        else Log.Warning($"Audio: clip {clip.Name} could not be loaded; it stays silent");
    }

    public AudioClip Clip { get; }

    public bool IsValid { get; }

    static unsafe Sound Load(AudioClip clip)
    {
        byte[] wav = WavEncoder.Encode(clip);
        fixed (byte* type = ".wav\0"u8)
        fixed (byte* data = wav)
        {
            Wave wave = Raylib.LoadWaveFromMemory((sbyte*)type, data, wav.Length);
            if (!Raylib.IsWaveValid(wave)) return default;
            Sound loaded = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            return loaded;
        }
    }

    /// <summary>A voice that is free (or the oldest busy one, stopped); null when the clip is invalid or all are held.</summary>
    public Voice? Take(Func<Voice, bool> isFree)
    {
        if (!IsValid) return null;
        foreach (var v in Voices)
            if (isFree(v)) return v;
        if (Voices.Count < MaxVoices)
        {
            Sound alias = Raylib.LoadSoundAlias(sound);
            if (Raylib.IsSoundValid(alias))
            {
                var v = new Voice(alias, isAlias: true);
                Voices.Add(v);
                return v;
            }
        }
        Voice? oldest = null;
        foreach (var v in Voices)
            if (!v.Held && (oldest == null || v.Started < oldest.Started)) oldest = v;
        return oldest;
    }

    /// <summary>Unloads the aliases first, then the sound they share.</summary>
    public void Unload()
    {
        foreach (var v in Voices)
            if (v.IsAlias) Raylib.UnloadSoundAlias(v.Sound);
        if (IsValid) Raylib.UnloadSound(sound);
        Voices.Clear();
    }
}
