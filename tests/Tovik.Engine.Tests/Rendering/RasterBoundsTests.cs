using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

/// <summary>
/// The rasteriser stays inside its buffers whatever the scale: window sizes give fractional
/// pixels per unit, sprites can shrink to a pixel, and shapes, outlines, clips and cuts reach or
/// pass the sprite's edges. Painting outside must neither throw nor leak into other rows.
/// </summary>
public class RasterBoundsTests
{
    static readonly Color Red = new(1, 0, 0), Dark = new(0.1f, 0.1f, 0.1f);

    // Each draws into a sprite of side s centred on the pivot.
    static readonly (string Name, Action<VectorArt, float> Draw)[] shapes =
    [
        ("disc to the edges", (a, s) => a.Circle(Vector2.Zero, s / 2f).Fill(Red).Outline(Dark, s * 0.06f)),
        ("disc past the edges", (a, s) => a.Circle(new Vector2(s * 0.3f, -s * 0.2f), s * 0.8f).Fill(Red)),
        ("box on the edges, outlined", (a, s) => a.RoundRect(Vector2.Zero, new Vector2(s), s * 0.1f).Fill(Red).Outline(Dark, s * 0.2f)),
        ("banded body", (a, s) =>
        {
            var body = new RoundRectShape(Vector2.Zero, new Vector2(s * 1.2f, s), s * 0.2f);
            a.Add(body).Fill(Red);
            a.Bands(body, Color.White, s * 0.3f, Dark, s * 0.2f);
        }),
        ("huge clip and cut", (a, s) => a.RoundRect(Vector2.Zero, new Vector2(s), 0f).Fill(Red)
            .Clip(new EllipseShape(new Vector2(s * 3f, 0f), new Vector2(s * 10f, s * 4f)))
            .Cut(new EllipseShape(new Vector2(-s * 7f, s * 5f), new Vector2(s * 6f)))),
        ("slivers nearly level", (a, s) =>
        {
            a.Polygon(new Vector2(-s * 5f, 0.1f * s), new Vector2(s * 5f, 0.1f * s + 1e-6f), new Vector2(s * 5f, 0.1f * s + 2e-6f)).Fill(Red);
            a.Polygon(new Vector2(-s * 0.5f, -s * 0.5f), new Vector2(s * 0.5f, -s * 0.5f + s * 1e-5f), new Vector2(-s * 0.5f, -s * 0.5f + s * 2e-5f)).Fill(Red).Outline(Dark, s * 0.01f);
        }),
        ("far away", (a, s) => a.Polygon(new Vector2(s * 40f, s * 40f), new Vector2(s * 41f, s * 40f), new Vector2(s * 40f, s * 42f)).Fill(Red)),
    ];

    public static TheoryData<float, float> ScalesAndSizes()
    {
        var data = new TheoryData<float, float>();
        // 743 / 19.2 and friends: the pixels per unit of shrunken windows; 0.05 leaves under a pixel.
        float[] scales = [0.05f, 0.37f, 1f, 4f / 3f, 7.3f, 743f / 19.2f, 418f / 10.8f, 50f, 960f / 19.2f * 0.77f, 123.456f];
        float[] sizes = [1e-4f, 0.013f, 0.5f, 1f, 3.7f];
        foreach (float ppu in scales)
            foreach (float size in sizes)
                data.Add(ppu, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScalesAndSizes))]
    public void EveryShapeRastersAtEveryScale(float ppu, float size)
    {
        var rasterizer = new ArtRasterizer();
        foreach (var (name, draw) in shapes)
        {
            var sprite = Sprite.Create(name, new Vector2(size), a => draw(a, size));
            var img = rasterizer.Rasterize(sprite, ppu);
            Assert.True(img.Width >= 1 && img.Height >= 1, name);
            Assert.Equal(img.Width * img.Height * 4, img.Pixels.Length);
        }
    }

    [Fact]
    public void AFineSweepOfFractionalScalesNeverThrows()
    {
        var rasterizer = new ArtRasterizer();
        for (float ppu = 20f; ppu < 80f; ppu += 0.1731f)
            foreach (var (name, draw) in shapes)
                rasterizer.Rasterize(Sprite.Create(name, new Vector2(0.9f), a => draw(a, 0.9f)), ppu);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(38.697918f)]
    [InlineData(77.39f)]
    public void ShapesPastTheRightEdgeDoNotSpillIntoTheNextRow(float ppu)
    {
        // Only the right half is painted, by a shape running well past the right and bottom edges:
        // the left padding column must stay clear on every row.
        var sprite = Sprite.Create("right", new Vector2(2f), a =>
            a.Polygon(new Vector2(0f, -3f), new Vector2(5f, -3f + 1e-5f), new Vector2(5f, 3f), new Vector2(0f, 3f)).Fill(Red));
        var img = new ArtRasterizer().Rasterize(sprite, ppu);
        for (int y = 0; y < img.Height; y++)
        {
            Assert.Equal(0f, img.AlphaAt(0, y));
            Assert.Equal(1f, img.AlphaAt(img.Width - 1, y));
        }
    }

    [Fact]
    public void NearlyLevelEdgesAddNoStrayCoverage()
    {
        // A sliver 1e-5 units thick across the whole sprite covers next to nothing.
        var sprite = Sprite.Create("sliver", new Vector2(4f), a =>
            a.Polygon(new Vector2(-9f, 0.3f), new Vector2(9f, 0.3f + 1e-5f), new Vector2(9f, 0.3f + 2e-5f)).Fill(Red));
        var img = new ArtRasterizer().Rasterize(sprite, 38.697918f);
        float total = 0f;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++) total += img.AlphaAt(x, y);
        Assert.True(total < 1f, $"sliver painted {total} pixels' worth");
    }
}
