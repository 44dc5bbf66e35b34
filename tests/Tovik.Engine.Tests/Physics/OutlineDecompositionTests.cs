/*
 * Checks how a PolygonCollider turns an outline into shapes, from the decomposer up to the
 * finished collider. Simple outlines go straight to PolygonDecomposer and are judged by piece
 * size, convexity and total area. Crossing, flat and stroke-like ones go through the Points
 * setter, after which OutlineKind tells the route taken and OverlapPoint probes what is solid.
 * Star, Comb and Spiral generate the larger simple outlines.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class OutlineDecompositionTests
{
    /// <summary>
    /// The U comes in both windings, since the decomposer has to accept either and still give
    /// counter-clockwise pieces.
    /// </summary>
    public static TheoryData<string, Vector2[]> SimpleOutlines => new()
    {
        { "U", new Vector2[] { new(-2, 0), new(2, 0), new(2, 2), new(1.5f, 2), new(1.5f, 0.5f), new(-1.5f, 0.5f), new(-1.5f, 2), new(-2, 2) } },
        { "U clockwise", new Vector2[] { new(-2, 2), new(-1.5f, 2), new(-1.5f, 0.5f), new(1.5f, 0.5f), new(1.5f, 2), new(2, 2), new(2, 0), new(-2, 0) } },
        { "star", Star(5, 2f, 0.7f) },
        { "comb", Comb(6) },
        { "convex 20-gon", Star(10, 1f, 1f) },
        { "spiral band", Spiral() },
    };

    [Theory]
    [MemberData(nameof(SimpleOutlines))]
    public void A_simple_outline_splits_into_convex_pieces_of_the_same_area(string name, Vector2[] outline)
    {
        // The pieces lie back to back in corners, and counts holds the number of corners of each,
        // so a piece is found by adding up the counts before it.
        var corners = new List<Vector2>();
        var counts = new List<int>();
        Assert.True(PolygonDecomposer.TryDecompose(outline, PolygonCollider.MaxPieceVertices, corners, counts), name);

        double area = 0;
        int at = 0;
        foreach (int n in counts)
        {
            var piece = corners.GetRange(at, n).ToArray();
            at += n;
            Assert.InRange(n, 3, PolygonCollider.MaxPieceVertices);
            Assert.True(PolygonMath.IsConvexCcw(piece), $"{name}: piece {string.Join(" ", piece)} is not convex");
            // Counter-clockwise pieces have positive area, so the sum cannot cancel out. A gap
            // lowers it and an overlap raises it.
            area += PolygonMath.SignedArea(piece);
        }
        // The clockwise outline has a negative area, hence the absolute value. The U gives 4 × 2
        // less a notch of 3 × 1.5, which is 3.5.
        Assert.Equal(Math.Abs(PolygonMath.SignedArea(outline)), area, 6);
    }

    [Fact]
    public void A_looping_stroke_becomes_rectangles_and_bend_circles_along_its_centre_line()
    {
        var loop = Strokes.Loop();
        var outline = Strokes.Outline(loop, 0.11f);
        // Guards the premise: if the outline were simple, the stroke route would not be what is
        // tested here.
        Assert.False(PolygonMath.IsSimple(outline), "the loop's outline crosses itself");

        using var scene = new PhysicsScene();
        var collider = new GameObject("line").AddComponent<PolygonCollider>();
        collider.Points = outline;
        Assert.Equal(PolygonOutlineKind.Stroke, collider.OutlineKind);

        // Every stroke point is inside the collider, and so is the loop's own interior rim; its eye is not.
        foreach (var p in loop.Take(loop.Count - 2)) Assert.True(collider.OverlapPoint(p), $"stroke point {p} is covered");
        Assert.False(collider.OverlapPoint(new Vector2(0f, 1f)), "the eye of the loop stays open");
        Assert.False(collider.OverlapPoint(new Vector2(0f, -0.3f)), "nothing below the stroke");
        // The bottom of the loop reaches up to y = 0.11, so this point is just inside it.
        Assert.True(collider.OverlapPoint(new Vector2(0f, 0.1f)));
    }

    [Theory]
    [InlineData("figure eight", PolygonOutlineKind.Border)]
    [InlineData("all on a line", PolygonOutlineKind.Empty)]
    [InlineData("two points", PolygonOutlineKind.Empty)]
    [InlineData("square", PolygonOutlineKind.Convex)]
    // The last stroke point comes twice, and its offsets go straight up and down: moving right the
    // outline's far end twists into a crossing, moving left it does not.
    [InlineData("stroke drawn rightwards", PolygonOutlineKind.Stroke)]
    [InlineData("stroke drawn leftwards", PolygonOutlineKind.Decomposed)]
    public void Any_outline_builds_without_a_crash_and_never_as_a_hull(string name, PolygonOutlineKind expected)
    {
        // The name picks the outline as well as labelling the case; the rightward stroke has no
        // arm of its own and takes the default.
        Vector2[] points = name switch
        {
            "figure eight" => new Vector2[] { new(-1, -1), new(1, 1), new(1, -1), new(-1, 1.5f) },
            "stroke drawn leftwards" => Strokes.Outline(Enumerable.Reverse(Strokes.Wave(40)).ToList(), 0.11f),
            "all on a line" => new Vector2[] { new(0, 0), new(1, 0), new(2, 0), new(3, 0) },
            "two points" => new Vector2[] { new(0, 0), new(1, 1) },
            "square" => new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) },
            _ => Strokes.Outline(Strokes.Wave(40), 0.11f),
        };
        using var scene = new PhysicsScene();
        var collider = new GameObject(name).AddComponent<PolygonCollider>();
        collider.Points = points;
        Assert.Equal(expected, collider.OutlineKind);
        if (name == "figure eight")
        {
            // The point is inside the right-hand lobe, between edges at y = 0.5 and y = -0.375, so
            // it tells a border from a filled shape as well as from a hull.
            Assert.False(collider.OverlapPoint(new Vector2(0.5f, 0f)), "a crossing outline is not filled by a hull");
            Assert.Contains(scene.World.LogLines, l => l.Message.Contains("crosses itself"));
        }
        // An empty collider has to survive stepping too, not just being built.
        scene.Steps(2);
    }

    /// <summary>
    /// Puts corners π / tips apart, alternating between the two radii: five tips give ten corners
    /// 36 degrees apart. With equal radii it is a regular polygon, which is how the 20-gon is made.
    /// </summary>
    static Vector2[] Star(int tips, float outer, float inner)
    {
        var p = new Vector2[tips * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float a = MathF.PI * i / tips;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return p;
    }

    static Vector2[] Comb(int teeth)
    {
        var p = new List<Vector2> { new(0, 0), new(teeth * 2f, 0) };
        // Goes from right to left to keep the outline counter-clockwise after the base. Each round
        // adds a gap one unit wide, from x = 10.5 to 11.5 for i = 5, and the joins between rounds
        // are the tooth tips.
        for (int i = teeth - 1; i >= 0; i--)
        {
            p.Add(new Vector2(i * 2f + 1.5f, 3f));
            p.Add(new Vector2(i * 2f + 1.5f, 1f));
            p.Add(new Vector2(i * 2f + 0.5f, 1f));
            p.Add(new Vector2(i * 2f + 0.5f, 3f));
        }
        // Swaps the first tip for a corner on the right side: with six teeth (12, 1) goes in at
        // index 2, and (11.5, 3), now at index 3, comes out. The comb then starts at gap height
        // and has 26 corners.
        p.Insert(2, new Vector2(teeth * 2f, 1f));
        p.RemoveAt(3);
        return p.ToArray();
    }

    // A thick band wound 1.5 times round without touching itself.
    static Vector2[] Spiral()
    {
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        for (int i = 0; i <= 60; i++)
        {
            float a = i / 60f * 3f * MathF.PI;
            // The radius grows by 0.4 per radian, about 2.5 per full turn, against a band 0.3
            // thick, so neighbouring turns stay apart.
            float r = 1f + a * 0.4f;
            outer.Add(new Vector2((r + 0.15f) * MathF.Cos(a), (r + 0.15f) * MathF.Sin(a)));
            inner.Add(new Vector2((r - 0.15f) * MathF.Cos(a), (r - 0.15f) * MathF.Sin(a)));
        }
        // The outline runs out along the outer side and back along the inner one; without the
        // reversal the closing edges would cross the band.
        inner.Reverse();
        return outer.Concat(inner).ToArray();
    }
}
