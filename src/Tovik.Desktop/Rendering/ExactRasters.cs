using Tovik.Engine.Rendering;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// The <see cref="SpriteCache"/>'s rasters of interface art made at the exact scale they are drawn
/// at, a few per sprite (one art drawn at two sizes keeps two). A scale held for a few frames
/// gets its own raster; while a scale keeps changing (a pop-in, a breathing badge) the nearest
/// raster is borrowed, unless none is near enough. No allocation once a screen's sizes are known.
/// </summary>
public sealed class ExactRasters(Action<CachedSprite> unload)
{
    // Frames a new scale must hold before it gets a raster of its own.
    const int StableFrames = 4;
    // Scales within this share of each other are one scale; a raster this far off is still borrowed.
    const float SameScale = 0.002f, NearScale = 0.25f;
    const int RastersPerSprite = 4, PendingPerSprite = 4;

    sealed class Raster
    {
        public CachedSprite Image;
        public float PixelsPerUnit;
        public int LastUsedFrame;
    }

    struct Pending
    {
        public float PixelsPerUnit;
        public int Since, Last;
    }

    sealed class Slot
    {
        public readonly List<Raster> Rasters = new(RastersPerSprite);
        public readonly List<Pending> Pending = new(PendingPerSprite);
        public int ArtVersion;
        public int LastUsedFrame;
    }

    readonly Dictionary<Sprite, Slot> slots = new();
    readonly List<Sprite> unused = new();

    public int Count { get; private set; }

    /// <summary>The raster for a sprite drawn at pixelsPerUnit this frame, making one with rasterize when needed.</summary>
    public CachedSprite Get(Sprite sprite, float pixelsPerUnit, int frame, bool settling, Func<Sprite, float, CachedSprite> rasterize)
    {
        pixelsPerUnit = MathF.Max(pixelsPerUnit, 1e-3f);
        if (!slots.TryGetValue(sprite, out var slot))
        {
            slot = new Slot { ArtVersion = sprite.Art.Version };
            slots[sprite] = slot;
        }
        slot.LastUsedFrame = frame;
        if (slot.ArtVersion != sprite.Art.Version)
        {
            Drop(slot.Rasters, slot.Rasters.Count);
            slot.ArtVersion = sprite.Art.Version;
        }

        Raster? nearest = null;
        float nearestOff = float.MaxValue;
        foreach (var r in slot.Rasters)
        {
            float off = Off(pixelsPerUnit, r.PixelsPerUnit);
            if (off < nearestOff) (nearest, nearestOff) = (r, off);
        }
        if (nearest != null && nearestOff <= SameScale)
        {
            nearest.LastUsedFrame = frame;
            return nearest.Image;
        }

        bool held = Hold(slot.Pending, pixelsPerUnit, frame) && !settling;
        if (nearest == null || held || (nearestOff > NearScale && !settling))
            return Add(slot, sprite, pixelsPerUnit, frame, rasterize).Image;
        nearest.LastUsedFrame = frame;
        return nearest.Image;
    }

    /// <summary>Frees rasters not drawn for the given number of frames.</summary>
    public void Evict(int frame, int afterFrames)
    {
        unused.Clear();
        foreach (var (sprite, slot) in slots)
        {
            for (int i = slot.Rasters.Count - 1; i >= 0; i--)
                if (frame - slot.Rasters[i].LastUsedFrame > afterFrames)
                {
                    unload(slot.Rasters[i].Image);
                    slot.Rasters.RemoveAt(i);
                    Count--;
                }
            if (slot.Rasters.Count == 0 && frame - slot.LastUsedFrame > afterFrames) unused.Add(sprite);
        }
        foreach (var sprite in unused) slots.Remove(sprite);
    }

    public void Clear()
    {
        foreach (var slot in slots.Values) Drop(slot.Rasters, slot.Rasters.Count);
        slots.Clear();
        Count = 0;
    }

    Raster Add(Slot slot, Sprite sprite, float pixelsPerUnit, int frame, Func<Sprite, float, CachedSprite> rasterize)
    {
        if (slot.Rasters.Count >= RastersPerSprite)
        {
            int oldest = 0;
            for (int i = 1; i < slot.Rasters.Count; i++)
                if (slot.Rasters[i].LastUsedFrame < slot.Rasters[oldest].LastUsedFrame) oldest = i;
            (slot.Rasters[oldest], slot.Rasters[^1]) = (slot.Rasters[^1], slot.Rasters[oldest]);
            Drop(slot.Rasters, 1);
        }
        var raster = new Raster { Image = rasterize(sprite, pixelsPerUnit), PixelsPerUnit = pixelsPerUnit, LastUsedFrame = frame };
        slot.Rasters.Add(raster);
        Count++;
        slot.Pending.RemoveAll(p => Off(p.PixelsPerUnit, pixelsPerUnit) <= SameScale);
        return raster;
    }

    // Unloads and drops the last count rasters of a list.
    void Drop(List<Raster> rasters, int count)
    {
        for (int i = 0; i < count; i++)
        {
            unload(rasters[^1].Image);
            rasters.RemoveAt(rasters.Count - 1);
            Count--;
        }
    }

    // Notes that a scale was asked for this frame; true once it has been asked for on every one of the last few frames.
    static bool Hold(List<Pending> pending, float pixelsPerUnit, int frame)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Last < frame - 1) pending.RemoveAt(i);
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (Off(p.PixelsPerUnit, pixelsPerUnit) > SameScale) continue;
            p.Last = frame;
            pending[i] = p;
            return frame - p.Since >= StableFrames;
        }
        if (pending.Count >= PendingPerSprite) pending.RemoveAt(0);
        pending.Add(new Pending { PixelsPerUnit = pixelsPerUnit, Since = frame, Last = frame });
        return false;
    }

    static float Off(float a, float b) => MathF.Abs(a / b - 1f);
}
