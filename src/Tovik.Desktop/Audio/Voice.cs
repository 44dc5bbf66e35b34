using Raylib_cs;
using Tovik.Engine.Audio;

namespace Tovik.Desktop;

/// <summary>One playable copy of a clip (the loaded sound or one of its aliases) and who is using it.</summary>
internal sealed class Voice(Sound sound, bool isAlias)
{
    public readonly Sound Sound = sound;
    public readonly bool IsAlias = isAlias;

    /// <summary>The channel this voice sounds for; null when free.</summary>
    public AudioSource? Owner;

    /// <summary>The one-shot's share of the channel volume (1 for a main clip).</summary>
    public float VolumeScale = 1f;

    /// <summary>Paused with its channel: raylib reports a paused sound as not playing, so it must not be taken.</summary>
    public bool Held;

    /// <summary>When it was last started, to take the oldest when every voice is busy.</summary>
    public long Started;
}
