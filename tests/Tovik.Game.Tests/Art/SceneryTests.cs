using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;

namespace Tovik.Game.Tests.Art;

/// <summary>The shipped levels' terrain drawn as masses, and their pools filling their pits.</summary>
public class SceneryTests
{
    const float PixelsPerUnit = 50f; // the 540 × 960 window

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void Touching_ground_pieces_become_one_mass_and_keep_their_colliders(int level)
    {
        using var game = GameWorld.Start(level);
        var pieces = game.Level.GameObject.GetComponentsInChildren<TerrainPiece>();
        Assert.All(pieces, p =>
        {
            Assert.True(p.InMass, p.Name);
            Assert.False(p.GetComponent<ShapeRenderer>()!.Enabled, p.Name);
            Assert.True(p.GetComponent<Collider>()!.Enabled, p.Name);
        });
        var masses = MassesOf(game);
        Assert.Single(masses); // every piece of these levels touches the next
        Assert.Equal(SortingOrders.Terrain, masses[0].SortingOrder);
    }

    // Points on the joints of level 10 (top and slope; slope and lip; lip and pit floor) and of
    // level 5 (ground and pit floor), well inside the soil and below the grass.
    [Theory]
    [InlineData(10, -2.8f, -3.6f)]
    [InlineData(10, -2.8f, -6.0f)]
    [InlineData(10, 1.3f, -7.0f)]
    [InlineData(10, 1.4f, -8.8f)]
    [InlineData(10, 2.05f, -8.5f)]
    [InlineData(5, 2.2f, -8.2f)]
    [InlineData(5, 2.3f, -9.0f)]
    public void No_seam_crosses_the_soil_where_pieces_meet(int level, float x, float y)
    {
        using var game = GameWorld.Start(level);
        var image = Raster(MassesOf(game)[0]);
        var soil = ShapeStyle.Ground.Fill;
        // A short row across the joint: soil (or a pebble), never the outline's dark brown.
        for (float dx = -0.1f; dx <= 0.1f; dx += 0.02f)
        {
            var c = ColorAt(image, new Vector2(x + dx, y));
            Assert.True(Near(c, soil) || Near(c, ShapeStyle.Ground.DetailColor), $"({x + dx:0.00}, {y}) is {c}");
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void A_pool_fills_its_pit_wall_to_wall_over_a_floor_without_grass(int level)
    {
        using var game = GameWorld.Start(level);
        var lava = game.Level.GameObject.GetComponentInChildren<LiquidPiece>()!;
        var (min, max) = lava.WorldBox();
        var (shownMin, shownMax) = lava.ShownBox();
        // It reaches in under the wall on its left and past the view's edge on its right.
        Assert.True(shownMin.X < min.X - 0.1f && shownMax.X > max.X + 0.1f, $"{shownMin} {shownMax}");
        Assert.Equal(new Vector2(lava.width, lava.depth), lava.GetComponent<BoxCollider>()!.Size);
        Assert.True(SortingOrders.Liquid < SortingOrders.Terrain);

        // The pit's floor (top at y = -7.6) shows soil under the pool: no grass along it.
        var image = Raster(MassesOf(game)[0]);
        var grass = ShapeStyle.Ground.TopBand;
        for (float x = min.X + 0.3f; x < max.X - 0.3f; x += 0.25f)
            Assert.False(Near(ColorAt(image, new Vector2(x, -7.75f)), grass), $"grass at x = {x:0.00}");
        // The rim beside it keeps its grass.
        var rim = level == 5 ? new Vector2(1.5f, -6.15f) : new Vector2(1.6f, -6.45f);
        Assert.True(Near(ColorAt(image, rim), grass), $"rim {ColorAt(image, rim)}");
    }

    [Fact]
    public void Pieces_that_do_not_touch_or_differ_in_look_stay_apart()
    {
        using var scene = new ArtScene();
        var root = new GameObject("Level");
        TerrainPiece Piece(string template, float x, float y, float w, float h)
        {
            var go = scene.Piece(template, x, y);
            go.Transform.SetParent(root.Transform);
            var piece = go.GetComponent<TerrainPiece>()!;
            piece.width = w;
            piece.height = h;
            piece.Apply();
            return piece;
        }
        Piece("Ground", -2f, -8f, 4f, 2f);
        Piece("Wall", 0.5f, -6f, 1f, 6f);    // overlaps the ground: one mass
        Piece("Ground", 4f, -8f, 2f, 2f);    // a gap of 1 unit: a mass of its own
        Piece("Stone", -2f, -6.5f, 1f, 1f);  // on the ground, but stone
        LevelScenery.Dress(root);
        var masses = root.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Name == "Terrain Mass").ToList();
        Assert.Equal(3, masses.Count);
        Assert.All(root.GetComponentsInChildren<TerrainPiece>(), p => Assert.True(p.InMass));
    }

    static List<SpriteRenderer> MassesOf(GameWorld game) =>
        game.Level.GameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Name == "Terrain Mass").ToList();

    static RasterImage Raster(SpriteRenderer mass) => new ArtRasterizer().Rasterize(mass.Sprite!, PixelsPerUnit);

    // The mass's art is drawn in world units around the world's origin.
    static Color ColorAt(RasterImage image, Vector2 world)
    {
        var (x, y) = image.PixelOf(world);
        return image.ColorAt(x, y);
    }

    static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.06f && MathF.Abs(a.G - b.G) < 0.06f && MathF.Abs(a.B - b.B) < 0.06f && a.A > 0.95f;
}
