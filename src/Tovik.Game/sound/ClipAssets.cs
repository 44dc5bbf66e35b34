using Tovik.Engine;
using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>
/// The one sound bank of the process (clips are immutable, so every world shares it) and the
/// template lookup that lets piece templates name their clips ("crackSound": "crack").
/// </summary>
public static class ClipAssets
{
    static readonly Lazy<SoundBank> bank = new(() => SoundBank.Create());

    /// <summary>The shared bank, built on first use (tens of milliseconds).</summary>
    public static SoundBank Bank => bank.Value;

    /// <summary>Points the template lookup for clips at the bank; safe to call for every world.</summary>
    public static void Register() =>
        TemplateAssets.Register<AudioClip>(name => Bank.TryGet(name, out var clip) ? clip : null, clip => clip.Name);
}
