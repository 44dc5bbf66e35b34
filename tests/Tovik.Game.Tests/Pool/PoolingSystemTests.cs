/*
 * Checks how pooled bees, lines and line caps are handed out and taken back in a level with two
 * hives. Drawing a stroke makes the hives take their bees, and the pool's three indexes tell how
 * far each list is in use. The test then returns the caps alone, spawns a spare bee, replays the
 * level and draws again, so each phase relies on the pool state left by the previous one.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Game;
using Tovik.Game.Tests.Drawing;
using Tovik.Game.Actors;
using Tovik.Game.Drawing;

namespace Tovik.Game.Tests.Pool;

public class PoolingSystemTests
{
    static readonly Vector2[] Stroke = [new(-1f, -1f), new(0f, -0.8f), new(1f, -1f)];

    /// <summary>
    /// Compares in order, so a hive holding the right bees in another sequence fails too; beeIndex
    /// ends at 8, one past the last bee taken.
    /// </summary>
    static void AssertHivesTookBees(GameWorld game, PoolingSystem pool)
    {
        var hives = game.Level.Hives();
        Assert.Equal(2, hives.Length);
        Assert.Equal(pool.bees.Take(4), hives[0].listEnemies);
        Assert.Equal(pool.bees.Skip(4).Take(4), hives[1].listEnemies);
        Assert.Equal(8, pool.beeIndex);
    }

    /// <summary>
    /// The position is a parameter because caps are parked at the origin and replayed bees at
    /// FreedPosition.
    /// </summary>
    static void AssertParked(GameObject go, PoolingSystem pool, Vector2 at)
    {
        Assert.False(go.ActiveSelf, $"{go.Name} is still active");
        Assert.Same(pool.Transform, go.Transform.Parent);
        Assert.Equal(at, go.Transform.Position);
        Assert.Equal(0f, go.Transform.Rotation);
    }

    [Fact]
    public void Two_hives_take_bees_zero_to_three_and_four_to_seven_and_after_a_re_pool_the_same_objects_again()
    {
        using var game = GameWorld.StartEditor(EditorLevels.TwoHives);
        var pool = PoolingSystem.Instance!;
        game.Draw(Stroke);
        AssertHivesTookBees(game, pool);
        Assert.Equal(8, pool.bees.Count);
        var line = game.Drawer.CurrentLine!;
        Assert.Same(pool.lines[0], line);
        Assert.Equal(pool.circles.Take(2), line.Caps);
        Assert.Equal((1, 2), (pool.lineIndex, pool.circleIndex));
        game.Step(60);

        // The caps alone go back; the bees and the line keep their places against the index.
        pool.RePoolCircles();
        Assert.Equal((8, 1, 0), (pool.beeIndex, pool.lineIndex, pool.circleIndex));
        foreach (var cap in pool.circles) AssertParked(cap.GameObject, pool, Vector2.Zero);
        Assert.All(pool.bees.Take(8), b => Assert.True(b.GameObject.ActiveSelf));

        // A bee made when none is free waits far away until its hive places it.
        var extra = pool.SpawnBee();
        // All eight existing bees are in use, so the spawn has to append: the new one lands at
        // index 8.
        Assert.Equal(9, pool.bees.Count);
        Assert.Same(pool.bees[8], extra);
        Assert.Equal(PoolingSystem.NewBeePosition, extra.Transform.Position);
        Assert.Same(pool.Transform, extra.Transform.Parent);

        game.Game.Replay();
        game.Step();
        Assert.Equal((0, 0, 0), (pool.beeIndex, pool.lineIndex, pool.circleIndex));
        // Covers all nine bees, including the spare that no hive took.
        foreach (var bee in pool.bees) AssertParked(bee.GameObject, pool, PoolingSystem.FreedPosition);
        Assert.All(pool.lines, l => Assert.False(l.GameObject.ActiveSelf));
        Assert.All(pool.circles, c => Assert.False(c.GameObject.ActiveSelf));

        game.WaitForLevel();
        game.Draw([new(-1f, 1f), new(0f, 1.3f)]);
        AssertHivesTookBees(game, pool);
        Assert.Equal(9, pool.bees.Count); // nothing new was made
        Assert.Same(line, game.Drawer.CurrentLine);
        // The first stroke had three points and this one two, so the reused line has kept none of
        // its old points.
        Assert.Equal(2, line.GetCountPoint());
        Assert.Equal(pool.circles.Take(2), line.Caps);
        Assert.Equal(2, pool.circles.Count);
    }
}
