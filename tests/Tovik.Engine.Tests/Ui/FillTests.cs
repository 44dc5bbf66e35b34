/*
 * Checks how fill amounts turn into shapes. The clamped settings are read back from a live image,
 * while the band and the radial fan come straight from FillGeometry's static methods. A radial fan
 * is judged by its area, by the side its centre of mass falls on (through Centroid) and by its
 * points staying inside the rectangle.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

public class FillTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_and_greyscale_stay_within_0_and_1(float set, float expected)
    {
        using var ui = new UiScene();
        var image = ui.Image("bar", Vector2.Zero, new Vector2(100, 20));
        image.FillAmount = set;
        image.Greyscale = set;
        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(expected, image.Greyscale);
    }

    /// <summary>
    /// A right fill of 0.25 on the 100-wide box starts at −50 + 75 = 25. An amount of 2 counts as 1
    /// and gives the whole box.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Left, 0.25f, -50f, 25f)]
    [InlineData(FillOrigin.Right, 0.25f, 25f, 25f)]
    [InlineData(FillOrigin.Left, 2f, -50f, 100f)]
    public void Horizontal_fill_keeps_the_band_at_its_origin(FillOrigin origin, float amount, float x, float width)
    {
        var band = FillGeometry.Horizontal(new UiRect(-50, -10, 100, 20), amount, origin);
        Assert.Equal(new UiRect(x, -10, width, 20), band);
    }

    // The sweep starts at the origin edge and turns the chosen way: a quarter from the top clockwise
    // covers the top-right quadrant. (A square's area grows with the angle in steps of 45° only.)
    [Theory]
    [InlineData(0f, FillOrigin.Top, true, 0f, 0f, 0f)]
    [InlineData(0.25f, FillOrigin.Top, true, 0.25f, 1f, 1f)]
    [InlineData(0.25f, FillOrigin.Top, false, 0.25f, -1f, 1f)]
    [InlineData(0.125f, FillOrigin.Top, true, 0.125f, 1f, 1f)]
    [InlineData(0.5f, FillOrigin.Bottom, true, 0.5f, -1f, 0f)]
    [InlineData(0.625f, FillOrigin.Top, true, 0.625f, 1f, -1f)]
    [InlineData(1f, FillOrigin.Right, false, 1f, 0f, 0f)]
    [InlineData(3f, FillOrigin.Top, true, 1f, 0f, 0f)]
    public void Radial_fill_covers_the_swept_part(float amount, FillOrigin origin, bool clockwise, float fraction, float signX, float signY)
    {
        var rect = new UiRect(-100, -100, 200, 200);
        var fan = new List<Vector2>();
        FillGeometry.Radial(rect, amount, origin, clockwise, fan);

        float area = fan.Count == 0 ? 0f : MathF.Abs(FillGeometry.Area(fan));
        // For example, 0.625 from the top clockwise sweeps 225°: the right half (20000) plus the
        // triangle down to the bottom-left corner (5000), 25000 of 40000.
        Assert.Equal(fraction * 200 * 200, area, 1);
        if (fan.Count == 0) return;
        Assert.Equal(Vector2.Zero, fan[0]);
        // The filled part's centre of mass lies on the expected side (0: on the axis).
        var c = Centroid(fan);
        Assert.Equal(signX, Math.Abs(c.X) < 1e-2f ? 0 : MathF.Sign(c.X));
        Assert.Equal(signY, Math.Abs(c.Y) < 1e-2f ? 0 : MathF.Sign(c.Y));
        Assert.All(fan, p => Assert.True(rect.Contains(p)));
    }

    /// <summary>
    /// The area sum is twice the signed area, so the usual division by 6A becomes 3 times it. Its
    /// sign cancels, so either winding gives the same point. The polygon must have a non-zero area.
    /// </summary>
    static Vector2 Centroid(List<Vector2> poly)
    {
        Vector2 sum = Vector2.Zero;
        float area = 0f;
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            float cross = a.X * b.Y - b.X * a.Y;
            area += cross;
            sum += (a + b) * cross;
        }
        return sum / (3f * area);
    }

    [Fact]
    public void Radial_fill_of_a_round_outline_is_a_pie()
    {
        var outline = new List<Vector2>();
        FillGeometry.RoundedRect(new UiRect(-50, -50, 100, 100), 50, 64, outline);
        var fan = new List<Vector2>();
        FillGeometry.Radial(outline.ToArray(), Vector2.Zero, 0.25f, FillOrigin.Top, true, fan);
        // Compared in whole units (1963), which leaves room for the slivers that the outline's
        // straight edges cut off the true circle.
        Assert.Equal(MathF.PI * 50 * 50 / 4, MathF.Abs(FillGeometry.Area(fan)), 0);
        Assert.Equal(0, fan[1].X, 3);
        Assert.Equal(50, fan[1].Y, 3);
        Assert.Equal(50, fan[^1].X, 3);
    }
}
