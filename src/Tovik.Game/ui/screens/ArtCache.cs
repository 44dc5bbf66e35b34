using System.Collections.Concurrent;
using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>
/// Interface sprites made once per process and shared by every screen and world (sprites are
/// plain data; the desktop host rasterises each once).
/// </summary>
public static class ArtCache
{
    static readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    /// <summary>The sprite of that key, drawn by draw the first time (sizes in reference units, pivot at the centre; border nine-slices it).</summary>
    public static Sprite Get(string key, Vector2 size, Action<VectorArt> draw, float border = 0f) =>
        sprites.GetOrAdd(key, static (k, a) =>
        {
            var sprite = Sprite.Create(k, a.size, a.draw, units: SpriteUnits.Reference);
            if (a.border > 0f) sprite.Border = new Vector4(a.border);
            return sprite;
        }, (size, draw, border));
}
