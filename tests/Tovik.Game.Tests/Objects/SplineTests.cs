using System.Numerics;
using Tovik.Engine;
using Tovik.Game.Art;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Art;

namespace Tovik.Game.Tests.Objects;

/// <summary>The curved path the tutorial hand moves along: its ends, its pieces and its joins.</summary>
public class SplineTests
{
    static readonly Vector2 A = new(-2f, 0f), B = new(0f, 2f), C = new(2f, 0f);
    static SplineKnot Still(Vector2 p) => new(p, Vector2.Zero, Vector2.Zero);

    [Theory]
    [InlineData(0f, -2f, 0f)]     // the first point
    [InlineData(1f, 2f, 0f)]      // the last point
    [InlineData(0.25f, -1f, 1f)]  // halfway between the first two
    [InlineData(0.5f, 0f, 2f)]    // a whole piece along lands on the middle point, not back on the first
    [InlineData(1.5f, 2f, 0f)]    // past the end stays at the end
    [InlineData(-0.5f, -2f, 0f)]  // before the start stays at the start
    public void A_path_with_still_tangents_runs_straight_between_its_points(float progress, float x, float y)
    {
        using var scene = new ArtScene();
        var parent = new GameObject("Path").Transform;
        var point = SplineExtension.GetPoint([Still(A), Still(B), Still(C)], parent, progress);
        Assert.Equal(x, point.X, 1e-4f);
        Assert.Equal(y, point.Y, 1e-4f);
    }

    [Fact]
    public void Points_come_out_in_world_space_and_a_path_without_points_gives_its_origin()
    {
        using var scene = new ArtScene();
        var parent = new GameObject("Path").Transform;
        parent.Position = new Vector2(1f, -3f);
        parent.Rotation = 90f;
        Assert.Equal(new Vector2(1f, -5f), SplineExtension.GetPoint([Still(A), Still(B), Still(C)], parent, 0f), new Near(1e-4f));
        Assert.Equal(new Vector2(1f, -3f), SplineExtension.GetPoint([], parent, 0.3f));
    }

    [Fact]
    public void The_hand_traces_the_very_curve_the_hint_line_draws_without_a_jump()
    {
        using var scene = new ArtScene();
        var go = new GameObject("Hint");
        go.Transform.Position = new Vector2(0.5f, 1f);
        var hint = go.AddComponent<HintLinePath>();
        hint.points = [new(-0.8f, -5.85f), new(-0.55f, -4.6f), new(0.6f, -4.05f), new(1.75f, -4.6f), new(2.0f, -5.85f)];
        var knots = new List<SplineKnot>();
        SplineExtension.KnotsThrough(hint.points, knots);
        var last = SplineExtension.GetPoint(knots, go.Transform, 0f);
        for (int k = 0; k <= 400; k++)
        {
            float t = k / 400f;
            var point = SplineExtension.GetPoint(knots, go.Transform, t);
            Assert.Equal(hint.GetPoint(t), point, new Near(1e-4f));
            Assert.True(Vector2.Distance(point, last) < 0.05f, $"the hand jumps at {t}");
            last = point;
        }
    }

    sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
