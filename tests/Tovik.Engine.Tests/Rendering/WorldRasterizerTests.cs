/*
 * Builds small worlds in a headless host, renders them to a picture and samples single pixels.
 * World y points up and picture rows run down, so a point lands at the picture's centre plus x,
 * minus y, times the pixels per unit. Sample points are chosen where a wrong place, scale or order
 * would change the colour.
 */
using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

/// <summary>The world drawn without a window: what goes where, in which order, in which colour.</summary>
public class WorldRasterizerTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    static Color At(RasterImage img, int x, int y) => img.ColorAt(x, y);

    /// <summary>
    /// Alpha is left out, so opacity needs its own check through AlphaAt.
    /// </summary>
    static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.05f && MathF.Abs(a.G - b.G) < 0.05f && MathF.Abs(a.B - b.B) < 0.05f;

    [Fact]
    public void Sprites_are_placed_scaled_and_stacked_by_sorting_order_over_the_cameras_background()
    {
        using var host = new HeadlessHost(width: 100, height: 200);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 10f; // 20 units tall: 10 pixels a unit in a 100 x 200 picture
        camera.BackgroundTop = Color.White;
        camera.BackgroundBottom = Color.Black;
        var square = Sprite.Create("square", new Vector2(2f), a => a.RoundRect(Vector2.Zero, new Vector2(2f), 0f).Fill(Red));
        var blue = Sprite.Create("blue", new Vector2(2f), a => a.RoundRect(Vector2.Zero, new Vector2(2f), 0f).Fill(Blue));

        var left = new GameObject("left") { };
        left.Transform.Position = new Vector2(-3f, 5f);
        left.AddComponent<SpriteRenderer>().Sprite = square;
        var under = new GameObject("under");
        under.Transform.Position = new Vector2(3f, -5f);
        under.Transform.LocalScale = new Vector2(2f);
        var top = under.AddComponent<SpriteRenderer>();
        top.Sprite = square;
        top.SortingOrder = 2;
        var over = new GameObject("over");
        over.Transform.Position = new Vector2(3f, -5f);
        // Blue is created after the red square and sits at the same spot, so only the red one's
        // sorting order of 2 can put red on top.
        over.AddComponent<SpriteRenderer>().Sprite = blue;
        host.Step();

        var img = new WorldRasterizer().Render(host.World, camera, 100, 200);
        Assert.Equal((100, 200), (img.Width, img.Height));
        Assert.True(Close(At(img, 20, 50), Red));           // (-3, 5) is at pixel (20, 50)
        Assert.True(Close(At(img, 50, 0), Color.White));    // the background's top
        Assert.True(Close(At(img, 50, 199), Color.Black));  // and its bottom
        // (3, -5) is at pixel (50 + 30, 100 + 50) = (80, 150), the centre of both squares.
        Assert.True(Close(At(img, 80, 150), Red));           // the red one drawn later covers the blue one
        // Blue spans only pixels 70 to 90, so 62 is red only if the local scale was applied.
        Assert.True(Close(At(img, 62, 150), Red));           // scaled twice: 4 units wide, pixels 60 to 100
        Assert.False(Close(At(img, 57, 150), Red));
        Assert.Equal(1f, img.AlphaAt(0, 0));                 // opaque everywhere
    }

    [Fact]
    public void A_polyline_is_drawn_as_wide_as_it_is_and_a_clear_renderer_not_at_all()
    {
        using var host = new HeadlessHost(width: 100, height: 100);
        var camera = new GameObject("camera").AddComponent<Camera>();
        // Half the height is 5 units, so 100 pixels show 10 units: again 10 pixels a unit, with
        // the origin at (50, 50).
        camera.OrthographicSize = 5f;
        camera.BackgroundTop = camera.BackgroundBottom = Color.White;
        var line = new GameObject("line").AddComponent<PolylineRenderer>();
        line.SetPositions([new Vector2(-4f, 0f), new Vector2(4f, 0f)]);
        line.Width = 1f;
        line.Color = Blue;
        var hidden = new GameObject("hidden");
        var r = hidden.AddComponent<SpriteRenderer>();
        // The square fills the whole view and is created after the line, so if its zero alpha were
        // ignored the samples below would turn red.
        r.Sprite = Sprite.Create("red", new Vector2(10f), a => a.RoundRect(Vector2.Zero, new Vector2(10f), 0f).Fill(Red));
        r.Color = Red.WithAlpha(0f);
        host.Step();

        var img = new WorldRasterizer().Render(host.World, camera, 100, 100);
        Assert.True(Close(At(img, 50, 50), Blue));
        Assert.True(Close(At(img, 50, 46), Blue));   // half a unit up is the line's edge
        // The line is 1 unit wide and covers rows 45 to 55, so row 40 shows background.
        Assert.True(Close(At(img, 50, 40), Color.White));
        // The line starts at pixel 10, and even a round cap of half the width would reach only
        // pixel 5.
        Assert.True(Close(At(img, 2, 50), Color.White)); // past the line's end
    }
}
