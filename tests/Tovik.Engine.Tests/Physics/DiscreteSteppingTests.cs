using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

/// <summary>
/// Bodies are not swept between steps unless marked, so nothing may pass through a thin piece at
/// the speeds this game reaches: a drop from the top of the screen (about 14 m, 16.6 m/s) or a
/// bee at 4 units/s. (From 20 m, 20 m/s, a 0.1-thick piece is passed through.)
/// </summary>
public class DiscreteSteppingTests
{
    [Theory]
    [InlineData("bar", 0.1f, 14f)]
    [InlineData("stone", 0.1f, 14f)]
    [InlineData("line", 0.1f, 14f)]
    [InlineData("line", 0.25f, 30f)]
    public void A_falling_body_lands_on_a_thin_piece(string what, float thickness, float height)
    {
        using var scene = new PhysicsScene();
        scene.Ground(top: 0f, width: 6f, thickness: thickness);
        RigidBody body;
        switch (what)
        {
            case "bar":
                body = scene.Box(new Vector2(0.3f, height), name: "bar");
                body.GetComponent<BoxCollider>()!.Size = new Vector2(2f, 0.22f);
                break;
            case "stone":
                body = scene.Ball(new Vector2(0.3f, height), radius: 0.15f);
                break;
            default:
                var go = new GameObject("line");
                go.Transform.Position = new Vector2(0f, height);
                body = go.AddComponent<RigidBody>();
                go.AddComponent<PolygonCollider>().Points = Strokes.Outline(Strokes.Loop(r: 0.6f, halfLength: 1.5f), 0.11f);
                break;
        }
        scene.Seconds(4f);
        Assert.True(body.Position.Y > 0f, $"{what} at {body.Position}");
    }

    [Fact]
    public void A_bee_flying_at_a_thin_wall_bounces_off_it()
    {
        using var scene = new PhysicsScene();
        var wall = new GameObject("wall");
        wall.AddComponent<BoxCollider>().Size = new Vector2(0.1f, 4f);
        var bee = scene.Ball(new Vector2(-2f, 0f), radius: 0.225f, name: "bee");
        bee.GravityScale = 0f;
        var log = PhysicsScene.Add<ContactLog>(bee);
        for (int i = 0; i < 90; i++)
        {
            if (log.Events.Count == 0) bee.Velocity = new Vector2(4f, 0f);
            scene.Steps(1);
        }
        Assert.Equal(new[] { "CollisionEnter:wall" }, log.Events.Take(1));
        Assert.True(bee.Position.X < 0f);
    }
}
