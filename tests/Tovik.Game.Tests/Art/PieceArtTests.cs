/*
 * Checks that level pieces collide, look and layer as their settings say. Most tests build a piece
 * in a new ArtScene, set its size and call Apply where it has one, then compare the collider with
 * the picture; moving pieces are stepped and sampled. Two tests compare pieces with each other, by
 * sorting order and by depth in the sky. The last one needs no world and passes points straight to
 * HintDashes.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Actors;
using Tovik.Game.Art;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Art;

public class PieceArtTests
{
    [Theory]
    [InlineData(TerrainKind.Ground, 10.8f, 1.6f, 0f)]
    [InlineData(TerrainKind.Wall, 0.8f, 6f, 0f)]
    [InlineData(TerrainKind.Platform, 3f, 0.5f, 0f)]
    [InlineData(TerrainKind.Stone, 2f, 1f, 0f)]
    [InlineData(TerrainKind.Ground, 5f, 1.2f, 10f)]
    [InlineData(TerrainKind.Wood, 3f, 1f, -20f)]
    public void A_terrain_piece_collides_over_the_size_it_shows(TerrainKind kind, float width, float height, float slope)
    {
        using var scene = new ArtScene();
        var go = new GameObject("Piece") { Tag = "Map", Layer = GameLayers.Map };
        go.Transform.Position = new Vector2(1f, -2f);
        var piece = go.AddComponent<TerrainPiece>();
        piece.kind = kind;
        piece.width = width;
        piece.height = height;
        piece.slope = slope;
        // Apply comes after the fields, so that the collider and the shape follow the values set
        // above and not the defaults.
        piece.Apply();
        scene.Host.Step();

        var collider = go.GetComponent<Collider>()!;
        Assert.False(collider.IsTrigger);
        // Half the height gained across the width. Slope 10 over width 5 gives tan(10) * 2.5,
        // about 0.44, so the bounds are 1.2 + 0.44 = 1.64 high. Slope -20 gives a negative rise,
        // hence the Abs in the expected height.
        float rise = MathF.Tan(slope * Mathf.Deg2Rad) * width * 0.5f;
        var expected = new Vector2(width, height + MathF.Abs(rise)); // the bottom stays flat, the high end rises
        Assert.Equal(expected.X, collider.Bounds.Size.X, 0.05f);
        Assert.Equal(expected.Y, collider.Bounds.Size.Y, 0.05f);
        Assert.Equal(1f, collider.Bounds.Center.X, 0.05f);
        // The picture's top edge is the collider's: a point just under it is solid, just over it is not.
        var top = new Vector2(1f + width * 0.3f, -2f + height * 0.5f + rise * 0.6f);
        // The probe lies 0.3 of the width right of centre, which is 0.6 of the half width, so the
        // edge there has risen by 0.6 of rise. For slope 10 that is x = 1 + 1.5 = 2.5 and y = -2 +
        // 0.6 + 0.26, about -1.14.
        Assert.True(collider.OverlapPoint(top - new Vector2(0f, 0.05f)));
        Assert.False(collider.OverlapPoint(top + new Vector2(0f, 0.05f)));
        Assert.Equal(TerrainPiece.StyleOf(kind), go.GetComponent<ShapeRenderer>()!.Style);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.8f)]
    [InlineData(3.3f)]
    public void Spikes_are_solid_as_wide_as_they_look(float width)
    {
        using var scene = new ArtScene();
        var spikes = Template.Load("Pieces/Spikes").Instantiate();
        Assert.Equal("Pike", spikes.Tag);
        var strip = spikes.GetComponent<SpikeStrip>()!;
        strip.width = width;
        strip.Apply();
        var box = spikes.GetComponent<BoxCollider>()!;
        var sprite = spikes.GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.False(box.IsTrigger);
        Assert.Equal(width, box.Size.X, 0.05f);
        Assert.Equal(width, sprite.Size.X, 0.15f);
        Assert.Equal(0.6f, sprite.Size.Y, 0.12f);
        Assert.Same(sprite, GameArt.FindSprite(sprite.Name)); // one strip per width, found by name
    }

    [Theory]
    [InlineData("Lava")]
    [InlineData("Water")]
    public void A_deadly_pool_is_a_trigger_over_its_body_with_a_rolling_surface(string name)
    {
        using var scene = new ArtScene();
        var pool = scene.Piece(name, 0f, -3f);
        Assert.Equal("Pike_Die", pool.Tag);
        // The reason for dying is looked up by the object's name, so renaming a pool piece can
        // change it.
        Assert.Equal(DieReason.LIQUID, MainDeathArea.ReasonOf(pool.Name));
        var liquid = pool.GetComponent<LiquidPiece>()!;
        var trigger = pool.GetComponent<BoxCollider>()!;
        Assert.True(trigger.IsTrigger);
        Assert.Equal(new Vector2(liquid.width, liquid.depth), trigger.Size);

        var surface = pool.Transform.Find("Surface")!.GameObject.GetComponent<PolylineRenderer>()!;
        // The middle point is the one sampled, as a point at the rim would show no movement.
        int mid = surface.PositionCount / 2;
        var heights = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            scene.Host.Step(3);
            float y = surface.GetPosition(mid).Y;
            // The surface rests at half the depth and may stray by one waveHeight either way; the
            // 30 samples together must also span more than half a waveHeight.
            Assert.InRange(y, liquid.depth / 2f - liquid.waveHeight, liquid.depth / 2f + liquid.waveHeight);
            heights.Add(y);
        }
        Assert.True(heights.Max() - heights.Min() > liquid.waveHeight * 0.5f, "the surface moves");
        // The ends stay on the rim.
        Assert.Equal(liquid.depth / 2f, surface.GetPosition(0).Y, 1e-4f);
    }

    [Fact]
    public void A_smoke_burst_grows_with_its_scale_and_is_gone_in_about_a_second()
    {
        using var scene = new ArtScene();
        var small = scene.Piece("Smoke", -2f, 0f).GetComponent<ParticleSystem>()!;
        var big = scene.Piece("Smoke", 2f, 0f);
        big.Transform.LocalScale = new Vector2(3f);
        var large = big.GetComponent<ParticleSystem>()!;
        scene.Host.Step(10);
        Assert.True(small.ParticleCount > 5 && large.ParticleCount > 5);
        // Returns 0 when no particle is alive, so the count check above has to come first, or the
        // ratio below could divide by zero.
        float Widest(ParticleSystem ps)
        {
            float w = 0f;
            foreach (ref readonly var p in ps.Particles) w = MathF.Max(w, ps.SizeOf(p));
            return w;
        }
        // Scale 3 should give puffs about three times as wide. The limits are loose because the
        // widest puff of each burst depends on sizes drawn from a range.
        Assert.InRange(Widest(large) / Widest(small), 2f, 4.5f);
        scene.Host.RunSeconds(1.2f);
        Assert.Equal(0, small.ParticleCount);
        Assert.Equal(0, large.ParticleCount);
    }

    [Fact]
    public void Pieces_draw_in_the_house_order()
    {
        using var scene = new ArtScene();
        // Each call builds another copy of the piece and reduces its renderers to one number. Min
        // and Max throw on a piece that has no renderer.
        int Lowest(string piece) => scene.Piece(piece).GetComponentsInChildren<Renderer>(true).Min(r => r.SortingOrder);
        int Highest(string piece) => scene.Piece(piece).GetComponentsInChildren<Renderer>(true).Max(r => r.SortingOrder);
        // Backdrop < liquids (framed by the walls in front) < terrain < spikes < hive < line < bee < hero, and effects over them all.
        int[] chain =
        [
            Lowest("Backdrop"), Highest("Backdrop"), Highest("Clouds"), Lowest("Lava"), Highest("Lava"), Lowest("Ground"), Highest("Ground"), Lowest("Spikes"),
            Lowest("Hive"), Highest("Hive"), Lowest("HintLine"), Highest("Line"), Highest("WrongSegment"),
            Lowest("Bee"), Highest("Bee"), Lowest("Hero"), Highest("Hero"), Lowest("Smoke"),
        ];
        // Neighbours may share an order. Checking pairs is enough, because a list that never falls
        // also orders entries far apart, such as Backdrop and Smoke.
        for (int i = 1; i < chain.Length; i++) Assert.True(chain[i - 1] <= chain[i], $"step {i}: {string.Join(", ", chain)}");
        // Single also demands that a hive has exactly one picture in hivesObject.
        Assert.Equal(SortingOrders.Hive, scene.Piece("Hive").GetComponent<EnemiesSpawn>()!.hivesObject.Single().SortingOrder);
        Assert.True(SortingOrders.HiveReleased < SortingOrders.Line);
    }

    [Fact]
    public void The_sky_has_depth_far_clouds_small_pale_and_slow_behind_the_hills_near_ones_in_front()
    {
        using var scene = new ArtScene();
        var clouds = scene.Piece("Clouds").GetComponentsInChildren<CloudDrift>();
        var hills = scene.Piece("Backdrop").GetComponentsInChildren<SpriteRenderer>().Where(r => r.Name.Contains("Hills")).ToList();
        Assert.Equal(2, hills.Count);
        // The groups are split by exact name, since a search for names containing "Cloud" would
        // pick up the far ones too.
        var far = clouds.Where(c => c.Name == "Far Cloud").ToList();
        var near = clouds.Where(c => c.Name == "Cloud").ToList();
        Assert.True(far.Count >= 2 && near.Count >= 2);
        static SpriteRenderer Look(CloudDrift c) => c.GetComponent<SpriteRenderer>()!;
        // The largest far value is held against the smallest near one, so the groups may not
        // overlap at all. Speed is compared without its sign, as the direction of drift does not
        // matter.
        Assert.True(far.Max(c => MathF.Abs(c.speed)) < near.Min(c => MathF.Abs(c.speed)), "far clouds drift slower");
        Assert.True(far.Max(c => c.Transform.LocalScale.X) < near.Min(c => c.Transform.LocalScale.X), "far clouds are smaller");
        Assert.True(far.Max(c => Look(c).Color.A) < near.Min(c => Look(c).Color.A), "far clouds are paler");
        Assert.True(far.Max(c => Look(c).SortingOrder) < hills.Min(h => h.SortingOrder));
        Assert.True(near.Min(c => Look(c).SortingOrder) > hills.Max(h => h.SortingOrder));
    }

    [Theory]
    [InlineData(1.0f, 0.3f, 0.2f, 2, 0.6f)]  // 0-0.3, 0.5-0.8
    [InlineData(1.0f, 0.25f, 0.25f, 2, 0.5f)]
    [InlineData(0.2f, 0.3f, 0.2f, 1, 0.2f)]  // shorter than one dash
    [InlineData(2.0f, 0.5f, 0f, 4, 2.0f)]    // no gaps: the whole line
    public void Hint_dashes_cut_a_curve_into_even_pieces(float length, float dash, float gap, int count, float inked)
    {
        // A bent line, so dashes also cross corners.
        var points = new List<Vector2> { Vector2.Zero, new(length * 0.5f, 0f), new(length * 0.5f, length * 0.5f) };
        // Both legs are half of length, so the curve is exactly length long. In the third case the
        // corner falls at 0.1, inside the only dash, which is cut short at 0.2 where the curve
        // ends.
        var dashes = HintDashes.Dashes(points, dash, gap);
        Assert.Equal(count, dashes.Count);
        // Sums the segments inside each dash, so a bent dash is measured along the curve and not
        // from end to end. The gaps between dashes are left out.
        float total = dashes.Sum(d => Enumerable.Range(1, d.Count - 1).Sum(i => Vector2.Distance(d[i - 1], d[i])));
        Assert.Equal(inked, total, 0.01f);
    }
}
