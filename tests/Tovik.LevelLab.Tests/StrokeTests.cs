/*
 * Checks that strokes built by the lab agree with what the game draws and counts. The sampler test
 * uses the in-memory SkySurvey, the ink test plays a real round, and the rest open the gap level
 * through LevelProbe, whose survey supplies the spacing and budget. That level exists only while
 * the Stages fixture is registered. Each probe is disposed by the test that opened it.
 */
using System.Numerics;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Tests;

/// <summary>Strokes as the drawer takes them: spacing, the ink it counts, and what the probe refuses before a round.</summary>
public class StrokeTests : IClassFixture<Stages>
{
    [Fact]
    public void Every_point_lies_just_over_the_drawers_step_from_the_last_so_none_is_dropped()
    {
        var sampler = new StrokeSampler(SkySurvey(), new Random(5));
        for (int i = 0; i < 200; i++)
        {
            // Alternates the sampler's flag, so both of its modes are covered, 100 strokes each.
            var s = sampler.Next(i % 2 == 0);
            for (int k = 1; k < s.Points.Count; k++)
            {
                float d = Vector2.Distance(s.Points[k - 1], s.Points[k]);
                // The survey's spacing is 0.1, and the lower bound sits just above it. The upper
                // bound comes to about 0.108, which leaves room for rounding but not for a skipped
                // point.
                Assert.InRange(d, 0.1001f, 0.1051f * 1.001f + 0.003f);
            }
        }
    }

    [Fact]
    public void The_game_counts_the_same_ink_for_a_sampled_stroke_as_the_stroke_itself()
    {
        var dome = Stroke.FromPath("dome", StrokeShapes.Arc(new Vector2(0f, 2f), 1.5f, 0.2f, 2.7f), 0.1f);
        var outcome = GameRounds.Instance.Play(Stages.GapLevel, dome.Points);
        // The dome's ink is rounded to two decimals before the comparison, and the tolerance is
        // half of the last decimal.
        Assert.Equal(MathF.Round(dome.Ink, 2), outcome.Ink, 0.005f);
    }

    /// <summary>
    /// The dot is 0.05 long, half the point spacing. The two roof cases differ in that one ends at
    /// y = -3 while the other carries on down to -4.5, so a check of the end points alone would not
    /// do for both.
    /// </summary>
    [Theory]
    [InlineData("open sky", -3f, 3f, -2f, 3f, StrokeCheck.Playable)]
    [InlineData("into the roof", -3f, -1.5f, -3f, -3f, StrokeCheck.Blocked)]
    [InlineData("through the roof", -4f, -2.4f, -1.5f, -4.5f, StrokeCheck.Blocked)]
    [InlineData("onto the hero", -3.2f, -5.3f, -1.8f, -5.3f, StrokeCheck.Blocked)]
    [InlineData("under the ink bar", -3f, 6.9f, -1f, 6.9f, StrokeCheck.OffArea)]
    [InlineData("a dot", 0f, 2f, 0.05f, 2f, StrokeCheck.TooShort)]
    public void The_probe_refuses_what_the_drawer_would_not_draw_as_it_stands(string what, float x0, float y0, float x1, float y1, StrokeCheck expected)
    {
        using var probe = LevelProbe.Open(Stages.GapLevel, out _);
        var stroke = Stroke.FromPath("segment", [new(x0, y0), new(x1, y1)], probe!.Survey.PointSpacing);
        // The case name is the failure message, since a bare true or false would not tell which
        // stroke failed.
        Assert.True(expected == probe.Check(stroke), what);
    }

    [Fact]
    public void A_stroke_longer_than_the_budget_is_refused()
    {
        using var probe = LevelProbe.Open(Stages.GapLevel, out _);
        var survey = probe!.Survey;
        // Back and forth across the sky until the budget is spent.
        var path = new List<Vector2>();
        // Each leg is at least 8 long, and there is one leg fewer than points, hence the extra 8
        // in the limit. A budget of 8.57 gives three points and two legs, about 16 of ink.
        for (int i = 0; i * 8f < survey.Budget + 8f; i++) path.Add(new Vector2(i % 2 == 0 ? -4f : 4f, 2f + 0.3f * i));
        var stroke = Stroke.FromPath("zigzag", path, survey.PointSpacing);
        // Makes sure the stroke really is too long before the probe is asked.
        Assert.True(stroke.Ink > survey.Budget);
        Assert.Equal(StrokeCheck.OverBudget, probe.Check(stroke));
    }

    [Fact]
    public void The_probe_reads_the_level_as_the_round_finds_it()
    {
        using var probe = LevelProbe.Open(Stages.GapLevel, out _);
        var s = probe!.Survey;
        var hero = Assert.Single(s.Heroes);
        Assert.Equal(new Vector2(-2.2f, -5.55f), hero);
        Assert.Equal(new Vector2(1.6f, 0.6f), Assert.Single(s.Hives));
        Assert.Equal(0.1f, s.PointSpacing);
        Assert.Equal(-5.25f, s.Area.MinX, 0.01f);
        Assert.Equal(3f, s.ThreeStarLength);
        // T = 3 at 35 percent: three stars up to T, the budget T / 0.35.
        Assert.Equal(3f / 0.35f, s.Budget, 0.01f);
        Assert.Equal(3f, s.ThreeStarInk, 0.01f);
        Assert.NotEmpty(s.HintStroke);
        Assert.Equal(LevelFingerprint.Of(Stages.GapLevel), s.Fingerprint);
    }

    /// <summary>
    /// A missing level gives a null probe and a message naming the file, not an exception.
    /// </summary>
    [Fact]
    public void A_level_without_a_file_does_not_open()
    {
        Assert.Null(LevelProbe.Open(299, out var problem));
        Assert.Contains("Level/Level 299", problem);
    }

    /// <summary>
    /// A survey made by hand, so the sampler can be tested without opening a level.
    /// </summary>
    static LevelSurvey SkySurvey() => new()
    {
        Level = 1,
        Area = PlayArea.ForViewWidth(10.8f),
        Heroes = [new(0f, -5.55f)],
        Hives = [new(-2.8f, 4.2f)],
        Landmarks = [new(-5.6f, -6f)],
        PointSpacing = 0.1f,
        Budget = 100f,
        ThreeStarInk = 35f,
        TwoStarInk = 67.5f,
        ThreeStarLength = 3.5f,
        PercentThreeStarLength = 35f,
        HintStroke = [],
        Fingerprint = "",
    };
}
