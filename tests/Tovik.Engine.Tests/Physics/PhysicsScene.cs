/*
 * Wraps a HeadlessHost so that a test can place a ground, boxes and balls in a line each and then
 * advance the world. The placing helpers make a GameObject, set its position and add the
 * components; Steps and Seconds pass on to the host. The scene owns the host, so a test disposes
 * the scene when it is done.
 */
using System.Numerics;
using Tovik.Engine.Physics;

namespace Tovik.Engine.Tests.Physics;

/// <summary>A headless world with helpers to place small physics pieces; frames are one fixed step each.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public readonly HeadlessHost Host = new();

    public World World => Host.World;
    public PhysicsWorld Physics => PhysicsWorld.Of(World);

    /// <summary>A static box whose top face is at y = top.</summary>
    public BoxCollider Ground(float top = 0f, float width = 40f, float thickness = 1f, string name = "ground")
    {
        var go = new GameObject(name);
        // The box is centred on its transform, so it is lowered by half its thickness: top 0 and
        // thickness 1 put the centre at -0.5.
        go.Transform.Position = new Vector2(0f, top - thickness / 2f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(width, thickness);
        return box;
    }

    public RigidBody Box(Vector2 position, float size = 0.5f, RigidBodyType type = RigidBodyType.Dynamic, string name = "box")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var rb = go.AddComponent<RigidBody>();
        rb.Type = type;
        // One number gives a square; tests that need a bar set Size again on the collider.
        go.AddComponent<BoxCollider>().Size = new Vector2(size);
        return rb;
    }

    public RigidBody Ball(Vector2 position, float radius = 0.25f, RigidBodyType type = RigidBodyType.Dynamic, string name = "ball")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var rb = go.AddComponent<RigidBody>();
        rb.Type = type;
        go.AddComponent<CircleCollider>().Radius = radius;
        return rb;
    }

    public static T Add<T>(Component on) where T : Component, new() => on.GameObject.AddComponent<T>();

    public void Steps(int n) => Host.Step(n);

    public void Seconds(float s) => Host.RunSeconds(s);

    public void Dispose() => Host.Dispose();
}
