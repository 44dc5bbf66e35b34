/*
 * Checks the bee piece as a picture: upright at each tested heading, and animated. The first test
 * turns the object, steps the host and reads the axes from the world matrix of the Visual child.
 * The second plays the animations named by EnemyCharacter and samples a wing's scale over twelve
 * steps.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Game.Actors;
using Tovik.Game.Art;

namespace Tovik.Game.Tests.Art;

public class BeeArtTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    [InlineData(89f)]
    [InlineData(91f)]
    [InlineData(150f)]
    [InlineData(180f)]
    [InlineData(-150f)]
    [InlineData(-95f)]
    [InlineData(-40f)]
    public void A_bee_faces_where_it_flies_and_never_hangs_upside_down(float heading)
    {
        using var scene = new ArtScene();
        var bee = scene.Piece("Bee");
        bee.Transform.Rotation = heading;
        scene.Host.Step(2);
        var m = bee.Transform.Find("Visual")!.LocalToWorld;
        var origin = Vector2.Transform(Vector2.Zero, m);
        var nose = Vector2.Transform(Vector2.UnitX, m) - origin;
        var up = Vector2.Transform(Vector2.UnitY, m) - origin;
        Assert.True(up.Y > 0.5f, $"up {up}");
        // The nose points right exactly when the heading's cosine is not negative. At 150 degrees
        // it is about -0.87, so the picture must be mirrored to face left with its back still up.
        Assert.Equal(MathF.Cos(heading * Mathf.Deg2Rad) >= 0f, nose.X > 0f);
    }

    [Fact]
    public void The_bee_rig_has_the_animations_its_character_plays()
    {
        using var scene = new ArtScene();
        var bee = scene.Piece("Bee").GetComponent<EnemyCharacter>()!;
        foreach (var name in new[] { bee.flyAnim, bee.idleAnim })
            Assert.NotNull(bee.beeAnim!.SetAnimation(0, name, true));
        var wing = bee.beeAnim!.FindPart(BeeRig.WingFront)!;
        var seen = new HashSet<float>();
        for (int i = 0; i < 12; i++)
        {
            scene.Host.Step();
            seen.Add(MathF.Round(wing.LocalScale.Y, 2));
        }
        Assert.True(seen.Count > 4, "the wings flap");
        Assert.Empty(scene.Problems());
    }
}
