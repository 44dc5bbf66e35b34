using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

/// <summary>
/// Worlds on their own threads share nothing: each names its own layers, reads its own files,
/// resolves its own assets and sweeps (or not) by its own rule, and ends exactly where it ends
/// when it runs alone.
/// </summary>
public class ParallelWorldTests
{
    const int Worlds = 6;
    const int Steps = 240;

    // Balls drop on a ground and roll at a thin wall; a fast bullet flies at the wall too.
    static string Scene(int i)
    {
        var balls = string.Join(",", Enumerable.Range(0, 5).Select(k =>
            $"{{'name': 'Ball', 'layer': 'Ball', 'position': [{-2f + 0.35f * k + 0.05f * i}, {1f + 0.6f * k}], " +
            "'components': [{'type': 'RigidBody'}, {'type': 'CircleCollider', 'Radius': 0.25, 'Material': 'bouncy'}]}"));
        return $$"""
            {'children': [
              {'name': 'Ground', 'layer': 'Solid', 'position': [0, -0.5], 'rotation': {{i}}, 'components': [{'type': 'BoxCollider', 'Size': [20, 1]}]},
              {'name': 'Wall', 'layer': 'Solid', 'position': [3, 2], 'components': [{'type': 'BoxCollider', 'Size': [0.05, 4]}]},
              {'name': 'Bullet', 'layer': 'Ball', 'position': [-1, 2.5],
               'components': [{'type': 'RigidBody', 'GravityScale': 0, 'CollisionDetection': 'Continuous'}, {'type': 'CircleCollider', 'Radius': 0.1}]},
              {{balls}}
            ]}
            """.Replace('\'', '"');
    }

    /// <summary>Builds world i from its own registries, steps it and hashes every pose; start lines the threads up first.</summary>
    static int Run(int i, Barrier? start = null)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        int solid = 8 + i, ball = 20 + i % 2;
        world.Layers.Define(solid, "Solid");
        world.Layers.Define(ball, "Ball");
        using var files = world.Resources.Register(new MemoryResourceProvider(("Scene/Drop", Scene(i))));
        using var materials = world.TemplateAssets.Register(n => n == "bouncy" ? new PhysicsMaterial(0.3f, 0.2f + 0.15f * (i % 3)) : null);
        var physics = PhysicsWorld.Of(world);
        physics.ContinuousCollision = i % 2 == 0 ? ContinuousCollision.Off : ContinuousCollision.MarkedBodies;
        physics.SetLayerCollision(ball, ball, i % 3 != 0);

        var root = Template.Load("Scene/Drop").Instantiate();
        var bullet = root.Transform.Find("Bullet")!.GameObject.GetComponent<RigidBody>()!;
        start?.SignalAndWait();
        host.Step();
        bullet.Velocity = new Vector2(100f, 0f);
        host.Step(Steps - 1);

        Assert.Equal((solid, ball), (root.Transform.Find("Wall")!.GameObject.Layer, bullet.GameObject.Layer));
        // Without sweeping the bullet passes through the wall; swept, it is stopped by it.
        Assert.Equal(i % 2 == 0, bullet.Position.X > 3f);
        return PoseHash.Of(world);
    }

    [Fact]
    public void Worlds_stepped_on_parallel_threads_end_as_each_does_alone()
    {
        var alone = Enumerable.Range(0, Worlds).Select(i => Run(i)).ToArray();
        Assert.True(alone.Distinct().Count() == Worlds, "every world plays a different scene, so a leak would show");

        var together = new int[Worlds];
        var errors = new Exception?[Worlds];
        using var start = new Barrier(Worlds);
        var threads = Enumerable.Range(0, Worlds).Select(i => new Thread(() =>
        {
            try
            {
                together[i] = Run(i, start);
            }
            catch (Exception e)
            {
                errors[i] = e;
                start.RemoveParticipant();
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(errors, e => Assert.Null(e));
        Assert.Equal(alone, together);
    }
}
