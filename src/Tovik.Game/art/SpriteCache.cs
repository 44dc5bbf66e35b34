using System.Globalization;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>Sprites drawn once per size and kept by name, shared by every world (the lock guards worlds on other threads).</summary>
internal sealed class SpriteCache
{
    readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    public Sprite Get(string name, Func<string, Sprite> draw)
    {
        lock (made)
        {
            if (!made.TryGetValue(name, out var sprite)) made[name] = sprite = draw(name);
            return sprite;
        }
    }

    /// <summary>A size rounded to hundredths and kept in a sane range, so near-equal sizes share a sprite.</summary>
    public static float Snap(float v) => Math.Clamp(MathF.Round(v * 100f) / 100f, 0.1f, 20f);

    public static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
