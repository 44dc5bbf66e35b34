using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

public class FallingBodyTests
{
    // The contact is seen at the start of the step after the one that closed the gap, so the speed
    // read there may lag the exact one by up to one step of gravity (9.81 / 60).
    const float OneStep = 9.81f / 60f;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(6f)]
    public void Impact_speed_of_a_dropped_box_matches_free_fall(float height)
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundLog = PhysicsScene.Add<ContactLog>(ground);
        var box = scene.Box(new Vector2(0f, height + 0.25f));
        var boxLog = PhysicsScene.Add<ContactLog>(box);

        Assert.True(scene.Host.RunUntil(() => boxLog.Events.Count > 0, 600));

        float expected = MathF.Sqrt(2f * 9.81f * height);
        Assert.Equal(new[] { "CollisionEnter:ground" }, boxLog.Events);
        Assert.InRange(boxLog.LastImpactSpeed, expected - OneStep - 0.02f, expected + 0.02f);
        Assert.InRange(boxLog.LastRelativeSpeed, expected - OneStep - 0.02f, expected + 0.02f);
        Assert.True(boxLog.LastNormal.Y > 0.99f, $"the box is pushed up, normal {boxLog.LastNormal}");

        // The ground hears the same touch from its side: the box's body, the normal pointing down.
        Assert.Equal(new[] { "CollisionEnter:box" }, groundLog.Events);
        Assert.Equal(boxLog.LastImpactSpeed, groundLog.LastImpactSpeed, 4);
        Assert.True(groundLog.LastNormal.Y < -0.99f);
    }
}
