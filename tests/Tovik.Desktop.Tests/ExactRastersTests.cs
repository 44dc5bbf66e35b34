using System.Numerics;
using Raylib_cs;
using Tovik.Desktop.Rendering;
using Tovik.Engine.Rendering;

namespace Tovik.Desktop.Tests;

/// <summary>Interface art gets rasters at the scales it is drawn at, without remaking them while a size keeps moving.</summary>
public class ExactRastersTests
{
    sealed class Fixture
    {
        public readonly List<float> Made = new();
        public readonly List<uint> Unloaded = new();
        public readonly ExactRasters Rasters;
        public readonly Sprite Icon = Sprite.Create("icon", new Vector2(100f), a => a.Circle(Vector2.Zero, 40f).Fill(Tovik.Engine.Color.White), units: SpriteUnits.Reference);
        int frame;

        public Fixture() => Rasters = new ExactRasters(image => Unloaded.Add(image.Texture.Id));

        CachedSprite Make(Sprite sprite, float ppu)
        {
            Made.Add(ppu);
            return new CachedSprite(new Texture2D { Id = (uint)Made.Count, Width = 10, Height = 10 }, sprite.Min, sprite.Max);
        }

        /// <summary>One frame drawing the icon at each of these scales; the ids of the rasters drawn.</summary>
        public uint[] Frame(params float[] scales) => Frame(false, scales);

        public uint[] Frame(bool settling, params float[] scales)
        {
            frame++;
            return scales.Select(s => Rasters.Get(Icon, s, frame, settling, Make).Texture.Id).ToArray();
        }
    }

    [Fact]
    public void A_size_held_on_screen_gets_one_raster_at_exactly_its_scale()
    {
        var f = new Fixture();
        for (int i = 0; i < 30; i++) f.Frame(0.347f);
        Assert.Equal([0.347f], f.Made);
    }

    [Fact]
    public void A_breathing_size_borrows_the_nearest_raster_and_a_new_resting_size_gets_its_own()
    {
        var f = new Fixture();
        f.Frame(0.5f);
        // A breath: a new scale every frame, never more than a quarter away.
        for (int i = 0; i < 60; i++) Assert.Equal([1u], f.Frame(0.5f * (1f + 0.1f * MathF.Sin(i * 0.3f + 0.1f))));
        Assert.Single(f.Made);
        // Resting at a new size: after a few frames it is drawn from a raster of its own.
        for (int i = 0; i < 10; i++) f.Frame(0.55f);
        Assert.Equal([0.5f, 0.55f], f.Made);
        Assert.Equal([2u], f.Frame(0.55f));
    }

    [Fact]
    public void One_art_at_two_sizes_keeps_two_rasters_without_remaking_them()
    {
        var f = new Fixture();
        for (int i = 0; i < 30; i++) f.Frame(0.4f, 0.6f);
        Assert.Equal([0.4f, 0.6f], f.Made);
        Assert.Empty(f.Unloaded);
    }

    [Fact]
    public void While_the_window_is_resized_the_old_raster_stands_in_until_it_settles()
    {
        var f = new Fixture();
        f.Frame(0.5f);
        for (int i = 0; i < 20; i++) f.Frame(settling: true, 0.5f + i * 0.05f);
        Assert.Single(f.Made);
        for (int i = 0; i < 10; i++) f.Frame(1.45f);
        Assert.Equal([0.5f, 1.45f], f.Made);
    }

    [Fact]
    public void Changed_art_is_rasterised_again_and_the_old_texture_freed()
    {
        var f = new Fixture();
        f.Frame(0.5f);
        f.Icon.Art.Circle(Vector2.Zero, 10f).Fill(Tovik.Engine.Color.Black);
        Assert.Equal([2u], f.Frame(0.5f));
        Assert.Equal([1u], f.Unloaded);
    }
}
