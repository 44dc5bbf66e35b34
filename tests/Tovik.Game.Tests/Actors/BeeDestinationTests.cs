using System.Numerics;
using Tovik.Engine;
using static Tovik.Game.Tests.Actors.ActorStage;
using Tovik.Game.Drawing;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Actors;

/// <summary>Where bees head: a hero the graph connects them to, else (with no teleport) the hero's position or the line.</summary>
public class BeeDestinationTests
{
    [Theory]
    [InlineData(-1f, 3f, "Open")]   // open air: only the open hero is reachable
    [InlineData(3f, -4.5f, "Boxed")] // inside the box: only the boxed one
    public void With_two_heroes_the_reachable_one_is_always_the_answer(float x, float y, string reachable)
    {
        using var stage = Stage.Start(Level([Ground, Hero(-3f, name: "Open"), .. BoxedHero(3f)]));
        var game = stage.Game;
        game.StartRound();
        var from = new GameObject("Probe").Transform;
        from.Position = new Vector2(x, y);

        var answers = Enumerable.Range(0, 200).Select(_ => game.Level.CheckFindPathTovik(from)?.GameObject.Name).ToList();
        Assert.All(answers, a => Assert.Equal(reachable, a));
        // Not a lucky draw: a random hero is either of the two.
        var targets = Enumerable.Range(0, 200).Select(_ => game.Level.GetTarget()!.GameObject.Name).Distinct().Order();
        Assert.Equal(["Boxed", "Open"], targets);
    }

    [Fact]
    public void A_walled_off_bee_heads_for_the_hero_position_and_about_one_plan_in_five_for_the_line()
    {
        int toHero = 0, toLine = 0;
        foreach (int seed in new[] { 1, 2, 3, 4 })
        {
            using var stage = Stage.Start(Level([Ground, Hive(-3f, 4f, 8), .. BoxedHero(2.5f)]), seed);
            var game = stage.Game;
            game.StartRound();
            var bees = game.Level.Hives()[0].listEnemies.Select(b => b.enemyMovement!).ToList();
            Assert.Null(game.Level.GetTeleportAvailable(bees[0].Transform));
            var watch = new PathWatch(bees);
            watch.Step(game, 350);
            Assert.Equal(STATE.INGAME, game.Game.State); // nobody got in

            var hero = game.Level.Heroes()[0].Transform.Position;
            var line = game.Drawer.CurrentLine!;
            var linePoints = line.GetPositions().Select(p => p + line.Transform.Position).ToList();
            // Each bee's first path is its hop out of the hive; every later one is a plan.
            foreach (var plan in watch.Received.GroupBy(r => r.Bee).SelectMany(g => g.Skip(1)))
            {
                if (Vector2.Distance(plan.To, hero) < 0.1f) toHero++;
                else if (linePoints.Any(p => Vector2.Distance(plan.To, p) < 0.3f)) toLine++;
                else Assert.Fail($"a plan headed for {plan.To}: neither the hero at {hero} nor a point of the line");
            }
        }
        float share = (float)toLine / (toHero + toLine);
        Assert.True(toHero + toLine > 100, $"only {toHero + toLine} plans");
        Assert.InRange(share, 0.1f, 0.3f);
    }

    [Fact]
    public void A_walled_off_bee_heads_for_a_reachable_teleport_until_it_has_been_through_one()
    {
        var mouth = new Vector2(-3.5f, -4f);
        const string teleport = "{ \"name\": \"Teleport\", \"position\": [-3.5, -4], \"components\": [{ \"type\": \"TeleportObject\" }] }";
        using var stage = Stage.Start(Level([Ground, Hive(-3f, 4f, 4), teleport, .. BoxedHero(2.5f)]));
        var game = stage.Game;
        game.StartRound();
        var bees = game.Level.Hives()[0].listEnemies.Select(b => b.enemyMovement!).ToList();
        var watch = new PathWatch(bees);
        watch.Step(game, 120);
        var plans = watch.Received.GroupBy(r => r.Bee).SelectMany(g => g.Skip(1)).ToList();
        Assert.NotEmpty(plans);
        Assert.All(plans, p => Assert.Equal(mouth, p.To));
        Assert.All(bees, b => Assert.Equal("Teleport", b.target?.GameObject.Name));

        // As a teleport marks a bee that passed through it: from then on the hero or the line.
        foreach (var bee in bees) bee.PassedTeleport();
        int seen = watch.Received.Count;
        watch.Step(game, 150);
        var after = watch.Received.Skip(seen).ToList();
        Assert.NotEmpty(after);
        Assert.All(after, p => Assert.NotEqual(mouth, p.To));
        Assert.All(bees, b => Assert.Equal("Boxed", b.target?.GameObject.Name));
    }
}
