/*
 * Pins down the pure maths behind a drawn line: the collider outline, the thinning of points, the
 * corner points, the mass, and the star bands of the ink bar. No game world is started; each test
 * passes points or numbers to LineGeometry or InkBands and compares the result with values worked
 * out by hand.
 */
using System.Numerics;
using Tovik.Game;
using Tovik.Game.Drawing;

namespace Tovik.Game.Tests.Drawing;

public class LineGeometryTests
{
    static List<Vector2> Stroke(float from, float to, float step)
    {
        var list = new List<Vector2>();
        // The small margin keeps the end point in when repeated float additions land slightly past
        // it.
        for (float x = from; x <= to + 1e-4f; x += step) list.Add(new Vector2(x, 0));
        return list;
    }

    [Fact]
    public void A_horizontal_stroke_gets_collider_corners_eleven_hundredths_above_and_below()
    {
        var outline = LineGeometry.ColliderOutline(Stroke(0, 2, 0.2f), startWidth: 0.2f);
        Assert.All(outline, p => Assert.Equal(0.11f, MathF.Abs(p.Y), 4));
        // The far side runs back from the end, then the near side out again: front starts at the last pair.
        Assert.True(outline[0].X > outline[outline.Count / 2 - 1].X);
        Assert.Equal(outline[0].Y, -outline[^1].Y, 4);
    }

    [Fact]
    public void Points_closer_than_the_truncation_distance_stay_out_of_the_collider_but_the_last_point_stays()
    {
        var points = new List<Vector2> { new(0, 0), new(0.05f, 0), new(0.11f, 0), new(0.25f, 0), new(0.3f, 0) };
        var kept = LineGeometry.Truncate(points);
        // The points at 0.05 and 0.11 drop out and 0.25 stays. 0.3 is only 0.05 beyond that, and
        // stays because it is last.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(0.25f, 0), new Vector2(0.3f, 0) }, kept);

        // A last point that was kept anyway appears twice; its zero-length pair offsets straight up/down.
        var twice = LineGeometry.Truncate(new List<Vector2> { new(0, 0), new(1, 0) });
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 0) }, twice);
        var outline = LineGeometry.ColliderOutline(new List<Vector2> { new(0, 0), new(1, 0) }, 0.2f);
        Assert.Equal(4, outline.Count);
        // Rounded to four places first, because comparing two vectors is exact.
        Assert.Equal(new Vector2(1, -0.11f), outline[0] with { X = MathF.Round(outline[0].X, 4), Y = MathF.Round(outline[0].Y, 4) });
    }

    [Fact]
    public void Corner_points_surround_each_point_with_two_tiny_segments()
    {
        var corners = LineGeometry.CornerPoints(new List<Vector2> { new(0, 0), new(1, 0), new(1, 1) });
        // Three points plus two extra for each of the two segments make seven. The extras sit
        // 0.0001 inside the segment's ends.
        Assert.Equal(7, corners.Length);
        Assert.Equal(new Vector2(0.0001f, 0), corners[1]);
        Assert.Equal(new Vector2(0.9999f, 0), corners[2]);
        Assert.Equal(new Vector2(1, 0), corners[3]);
        Assert.Equal(new Vector2(1, 1), corners[6]);
    }

    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(5f, 4f)]
    [InlineData(9f, 6f)]
    [InlineData(35f, 19f)]
    public void Line_mass_grows_with_ink_beyond_five_units(float length, float mass)
    {
        // The mass is 4 up to five units, then half a unit more per unit of ink: 9 gives 4 + 4 / 2
        // = 6, and 35 gives 4 + 30 / 2 = 19.
        Assert.Equal(mass, LineGeometry.MassFor(length), 4);
    }

    [Theory]
    // T = 25, P = 35: B ≈ 71.43, two stars up to ≈ 48.21.
    [InlineData(25f, 35f, 25f, 3)]
    [InlineData(25f, 35f, 25.01f, 2)]
    [InlineData(25f, 35f, 48.2f, 2)]
    [InlineData(25f, 35f, 48.3f, 1)]
    [InlineData(35f, 100f, 35f, 3)]   // P = 100: all three-star band, ink runs out at T
    [InlineData(35f, 0f, 500f, 3)]    // P = 0: unlimited, always three stars
    public void Stars_follow_the_bands_of_the_bar(float t, float p, float used, int stars)
    {
        var bands = new InkBands(t, p);
        // For T = 25, P = 35 the borders lie at fills 0.65 and 0.325: 25.01 used leaves about
        // 0.6499, so two stars, and 48.3 leaves about 0.324, so one.
        Assert.Equal(stars, bands.StarsForFill(bands.FillFor(used)));
    }

    [Fact]
    public void Band_borders_are_exact_and_the_budget_matches_the_worked_example()
    {
        var bands = new InkBands(25f, 35f);
        Assert.Equal(71.428f, bands.Budget, 2);
        // A fill exactly on a border counts for the better band.
        Assert.Equal(2, bands.StarsForFill(bands.OneStarPercent));
        Assert.Equal(3, bands.StarsForFill(2 * bands.OneStarPercent));
        Assert.Equal(0f, new InkBands(35f, 100f).FillFor(35f));
    }
}
