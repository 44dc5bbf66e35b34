using System.Numerics;
using Tovik.Engine.Ui;
using Tovik.Game.Session;
using Xunit.Abstractions;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// The interface is walked again only after something in it changed, and what the kept walk holds
/// equals a fresh walk node for node, on every frame of real rounds of every shipped level: the
/// drawing, the chase, the countdown, the end screen.
/// </summary>
public class InterfaceWalkTests(ITestOutputHelper output)
{
    static readonly Vector2[] UselessStroke = [new(-4.9f, 6.2f), new(-4.6f, 6.2f)];

    [Theory]
    [MemberData(nameof(ShippedLevelTests.WonAndLostRounds), MemberType = typeof(ShippedLevelTests))]
    public void The_kept_walk_equals_a_fresh_one_on_every_frame(int level, bool win)
    {
        using var game = GameWorld.Start(level);
        var tree = EventSystem.For(game.World).Tree;
        var stroke = win ? game.HintStroke() : new List<Vector2>(UselessStroke);
        int frame = 0, walks = 0, walksAfterCheck = tree.WalkCount;
        void Check()
        {
            var kept = tree.Build().ToArray();
            if (tree.WalkCount != walksAfterCheck) walks++;
            var fresh = tree.Rebuild();
            walksAfterCheck = tree.WalkCount;
            Assert.True(kept.Length == fresh.Count, $"level {level}, frame {frame}: {kept.Length} nodes kept, a fresh walk has {fresh.Count}");
            for (int i = 0; i < kept.Length; i++)
                if (!kept[i].Equals(fresh[i]))
                    Assert.Fail($"level {level}, frame {frame}: node {i} ({fresh[i].Object.Name}) differs from a fresh walk");
            frame++;
        }

        game.PointerDown(stroke[0]);
        game.Step();
        Check();
        for (int i = 1; i < stroke.Count; i++) { game.PointerMove(stroke[i]); game.Step(); Check(); }
        game.PointerUp();
        int after = 0;
        while (after < 120 && frame < 60 * 40)
        {
            game.Step();
            Check();
            if (game.Game.State == STATE.ENDGAME) after++;
        }
        output.WriteLine($"level {level} {(win ? "win" : "lose")}: walked on {walks} of {frame} frames");
        Assert.True(walks < frame / 2, $"walked on {walks} of {frame} frames");
    }
}
