/*
 * Checks game pieces inside an ArtScene: that a prop's collider and sprite agree in size, that
 * level pieces sort between terrain and hives, and that running pieces stop allocating after a
 * warm-up. Two of the tests step the scene's host after building their objects and before reading
 * bounds or counters.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;
using Tovik.Game.Objects;

namespace Tovik.Game.Tests.Art;

[Collection(QuietCollection.Name)]
public class PropArtTests
{
    [Theory]
    [InlineData(PropKind.Wood, 2.4f, 0.3f, 0f)]
    [InlineData(PropKind.Crate, 1f, 1f, 0f)]
    [InlineData(PropKind.Glass, 0.3f, 2.2f, 0f)]
    [InlineData(PropKind.Stone, 0f, 0f, 0.6f)]
    public void A_prop_collides_over_the_size_it_shows_and_its_picture_is_found_by_name(PropKind kind, float width, float height, float radius)
    {
        using var scene = new ArtScene();
        var look = new GameObject("Prop").AddComponent<PropLook>();
        look.kind = kind;
        look.width = width;
        look.height = height;
        look.radius = radius;
        look.Apply();
        scene.Host.Step();
        var sprite = look.GetComponent<SpriteRenderer>()!.Sprite!;
        var bounds = look.GetComponent<Collider>()!.Bounds;
        // A positive radius makes the prop round and overrides width and height: 0.6 expects a box
        // of 1.2 by 1.2.
        var size = radius > 0f ? new Vector2(radius * 2f) : new Vector2(width, height);
        Assert.Equal(size.X, bounds.Size.X, 0.05f);
        Assert.Equal(size.Y, bounds.Size.Y, 0.05f);
        Assert.Equal(size.X, sprite.Size.X, 0.15f);
        Assert.Equal(size.Y, sprite.Size.Y, 0.15f);
        Assert.Same(sprite, GameArt.FindSprite(sprite.Name));
        // Box props must have a separate sprite for crack stage 2; the round case is not checked.
        if (radius == 0f) Assert.NotSame(sprite, look.CrackStage(2));
    }

    [Fact]
    public void Level_pieces_draw_over_the_terrain_and_under_the_hives()
    {
        using var scene = new ArtScene();
        foreach (var name in new[] { "Crate", "BigStone", "Crackable", "Hinge", "Pendulum", "Bomb", "Cannon", "Saw", "Laser", "LaserButton" })
        {
            var renderers = scene.Piece(name).GetComponentsInChildren<Renderer>(true);
            foreach (var r in renderers)
            {
                // A bomb's fireball is an effect.
                if (r.SortingOrder >= SortingOrders.Effects) continue;
                // Both ends are inclusive, so the +1 and -1 keep pieces off the terrain's and the
                // hives' own orders.
                Assert.InRange(r.SortingOrder, SortingOrders.Terrain + 1, SortingOrders.Hive - 1);
            }
        }
    }

    [Fact]
    public void Moving_pieces_allocate_nothing_once_warm()
    {
        using var scene = new ArtScene();
        scene.Piece("Ground", 0f, -8f);
        var laser = scene.Piece("Laser", -4f, -3f).GetComponent<LaserObject>()!;
        scene.Piece("Wall", 4f, -3f);
        var spinner = scene.Piece("Spinner", 0f, 3f).GetComponent<RotateComponent>()!;
        var hinge = scene.Piece("Hinge", 0f, 0f).GetComponent<HingeJointObject>()!;
        hinge.isUseMotor = true;
        var pendulum = scene.Piece("Pendulum", -2f, 7f).GetComponent<PendulumObject>()!;
        pendulum.Transform.Rotation = -60f;
        var bomb = scene.Piece("Bomb", 3f, 5f).GetComponent<BombObject>()!;
        // Long enough to still be counting after the 360 steps that follow StartGame, which the
        // last assertion confirms.
        bomb.countDown = 60;
        scene.Host.Step();
        foreach (var piece in new ObjectBase[] { laser, spinner, hinge, pendulum, bomb }) piece.StartGame();
        // Work done once on first use happens in these 120 frames and stays out of the count
        // below, which covers this thread only.
        scene.Host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Laser and wall are placed 8 units apart, so a distance under 9 shows that the beam was
        // stopped there.
        Assert.True(laser.Distance < 9f, "the beam did not reach the wall");
        Assert.True(bomb.IsCounting);
    }
}
