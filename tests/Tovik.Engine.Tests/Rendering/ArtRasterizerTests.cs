/*
 * Checks the rasterizer by drawing simple shapes and comparing pixels with values from plain
 * geometry. Art is built as a Sprite or a VectorArt, turned into a RasterImage at a number of
 * pixels per art unit, and then read through At, which takes art coordinates, or by walking the
 * pixels. TotalAlpha turns coverage into an area, so whole shapes can be checked against a
 * formula. Samples compared by colour sit well away from edges, where antialiasing would blend
 * them.
 */
using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

public class ArtRasterizerTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1), Dark = new(0.1f, 0.1f, 0.1f);

    /// <summary>
    /// Adds up coverage, where a full pixel counts 1 and a half-covered one about 0.5. The sum
    /// approximates the drawn area in pixels: art area times pixels per unit squared, so a unit
    /// square at 20 gives about 400.
    /// </summary>
    static float TotalAlpha(RasterImage img)
    {
        float sum = 0f;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++) sum += img.AlphaAt(x, y);
        return sum;
    }

    static Color At(RasterImage img, float x, float y)
    {
        var (px, py) = img.PixelOf(new Vector2(x, y));
        return img.ColorAt(px, py);
    }

    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(0.3f, 50f)]
    [InlineData(2.5f, 8f)]
    public void AFilledCircleCoversItsAreaWithSoftEdges(float radius, float ppu)
    {
        var sprite = Sprite.Create("disc", new Vector2(radius * 2), a => a.Circle(Vector2.Zero, radius).Fill(Red));
        var img = new ArtRasterizer().Rasterize(sprite, ppu);

        // For radius 1 at 20 pixels per unit this is π · 400 ≈ 1257, and the sum may differ by 1
        // %.
        float expected = MathF.PI * radius * radius * ppu * ppu;
        Assert.InRange(TotalAlpha(img), expected * 0.99f, expected * 1.01f);
        Assert.Equal(1f, At(img, 0, 0).A, 2);
        // The sprite is exactly as wide as the disc, so its corner pixel lies outside the circle
        // and must stay clear.
        Assert.Equal(0f, img.AlphaAt(0, 0));
        // Edge pixels are partly covered: antialiased, not a hard step.
        int partial = 0;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
                if (img.AlphaAt(x, y) is > 0.05f and < 0.95f) partial++;
        // The rim is 2πr · ppu pixels long; at least half that many soft pixels are required,
        // about 63 for radius 1 at 20.
        Assert.True(partial > MathF.PI * radius * ppu, $"{partial} partly covered pixels");
    }

    [Fact]
    public void OutlineSitsOnTheEdgeOverTheFill()
    {
        // The outline is centred on the edge at x = 1 and covers 0.9 to 1.1. The sprite reaches
        // 1.2, which leaves clear space to sample at 1.15.
        var sprite = Sprite.Create("box", new Vector2(2.4f), a => a.RoundRect(Vector2.Zero, new Vector2(2f), 0.3f).Fill(Red).Outline(Dark, 0.2f));
        var img = new ArtRasterizer().Rasterize(sprite, 40f);
        Assert.Equal(Red, At(img, 0f, 0f));
        var edge = At(img, 1f, 0f);
        Assert.Equal(Dark.R, edge.R, 2);
        Assert.Equal(1f, edge.A, 2);
        Assert.Equal(0f, At(img, 1.15f, 0f).A, 2);
    }

    [Theory]
    [InlineData(1, 0.35f)]
    [InlineData(60, 0.35f)]  // a curve flattened into many short pieces must keep one smooth edge
    [InlineData(60, 3f)]
    public void AStrokeHasOneSmoothEdgeHoweverManyPiecesItIsMadeOf(int pieces, float width)
    {
        var path = new ArtPath().MoveTo(-2f, 0.3f);
        // The line runs from x = -2 to 2 however it is split. With 60 pieces each is only about
        // 1.3 pixels long, so any blending between neighbours would show up as ripples.
        for (int i = 1; i <= pieces; i++) path.LineTo(-2f + 4f * i / pieces, 0.3f);
        var sprite = Sprite.Create("stroke", new Vector2(9f), a => a.Add(path).Stroke(Dark, width));
        var img = new ArtRasterizer().Rasterize(sprite, 20f);
        // Every column across the middle shows the same profile: full inside, soft at the rims, no dotted edge.
        var (x0, _) = img.PixelOf(new Vector2(-1f, 0f));
        // Only columns from x = -1 to 1 are compared. They lie between the end points, so the
        // round caps do not alter their profile.
        var (x1, _) = img.PixelOf(new Vector2(1f, 0f));
        for (int y = 0; y < img.Height; y++)
            for (int x = x0; x <= x1; x++)
                Assert.Equal(img.AlphaAt(x0, y), img.AlphaAt(x, y), 2);
        // A rectangle plus two half discs that make one full disc. For width 0.35 that is 560 +
        // 38.5 ≈ 598.5 pixels.
        float expected = 4f * width * 20f * 20f + MathF.PI * width * width * 0.25f * 400f; // round caps
        Assert.InRange(TotalAlpha(img), expected * 0.97f, expected * 1.03f);
    }

    [Theory]
    [InlineData(12, 0.35f)]
    [InlineData(7, 0.8f)]
    public void AStrokedPolygonCoversWhatLiesWithinHalfItsWidthOfTheEdges(int corners, float width)
    {
        var points = Enumerable.Range(0, corners).Select(i => 1.5f * Mathf.Direction(360f * i / corners)).ToArray();
        var sprite = Sprite.Create("ring", new Vector2(4f), a => a.Add(new PolygonShape(points)).Outline(Dark, width));
        const float ppu = 20f;
        var img = new ArtRasterizer().Rasterize(sprite, ppu);
        // Each pixel's cover follows its centre's distance to the nearest edge: pieces that meet at a corner never add up.
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                // Half a pixel is added to reach the centre. Rows count down from the top while
                // art y points up, so y is subtracted from ArtMax.Y.
                var centre = new Vector2(img.ArtMin.X + (x + 0.5f) / ppu, img.ArtMax.Y - (y + 0.5f) / ppu);
                float d = Enumerable.Range(0, corners).Min(i => DistanceToSegment(centre, points[i], points[(i + 1) % corners])) * ppu;
                // Coverage falls from 1 to 0 across one pixel around the stroke's rim. For width
                // 0.35 the half width is 3.5 pixels: a distance of 3 gives 1, 3.5 gives 0.5 and 4
                // gives 0.
                float expected = Math.Clamp(width * 0.5f * ppu + 0.5f - d, 0f, 1f);
                Assert.True(MathF.Abs(img.AlphaAt(x, y) - expected) < 0.02f, $"pixel ({x}, {y}): {img.AlphaAt(x, y)} for {expected}");
            }
    }

    /// <summary>
    /// Projects p onto the line through a and b and clamps the fraction t to 0..1, so a point past
    /// an end is measured to that end. The ends must differ, or the division is 0 / 0.
    /// </summary>
    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    [Fact]
    public void AStrokeWiderThanItsCurveFillsIt()
    {
        // A ring stroked wider than its radius covers the whole disc, with no hole in the middle.
        var sprite = Sprite.Create("blob", new Vector2(4f), a => a.Circle(Vector2.Zero, 0.3f).Outline(Dark, 1.2f));
        var img = new ArtRasterizer().Rasterize(sprite, 40f);
        Assert.Equal(1f, At(img, 0f, 0f).A, 2);
        Assert.Equal(1f, At(img, 0.85f, 0f).A, 2);
        Assert.Equal(0f, At(img, 1f, 0f).A, 2);
    }

    [Fact]
    public void BandsAreTheShapeMinusItsShiftedCopy()
    {
        var box = new RoundRectShape(Vector2.Zero, new Vector2(2f), 0f);
        var art = new VectorArt();
        art.Add(box).Fill(Red);
        // The box spans y = -1 to 1, so the white band covers 0.5 to 1 and the blue one -1 to
        // -0.75, leaving the red fill between them.
        art.Bands(box, Color.White, 0.5f, Blue, 0.25f);
        var img = new ArtRasterizer().Rasterize(art, new Vector2(-1f), new Vector2(1f), 40f);

        Assert.Equal(Color.White, At(img, 0f, 0.8f));  // top band
        Assert.Equal(Red, At(img, 0f, 0.2f));          // body
        Assert.Equal(Blue, At(img, 0f, -0.9f));        // bottom band
    }

    [Fact]
    public void ClipKeepsOnlyTheInsideAndLinearGradientsRunEndToEnd()
    {
        // The corner sample fails the ellipse test, as (1.9 / 2)² + 0.9² ≈ 1.71 is above 1. The
        // sample at x = -1.8 is 0.2 of 4 units along the gradient, so it should be about 95 % red
        // and 5 % blue.
        var art = new VectorArt();
        art.RoundRect(Vector2.Zero, new Vector2(4f, 2f), 0f)
           .Fill(Paint.Linear(new Vector2(-2f, 0f), new Vector2(2f, 0f), Red, Blue))
           .Clip(new EllipseShape(Vector2.Zero, new Vector2(2f, 1f)));
        var img = new ArtRasterizer().Rasterize(art, new Vector2(-2f, -1f), new Vector2(2f, 1f), 30f);

        Assert.Equal(0f, At(img, -1.9f, 0.9f).A, 2);   // corner of the box, outside the clip
        var left = At(img, -1.8f, 0f);
        var right = At(img, 1.8f, 0f);
        Assert.True(left.R > 0.9f && left.B < 0.1f, left.ToString());
        Assert.True(right.B > 0.9f && right.R < 0.1f, right.ToString());
    }

    [Fact]
    public void AnOpenPathIsStrokedWithRoundCaps()
    {
        var art = new VectorArt();
        art.Path(p => p.MoveTo(-1f, 0f).QuadTo(new Vector2(0f, 1f), new Vector2(1f, 0f))).Stroke(Dark, 0.2f);
        var img = new ArtRasterizer().Rasterize(art, new Vector2(-1.5f), new Vector2(1.5f), 40f);
        Assert.Equal(1f, At(img, 0f, 0.5f).A, 2);     // the curve's apex (half-way to the control)
        // The cap has a radius of 0.1 and ends near x = -1.1. The sample is close to that rim,
        // hence the looser precision.
        Assert.Equal(1f, At(img, -1.07f, 0f).A, 1);   // the cap reaches past the end point
        Assert.Equal(0f, At(img, 0f, 0f).A, 2);       // not filled
    }

    [Fact]
    public void LargeArtIsCappedToTheMaximumSize()
    {
        // At 100 pixels per unit this art would need 10000 by 1000 pixels, so maxSize has to take
        // effect. The centre must still be found through PixelOf after the scale is reduced.
        var sprite = Sprite.Create("wide", new Vector2(100f, 10f), a => a.RoundRect(Vector2.Zero, new Vector2(100f, 10f), 1f).Fill(Red));
        var img = new ArtRasterizer().Rasterize(sprite, 100f, maxSize: 512);
        Assert.True(img.Width <= 512 && img.Height <= 512);
        Assert.Equal(Red, At(img, 0, 0));
    }
}
