using System.Numerics;
using Raylib_cs;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// A sprite's texture (premultiplied alpha, mipmapped) and the box of sprite units it covers,
/// padding included. Owned by the <see cref="SpriteCache"/>; valid for the current frame.
/// </summary>
public readonly record struct CachedSprite(Texture2D Texture, Vector2 ArtMin, Vector2 ArtMax)
{
    public bool IsValid => Texture.Id != 0;

    /// <summary>Texture coordinate of a point in sprite units (v runs down from the top).</summary>
    public Vector2 UvOf(Vector2 art) =>
        new((art.X - ArtMin.X) / (ArtMax.X - ArtMin.X), (ArtMax.Y - art.Y) / (ArtMax.Y - ArtMin.Y));
}
