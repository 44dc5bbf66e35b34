using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Drawing;

/// <summary>
/// A drawn line behaves as a stick of its mass would: stood upright on its round end it tips over
/// (it never dozes off in balance), and a bee that strikes it passes on only as much push as
/// their masses say.
/// </summary>
public class LineBalanceTests
{
    // A boxed hero the bees cannot reach, and a hive that holds none: nothing but gravity touches the line.
    static Stage Calm() => Stage.Start(Level([Ground, .. BoxedHero(-3.5f), Hive(4f, 6f, 0, scaleX: -1f)]));

    static List<Vector2> Upright(float x, float bottom, int points)
    {
        var stroke = new List<Vector2>();
        for (int i = 0; i < points; i++) stroke.Add(new Vector2(x, bottom + i * 0.15f));
        return stroke;
    }

    [Theory]
    [InlineData(1.0f, 17)]
    [InlineData(-0.5f, 11)]
    [InlineData(2.3f, 25)]
    public void An_upright_line_on_its_end_tips_over_as_a_stick_of_its_length_would(float x, int points)
    {
        using var stage = Calm();
        var game = stage.Game;
        game.Draw(Upright(x, -5.85f, points));
        var body = game.Drawer.CurrentLine!.GetComponent<RigidBody>()!;

        // Time from a half-degree lean to a five-degree one: a rod falling about its foot leans
        // e-fold faster every 1/λ seconds, λ = √(3g / 2L), L its length with both round caps.
        float length = (points - 1) * 0.15f + 0.2f;
        float rate = MathF.Sqrt(3f * 9.81f / (2f * length));
        float? small = null, large = null;
        for (int frame = 1; frame <= 6 * 60 && large == null; frame++)
        {
            game.Step();
            float lean = MathF.Abs(body.Rotation);
            if (small == null && lean >= 0.5f) small = frame / 60f;
            if (small != null && lean >= 5f) large = frame / 60f;
        }
        Assert.True(large != null, $"the line still stands after the round: it leans {body.Rotation}°");
        float measured = MathF.Log(10f) / (large!.Value - small!.Value);
        Assert.InRange(measured, rate * 0.8f, rate * 1.2f);
        game.Step(120);
        Assert.True(MathF.Abs(body.Rotation) > 45f, $"the line did not fall: {body.Rotation}°");
    }

    [Fact]
    public void A_bee_striking_a_line_passes_on_the_push_their_masses_say()
    {
        using var stage = Calm();
        var game = stage.Game;
        // An upright line in the air, falling: nothing else pushes it sideways.
        game.Draw(Upright(0.5f, 1f, 15));
        var line = game.Drawer.CurrentLine!.GetComponent<RigidBody>()!;
        var bee = game.LooseBee();
        var wings = bee.GetComponent<RigidBody>()!;
        game.Step(2);
        bee.Transform.Position = line.WorldCenterOfMass + new Vector2(-0.45f, 0f);
        wings.Velocity = new Vector2(3f, line.Velocity.Y);
        var before = (Line: line.Mass * line.Velocity.X, Bee: wings.Mass * wings.Velocity.X);
        for (int i = 0; i < 10 && wings.Velocity.X > 2.9f; i++) game.Step();
        var after = (Line: line.Mass * line.Velocity.X, Bee: wings.Mass * wings.Velocity.X);

        Assert.True(after.Bee < before.Bee * 0.5f, $"the bee never struck: {wings.Velocity}");
        // Sideways, what the bee lost the line gained: its 0.13 kg against the line's 4 kg.
        Assert.Equal(before.Bee - after.Bee, after.Line - before.Line, 0.02f);
        Assert.InRange(line.Velocity.X, 0.05f, 0.25f);
    }
}
