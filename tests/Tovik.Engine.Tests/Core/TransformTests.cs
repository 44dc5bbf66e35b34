/*
 * Checks how local and world poses convert into each other through parents, with rotations in
 * degrees. Each test builds a small hierarchy in a headless host, sets local values, and compares
 * world values worked out by hand.
 */
using System.Numerics;
using Tovik.Engine;

namespace Tovik.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Allows a small distance, because rotating by sine and cosine leaves float rounding errors.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_world_pose_composes_parent_position_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector2(1, 2);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector2(1, 0);
        child.Transform.LocalRotation = 10f;

        // Scale, rotate, then move: (1, 0) doubles to (2, 0), turns 90° to (0, 2), and adding (1,
        // 2) gives (1, 4).
        Near(new Vector2(1, 4), child.Transform.Position);
        Assert.Equal(100f, child.Transform.Rotation, 3);
        Near(new Vector2(0, 1), parent.Transform.Right);

        child.Transform.Position = new Vector2(-1, 2);
        // The inverse: (-1, 2) minus (1, 2) is (-2, 0), turned back 90° is (0, 2), halved is (0,
        // 1).
        Near(new Vector2(0, 1), child.Transform.LocalPosition);
    }

    [Fact]
    public void Negative_scale_mirrors_children_and_turns_their_rotation_the_other_way()
    {
        using var host = new HeadlessHost();
        var hive = new GameObject("hive");
        hive.Transform.LocalScale = new Vector2(-1, 1);
        var mouth = new GameObject("mouth", hive.Transform);
        mouth.Transform.LocalPosition = new Vector2(0.5f, 0);
        mouth.Transform.LocalRotation = 30f;

        Near(new Vector2(-0.5f, 0), mouth.Transform.Position);
        Assert.True(hive.Transform.IsMirrored);
        Assert.Equal(-30f, mouth.Transform.Rotation, 3);
        Near(Vector2.UnitX, hive.Transform.Right); // right ignores scale; callers flip it themselves
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        using var host = new HeadlessHost();
        var pool = new GameObject("pool");
        pool.Transform.LocalPosition = new Vector2(10, 0);
        pool.Transform.LocalRotation = 45f;
        var item = new GameObject("item");
        item.Transform.LocalPosition = new Vector2(3, 4);
        item.Transform.LocalRotation = 50f;

        // Keeps the world pose by rewriting the local one.
        item.Transform.SetParent(pool.Transform);
        Near(new Vector2(3, 4), item.Transform.Position);
        Assert.Equal(50f, item.Transform.Rotation, 3);

        // Here the local values are kept instead, and with no parent they are the world values.
        item.Transform.SetParent(null, worldPositionStays: false);
        Near(item.Transform.LocalPosition, item.Transform.Position);
        item.Transform.SetParent(pool.Transform);
        // Item is under pool at this point, so this would close a cycle.
        Assert.Throws<InvalidOperationException>(() => pool.Transform.SetParent(item.Transform));
    }

    [Fact]
    public void Rotation_beyond_a_full_turn_is_kept_literally()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("spinner");
        go.Transform.LocalRotation = 720f;
        // The angle is not wrapped to 0, though the direction it gives is the same.
        Assert.Equal(720f, go.Transform.Rotation);
        Near(Vector2.UnitX, go.Transform.Right);
    }
}
