using System.Diagnostics;
using Raylib_cs;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// Rasterises each sprite's vector art once into a texture sized for the window and keeps it.
/// A sprite is drawn again from its texture until its art changes or the window's scale moves
/// by more than a little (after resizing has settled). Interface art asks for the exact scale it
/// is drawn at (<see cref="GetExact"/>), so its texels meet the window's pixels one to one.
/// Unused textures are freed after a while.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    sealed class Entry
    {
        public CachedSprite Image;
        public int ArtVersion;
        public float PixelsPerUnit;
        public int LastUsedFrame;
    }

    const int EvictAfterFrames = 600;
    const double ResizeSettleSeconds = 0.25;

    readonly Dictionary<Sprite, Entry> entries = new();
    readonly List<Sprite> evict = new();
    readonly ExactRasters exact;
    readonly Func<Sprite, float, CachedSprite> rasterize;
    readonly ArtRasterizer rasterizer = new();
    int frame;
    double lastScaleChange = double.NegativeInfinity;
    float worldPpu = 50f, referencePpu = 0.5f;
    bool settling; // the window is being resized: keep old textures, scaled, until it stops

    public SpriteCache()
    {
        exact = new ExactRasters(Unload);
        rasterize = Rasterize; // made once: a method group would make a delegate on every call
    }

    /// <summary>Pictures rasterised so far, and the total time that took (for the start-up figure).</summary>
    public int RasterCount { get; private set; }
    public double RasterMilliseconds { get; private set; }

    /// <summary>Of that time, the part spent making mipmaps and textures.</summary>
    public double UploadMilliseconds { get; private set; }

    public int Count => entries.Count + exact.Count;

    /// <summary>
    /// The texture for a sprite drawn at this many window pixels per sprite unit. A size held for a
    /// few frames gets a raster of its own at exactly that scale; a size still changing (a pop, a
    /// breath) borrows the nearest raster, or gets one when none is near. Rasterised again after a
    /// resize like the others, once it has settled.
    /// </summary>
    public CachedSprite GetExact(Sprite sprite, float pixelsPerUnit) =>
        exact.Get(sprite, pixelsPerUnit, frame, settling, rasterize);

    /// <summary>Once per frame before drawing: view pixels per world unit and per reference pixel, and the real time.</summary>
    public void BeginFrame(float worldPixelsPerUnit, float referencePixelsPerUnit, double now)
    {
        frame++;
        if (MathF.Abs(worldPixelsPerUnit - worldPpu) > 1e-3f || MathF.Abs(referencePixelsPerUnit - referencePpu) > 1e-5f)
            lastScaleChange = now;
        worldPpu = worldPixelsPerUnit;
        referencePpu = referencePixelsPerUnit;
        settling = now - lastScaleChange < ResizeSettleSeconds;
    }

    /// <summary>The texture for a sprite at the current scale, rasterising it when needed.</summary>
    public CachedSprite Get(Sprite sprite)
    {
        float ppu = (sprite.Units == SpriteUnits.World ? worldPpu : referencePpu) * MathF.Max(0.1f, sprite.RasterScale);
        if (entries.TryGetValue(sprite, out var e))
        {
            e.LastUsedFrame = frame;
            float ratio = ppu / e.PixelsPerUnit;
            bool fresh = e.ArtVersion == sprite.Art.Version;
            if (fresh && (settling || ratio is > 0.9f and < 1.12f)) return e.Image;
            Unload(e);
        }
        else
        {
            e = new Entry { LastUsedFrame = frame };
            entries[sprite] = e;
        }
        e.Image = Rasterize(sprite, ppu);
        e.ArtVersion = sprite.Art.Version;
        e.PixelsPerUnit = ppu;
        return e.Image;
    }

    /// <summary>Once per frame after drawing: frees textures of sprites not drawn for a while.</summary>
    public void EndFrame()
    {
        if (frame % 60 != 0) return;
        exact.Evict(frame, EvictAfterFrames);
        evict.Clear();
        foreach (var (sprite, e) in entries)
            if (frame - e.LastUsedFrame > EvictAfterFrames) evict.Add(sprite);
        foreach (var sprite in evict)
        {
            Unload(entries[sprite]);
            entries.Remove(sprite);
        }
    }

    unsafe CachedSprite Rasterize(Sprite sprite, float ppu)
    {
        long t0 = Stopwatch.GetTimestamp();
        var img = rasterizer.Rasterize(sprite, ppu);
        long t1 = Stopwatch.GetTimestamp();
        var (levels, count) = MipChain.Build(img.Pixels, img.Width, img.Height);
        Texture2D texture;
        fixed (byte* data = levels)
        {
            var image = new Image
            {
                Data = data,
                Width = img.Width,
                Height = img.Height,
                Mipmaps = count,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0)
        {
            Log.Warning($"SpriteCache: could not make a texture for {sprite}");
            return default;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Gfx.TextureMade(texture.Id);
        RasterCount++;
        RasterMilliseconds += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        UploadMilliseconds += Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
        return new CachedSprite(texture, img.ArtMin, img.ArtMax);
    }

    static void Unload(Entry e)
    {
        Unload(e.Image);
        e.Image = default;
    }

    static void Unload(CachedSprite image)
    {
        if (image.IsValid) Raylib.UnloadTexture(image.Texture);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Unload(e);
        entries.Clear();
        exact.Clear();
    }
}
