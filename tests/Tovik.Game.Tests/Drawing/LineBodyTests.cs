using System.Numerics;
using Tovik.Engine.Physics;
using Tovik.Game;
using Tovik.Game.Drawing;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Drawing;

public class LineBodyTests
{
    [Fact]
    public void A_line_frozen_while_it_falls_stays_in_mid_air_with_its_caps()
    {
        using var game = GameWorld.Start(1);
        game.Draw([new(-1.5f, 2f), new(-0.5f, 2.2f), new(0.5f, 2.2f), new(1.5f, 2f)]);
        var line = game.Drawer.CurrentLine!;
        var body = line.GetComponent<RigidBody>()!;
        game.Step(20);
        Assert.True(body.Velocity.Y < -1f, $"the line does not fall: {body.Velocity}");
        // The caps fall with the line, one on each end.
        var points = line.GetPositions();
        Assert.Equal(2, line.Caps.Count);
        Assert.True(Vector2.Distance(line.Transform.TransformPoint(points[0]), line.Caps[0].Transform.Position) < 1e-3f);
        Assert.True(Vector2.Distance(line.Transform.TransformPoint(points[^1]), line.Caps[1].Transform.Position) < 1e-3f);

        // The hero dies: the round ends and the line freezes where it is.
        game.Hud.LoseShow(DieReason.BEE);
        var at = line.Transform.Position;
        float angle = line.Transform.Rotation;
        var caps = line.Caps.Select(c => c.Transform.Position).ToArray();
        game.Step(90);

        Assert.Equal(RigidBodyType.Kinematic, body.Type);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0f, body.AngularVelocity);
        Assert.True(at.Y > -3f, "the line was not caught in mid-air");
        Assert.Equal(at, line.Transform.Position);
        Assert.Equal(angle, line.Transform.Rotation);
        Assert.Equal(caps, line.Caps.Select(c => c.Transform.Position));
        Assert.Null(game.Drawer.CurrentLine);
        // With the line out of play the bees aim only at the hero.
        var hero = game.Level.Heroes()[0].Transform.Position;
        for (int i = 0; i < 40; i++) Assert.Equal(hero, game.Drawer.GetRandomPosInLine());
    }
}
