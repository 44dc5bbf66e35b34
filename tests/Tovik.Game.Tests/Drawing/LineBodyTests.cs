using System.Numerics;
using Tovik.Engine.Physics;
using Tovik.Game;

namespace Tovik.Game.Tests.Drawing;

[Collection("Sequential")]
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
        Assert.Equal(2, line.Caps.Count);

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
    }
}
