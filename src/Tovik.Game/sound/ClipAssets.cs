using Tovik.Engine;
using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>The template lookup that lets piece templates name their clips ("crackSound": "crack").</summary>
public static class ClipAssets
{
    /// <summary>Points a world's template lookup for clips at the bank that world plays (heard or silent).</summary>
    public static void Register(World world, SoundBank bank) =>
        world.TemplateAssets.Register<AudioClip>(name => bank.TryGet(name, out var clip) ? clip : null, clip => clip.Name);
}
