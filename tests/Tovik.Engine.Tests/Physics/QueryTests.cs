/*
 * Checks ray casts, overlap queries and closest-point lookups against small layouts whose answers
 * can be worked out by hand. A test builds a scene, places colliders, queries through the static
 * Physics2D methods or a collider, and compares names and distances. The scene is not handed to
 * those calls, so it has to be created first and stay undisposed until the last query. No test
 * here steps the simulation, so the queries must see colliders as soon as they are added, moved or
 * scaled. Objects are named because results are identified by collider name.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class QueryTests
{
    // Three static boxes along +x, 1 unit wide, centred at x = 2, 4 and 6, on layers 8, 9 and 10.
    static PhysicsScene Row()
    {
        // The caller owns the returned scene and disposes it. It is created before the boxes,
        // which are not passed to it.
        var scene = new PhysicsScene();
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("box" + (8 + i)) { Layer = 8 + i };
            // For i = 0, 1, 2 this gives x = 2, 4, 6. With a half width of 0.5 the faces towards
            // the origin lie at 1.5, 3.5 and 5.5, the distances the ray tests expect.
            go.Transform.Position = new Vector2(2f + 2f * i, 0f);
            go.AddComponent<BoxCollider>();
        }
        return scene;
    }

    /// <summary>
    /// The mask ~(1 &lt;&lt; 8) drops only layer 8, so the ray passes through box8 and stops at
    /// box9's near face, 3.5 away. The mask 1 &lt;&lt; 3 matches none of the boxes, so a miss is
    /// expected and the distance in that row is not read.
    /// </summary>
    [Theory]
    [InlineData(Physics2D.AllLayers, "box8", 1.5f)]
    [InlineData(~(1 << 8), "box9", 3.5f)]
    [InlineData(1 << 10, "box10", 5.5f)]
    [InlineData(1 << 3, null, 0f)]
    public void Ray_cast_finds_the_nearest_collider_on_the_mask(int mask, string? expected, float distance)
    {
        using var scene = Row();
        // The height 0.2 is within the boxes' half height of 0.5, so the ray enters through a left
        // face and the normal points back along -x.
        bool hit = Physics2D.Raycast(new Vector2(0f, 0.2f), Vector2.UnitX, out var h, 100f, mask);
        Assert.Equal(expected != null, hit);
        if (!hit) return;
        Assert.Equal(expected, h.Collider.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(new Vector2(-1f, 0f), h.Normal);
    }

    /// <summary>
    /// A length of 4 reaches the face at 3.5 but not the one at 5.5, and a length of 1 ends before
    /// the first face at 1.5, which leaves the list empty.
    /// </summary>
    [Theory]
    [InlineData(Physics2D.AllLayers, 100f, "box8 box9 box10")]
    [InlineData(~(1 << 9), 100f, "box8 box10")]
    [InlineData(Physics2D.AllLayers, 4f, "box8 box9")]
    [InlineData(Physics2D.AllLayers, 1f, "")]
    public void Ray_cast_all_lists_every_hit_nearest_first(int mask, float length, string expected)
    {
        using var scene = Row();
        var hits = new List<RaycastHit>();
        Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, hits, length, mask);
        Assert.Equal(expected, string.Join(' ', hits.Select(h => h.Collider.Name)));
        // The names already fix the order of the boxes; this also compares the reported distances
        // with a sorted copy of themselves.
        Assert.True(hits.Select(h => h.Distance).SequenceEqual(hits.Select(h => h.Distance).OrderBy(d => d)));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("concave")]
    public void A_ray_starting_inside_a_collider_hits_it_at_distance_zero(string shape)
    {
        using var scene = new PhysicsScene();
        var go = new GameObject(shape);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>().Size = new Vector2(2f); break;
            case "circle": go.AddComponent<CircleCollider>().Radius = 1f; break;
            default:
                // A U: the ray starts in its left arm and leaves through the gap.
                go.AddComponent<PolygonCollider>().Points = new Vector2[]
                    { new(-1, -1), new(1, -1), new(1, 1), new(0.5f, 1), new(0.5f, -0.5f), new(-0.5f, -0.5f), new(-0.5f, 1), new(-1, 1) };
                break;
        }
        // The point (0.3, 0.2) is inside both the box with faces at ±1 and the circle of radius 1.
        // The U needs its own origin, because (0.3, 0.2) lies in its opening; x = -0.75 is in the
        // left arm, which spans -1 to -0.5.
        var origin = shape == "concave" ? new Vector2(-0.75f, 0.5f) : new Vector2(0.3f, 0.2f);
        var far = new GameObject("far");
        // Sharing the origin's height puts this box squarely on the ray, with its near face at x =
        // 9.5. It shows that starting inside one collider does not end the search for others.
        far.Transform.Position = new Vector2(10f, origin.Y);
        far.AddComponent<BoxCollider>();

        Assert.True(Physics2D.Raycast(origin, Vector2.UnitX, out var hit, 50f));
        Assert.Equal(shape, hit.Collider.Name);
        Assert.Equal(0f, hit.Distance);
        // At distance zero the hit point has to be the ray's own start, not a point on the
        // outline.
        Assert.Equal(origin, hit.Point);

        var all = new List<RaycastHit>();
        Physics2D.RaycastAll(origin, Vector2.UnitX, all, 50f);
        // The U is met once, although the ray also crosses its right arm.
        Assert.Equal(new[] { shape, "far" }, all.Select(h => h.Collider.Name));
    }

    /// <summary>
    /// UseGlobal and Collide expect the same result, so this test relies on the global setting
    /// letting queries hit triggers.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggers.UseGlobal, "trigger", "trigger wall")]
    [InlineData(QueryTriggers.Collide, "trigger", "trigger wall")]
    [InlineData(QueryTriggers.Ignore, "wall", "wall")]
    public void Triggers_are_hit_unless_the_query_ignores_them(QueryTriggers triggers, string expected, string overlapping)
    {
        using var scene = new PhysicsScene();
        var trigger = new GameObject("trigger");
        trigger.Transform.Position = new Vector2(2f, 0f);
        trigger.AddComponent<CircleCollider>().IsTrigger = true;
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector2(5f, 0f);
        wall.AddComponent<BoxCollider>();

        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, out var hit, 10f, Physics2D.AllLayers, triggers));
        Assert.Equal(expected, hit.Collider.Name);
        var found = new List<Collider>();
        // This circle spans x = 2.4 to 4.8, so it reaches both the trigger, which ends at 2.5, and
        // the wall, which starts at 4.5.
        Physics2D.OverlapCircleAll(new Vector2(3.6f, 0f), 1.2f, found, Physics2D.AllLayers, triggers);
        // Sorting the names keeps the test independent of the order in which overlaps are listed.
        Assert.Equal(overlapping, string.Join(' ', found.Select(c => c.Name).Order()));
    }

    // A unit box at the origin (faces at ±0.5) and a circle of radius 0.5 at (3, 0).
    [Theory]
    [InlineData(0.9f, 0f, 0.39f, null)]
    [InlineData(0.9f, 0f, 0.41f, "box")]
    [InlineData(0.9f, 0.9f, 0.55f, null)]      // corner at distance 0.566
    [InlineData(0.9f, 0.9f, 0.58f, "box")]
    [InlineData(1.5f, 0f, 1.1f, "box circle")]
    [InlineData(3f, 0f, 0f, "circle")]        // a point inside
    [InlineData(6f, 6f, 1f, null)]
    public void Circle_overlap_is_exact_to_the_drawn_shape(float x, float y, float radius, string? expected)
    {
        using var scene = new PhysicsScene();
        new GameObject("box").AddComponent<BoxCollider>();
        var circle = new GameObject("circle");
        circle.Transform.Position = new Vector2(3f, 0f);
        circle.AddComponent<CircleCollider>();

        var found = new List<Collider>();
        // At x = 0.9 the gap to the box face is 0.4, so radius 0.39 misses and 0.41 touches. At x
        // = 1.5 the box and the circle are both 1.0 away, so radius 1.1 finds the two together.
        Physics2D.OverlapCircleAll(new Vector2(x, y), radius, found);
        Assert.Equal(expected ?? "", string.Join(' ', found.Select(c => c.Name).Order()));
        // The single-result query must agree with the list on whether anything was found; which
        // collider it returns is left open.
        var first = Physics2D.OverlapCircle(new Vector2(x, y), radius);
        Assert.Equal(expected == null, first == null);
    }

    [Fact]
    public void Overlap_respects_the_layer_mask_and_reports_a_many_piece_collider_once()
    {
        using var scene = new PhysicsScene();
        var u = new GameObject("u") { Layer = 8 };
        u.AddComponent<PolygonCollider>().Points = new Vector2[]
            { new(-2, 0), new(2, 0), new(2, 2), new(1.5f, 2), new(1.5f, 0.5f), new(-1.5f, 0.5f), new(-1.5f, 2), new(-2, 2) };

        var found = new List<Collider>();
        // The U's furthest corners, (±2, 2), are 2.5 from the centre, so radius 3 encloses the
        // whole shape and touches all its pieces. The count must still be one per collider.
        Assert.Equal(1, Physics2D.OverlapCircleAll(new Vector2(0f, 0.5f), 3f, found));
        Assert.Equal(0, Physics2D.OverlapCircleAll(new Vector2(0f, 0.5f), 3f, found, ~(1 << 8)));
        // Inside the U's opening nothing is touched.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 1.5f)));
        // The right arm spans x = 1.5 to 2, so this point lies in solid material at the same
        // height as the empty point above.
        Assert.Equal("u", Physics2D.OverlapPoint(new Vector2(1.75f, 1.5f))?.Name);
    }

    /// <summary>
    /// Beside a face only one coordinate is clamped. Past a corner both are: (2, 2) gives (1.5,
    /// 1.5), at distance √0.5 ≈ 0.7071. A point inside is its own closest point, at distance 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1.5f, 0f, 0.5f)]
    [InlineData(2f, 2f, 1.5f, 1.5f, 0.7071f)]
    [InlineData(0.1f, 0.2f, 0.1f, 0.2f, 0f)]
    public void Closest_point_and_distance_of_a_box(float px, float py, float cx, float cy, float distance)
    {
        using var scene = new PhysicsScene();
        var box = new GameObject("box").AddComponent<BoxCollider>();
        // A scale of 3 makes the unit box 3 wide: faces at ±1.5.
        box.Transform.LocalScale = new Vector2(3f);

        var closest = box.ClosestPoint(new Vector2(px, py));
        Assert.Equal(cx, closest.X, 3);
        Assert.Equal(cy, closest.Y, 3);
        Assert.Equal(distance, box.Distance(new Vector2(px, py)), 3);
    }
}
