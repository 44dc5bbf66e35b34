using System.Globalization;
using System.Numerics;
using Tovik.Game.Boot;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// Scripted strokes: what the parser takes and refuses, and rounds played with strokes that once
/// broke the result line (an overshooting last segment, a stroke longer than the frame limit).
/// </summary>
public class StrokeTests
{
    [Theory]
    [InlineData("1,2;3,4", 2, null)]
    [InlineData("1,2\n3,4\r\n  5,6;\n", 3, null)]
    [InlineData("100,-100;-100,100", 2, null)]
    [InlineData("NaN,1", 0, "'NaN,1' is not a point of finite numbers")]
    [InlineData("0,0;1,-Infinity", 0, "'1,-Infinity' is not a point of finite numbers")]
    [InlineData("0,0;3.5e38,0", 0, "'3.5e38,0' is not a point of finite numbers")] // beyond float: infinity
    [InlineData("0,0;3.4e38,3.4e38", 0, "'3.4e38,3.4e38' is beyond the stage's reach (|x| and |y| at most 100)")]
    [InlineData("0,0;100.5,0", 0, "'100.5,0' is beyond the stage's reach (|x| and |y| at most 100)")]
    [InlineData("1;2", 0, "'1' is not a point of the form x,y")]
    [InlineData(" ;\n", 0, "the stroke has no points")]
    public void A_stroke_is_read_only_when_every_point_is_finite_and_within_reach(string text, int points, string? error)
    {
        var stroke = ScriptedPlay.ParseStroke(text, out var problem);
        Assert.Equal(error, problem);
        Assert.Equal(points, stroke?.Count ?? 0);
    }

    [Fact]
    public void A_stroke_of_more_points_than_half_an_hour_of_drawing_is_refused()
    {
        string text = string.Join(";", Enumerable.Repeat("0.5,0.5", ScriptedPlay.MaxPoints + 1));
        Assert.Null(ScriptedPlay.ParseStroke(text, out var problem));
        Assert.Equal($"the stroke has more than {ScriptedPlay.MaxPoints} points", problem);
    }

    // Legs of 8 units across the open sky, 104 in all: far over level 1's budget.
    static Vector2[] Zigzag() => Enumerable.Range(0, 16).Select(i => new Vector2(i % 2 == 0 ? -4f : 4f, -1f + 0.3f * i)).ToArray();

    // Level 1's hint line with the finger resting 200 frames on each point: over 7,200 frames to feed.
    static Vector2[] SlowHint()
    {
        using var game = GameWorld.Start(1);
        return game.HintStroke().SelectMany(p => Enumerable.Repeat(p, 200)).ToArray();
    }

    static float LevelOneBudget()
    {
        using var game = GameWorld.Start(1);
        return game.Hud.energyUi!.Budget;
    }

    public static TheoryData<string> Rounds => new() { "overshooting zigzag", "slow hint" };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_round_reports_the_ink_it_drew_and_its_own_outcome(string name)
    {
        var (stroke, expected) = name switch
        {
            // The last leg is cut where the ink runs out.
            "overshooting zigzag" => (Zigzag(), string.Create(CultureInfo.InvariantCulture, $"outcome=win reason=NONE stars=1 ink={LevelOneBudget():0.00} ")),
            // The frame limit counts from the release, not from the first point.
            _ => (SlowHint(), "outcome=win reason=NONE "),
        };
        Assert.True(stroke.Length < ScriptedPlay.MaxPoints);
        string result = HeadlessRound.Run(new GameLaunch { Level = 1, Stroke = stroke });
        Assert.StartsWith("result level=1 " + expected, result);
        int frames = int.Parse(result[(result.LastIndexOf('=') + 1)..], CultureInfo.InvariantCulture);
        Assert.True(frames >= stroke.Length, $"{frames} frames for {stroke.Length} points");
    }
}
