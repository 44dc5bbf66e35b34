/*
 * Times ArtRasterizer on three sprites that Run builds once and reuses. A single pass over all
 * three is timed first, while the code is still cold; then each sprite is measured alone at both
 * scales through Measure.Run. One rasterizer serves all calls, so whatever it keeps between calls
 * is warm in the later figures.
 */
using System.Diagnostics;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Benchmarks;

/// <summary>
/// Cost of rasterising vector art into textures, the art cache's start-up work: a terrain slab
/// in the house style, a many-layered character, a simple disc, at the 540 × 960 window's scale
/// (50 pixels per world unit) and at 1080 × 1920 (100).
/// </summary>
public sealed class ArtRasterBenchmark : IBenchmark
{
    public string Name => "art";

    public void Run(TextWriter output)
    {
        var sprites = new[] { Terrain(), Character(), Disc() };
        var rasterizer = new ArtRasterizer();

        // This pass has to come before the loops below: once Rasterize has been compiled, its cold
        // cost cannot be measured again in this process.
        long t0 = Stopwatch.GetTimestamp();
        foreach (var s in sprites) rasterizer.Rasterize(s, 50f);
        output.WriteLine($"first set at 50 px/unit (cold, with JIT): {Stopwatch.GetElapsedTime(t0).TotalMilliseconds:F1} ms");

        foreach (float ppu in new[] { 50f, 100f })
            foreach (var s in sprites)
                output.WriteLine(Measure.Run($"{s.Name} at {ppu} px/unit", () => rasterizer.Rasterize(s, ppu), 5, 40));
    }

    static Sprite Terrain()
    {
        var size = new Vector2(12f, 4.5f);
        var sprite = new Sprite("terrain 12x4.5", size);
        // The outline begins with the bottom edge from left to right; the loop then adds the wavy
        // top from x = 6 back to x = -6, so the ring does not cross itself. The top peaks at 1.5 +
        // 0.4 = 1.9, below the sprite's upper edge at 2.25.
        var points = new List<Vector2> { new(-6f, -2.25f), new(6f, -2.25f) };
        for (int i = 0; i <= 12; i++) points.Add(new Vector2(6f - i, 1.5f + 0.4f * MathF.Cos(i * 0.6f)));
        ShapeRenderer.Paint(sprite.Art, new PolygonShape(points), sprite.Min, sprite.Max, ShapeStyle.Ground, 7);
        return sprite;
    }

    static Sprite Character() => Sprite.Create("character 30 layers", new Vector2(2.2f, 2.1f), a =>
    {
        // Ten ellipses with three entries each, a fill, a cut fill and an outline, give the 30
        // layers in the name.
        for (int i = 0; i < 10; i++)
        {
            var c = new Vector2(-0.6f + i * 0.13f, -0.5f + i * 0.1f);
            var e = new EllipseShape(c, new Vector2(0.4f, 0.3f), i * 15f);
            a.Add(e).Fill(Color.FromHex("#E8A25C"));
            a.Add(e).Fill(Color.FromHex("#C97F3C")).Cut(e.Offset(new Vector2(0f, 0.08f)));
            a.Add(e).Outline(Color.FromHex("#5D3A1A"), 0.05f);
        }
    });

    static Sprite Disc() => Sprite.Create("disc", new Vector2(1f), a =>
        a.Circle(Vector2.Zero, 0.45f).Fill(Paint.Radial(Vector2.Zero, 0.45f, Color.White, Color.FromHex("#FFC928"))).Outline(Color.FromHex("#E08A00"), 0.06f));
}
