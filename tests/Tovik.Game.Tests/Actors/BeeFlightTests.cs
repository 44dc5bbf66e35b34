/*
 * Flies bees through rounds on small built-up levels and checks their hop, the collision count
 * behind new plans, death on hazards, and which sounds and smoke come with it. A test starts a
 * stage, calls StartRound so that the hives release bees, and only then collects them with Bees,
 * because the hives' lists are empty before. Where plans matter, a PathWatch is made before the
 * first step, since it records only paths that arrive after it. The test then lets the bee fly, or
 * sets it on a spot with Touch or MoveTo.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using static Tovik.Game.Tests.Actors.ActorStage;
using Tovik.Game.Actors;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Actors;

/// <summary>A bee's flight: the hop out of its hive, bounces and re-plans, and its death.</summary>
public class BeeFlightTests
{
    /// <summary>
    /// Flattens the bees hive by hive, so with one bee per hive, index i here is also the index of
    /// its hive. The list is a snapshot: call it after StartRound, or it comes back empty.
    /// </summary>
    static List<EnemyMovement> Bees(GameWorld game) =>
        game.Level.Hives().SelectMany(h => h.listEnemies).Select(b => b.enemyMovement!).ToList();

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]   // facing right
    [InlineData(-1f, 0f, -1f, 0f)] // mirrored: to the left
    [InlineData(1f, 90f, 0f, 1f)]  // turned: along its right vector, up
    public void Bees_hop_two_units_the_way_their_hive_faces_from_heights_spread_by_half_a_unit(float scaleX, float rotation, float dx, float dy)
    {
        var direction = new Vector2(dx, dy);
        // Hives side by side across the launch direction, far enough apart that their bees never meet.
        var across = new Vector2(-dy, dx);
        // Facing right gives across (0, 1) and hives at x -2.5, y 0, 1.6, 3.2, 4.8 and 6.4. Turned
        // up gives across (-1, 0) and hives at y 3, x from 3 down to -3.4. With starts spread by
        // up to 0.5 in height, stacked bees still leave at least 0.6 apart.
        var first = new Vector2(-2.5f * dx, 3f) - 3f * across;
        var hives = Enumerable.Range(0, 5).Select(i => first + i * 1.6f * across).ToList();
        using var stage = Stage.Start(Level([Ground, .. BoxedHero(3f), .. hives.Select(h => Hive(h.X, h.Y, 1, scaleX, rotation))]));
        var game = stage.Game;
        game.StartRound();
        var bees = Bees(game);
        var watch = new PathWatch(bees);
        // The first path is the hop itself, and the second arrives only once the hop is over, so
        // two per bee are needed for the checks below.
        Assert.True(watch.StepUntil(game, () => bees.All(b => watch.CountFor(b) >= 2), 150), "a hop was never finished");

        var offsets = new List<float>();
        for (int i = 0; i < bees.Count; i++)
        {
            var paths = watch.Received.Where(r => r.Bee == bees[i]).ToList();
            var hop = paths[0];
            var spread = hop.From - hives[i];
            // The spread is in world height, even for the turned hive, where that is also the
            // direction of flight.
            Assert.Equal(0f, spread.X, 4);
            Assert.InRange(spread.Y, -0.5f, 0.5f);
            offsets.Add(spread.Y);
            Assert.True(Vector2.Distance(hop.To - hop.From, 2f * direction) < 1e-4f, $"hop {hop.From} -> {hop.To}");
            // The next plan comes when the hop's end is reached (within the waypoint radius).
            var flown = paths[1].At - hop.From;
            // The bee's position is read after the step that delivered the path, so a little slack
            // is added to the waypoint radius.
            Assert.True(Vector2.Distance(flown, 2f * direction) < EnemyMovement.WaypointReach + 0.05f, $"flew {flown}");
        }
        // Without this, a fixed start height inside the half-unit range would pass the checks
        // above.
        Assert.True(offsets.Max() - offsets.Min() > 0.1f, "every bee left from the same height");
    }

    [Fact]
    public void Every_second_counted_collision_re_plans_and_one_during_the_push_back_is_not_counted()
    {
        using var stage = Stage.Start(Level([Ground, .. BoxedHero(3f), Hive(-4f, 7f, 1), Block("Platform", -2f, 1f, 1.5f, 0.4f, "Block")]));
        var game = stage.Game;
        game.StartRound();
        var bee = Bees(game)[0];
        var watch = new PathWatch([bee]);
        // Waiting for the second plan puts the hop behind the bee and fixes the baseline: the plan
        // counts below start from 2.
        Assert.True(watch.StepUntil(game, () => watch.CountFor(bee) == 2, 150), "the bee never left its hop");
        Assert.Equal(0, bee.countingCollideWithObstacle);
        // The platform's top is its centre 1 plus half its height 0.4, so 1.2; the bee is set 0.15
        // above that.
        var onBlock = new Vector2(-2f, 1.2f + 0.15f);

        // One frame only, so the bee is still in its push-back when the asserts after a bump read
        // it.
        void Bump() => game.Touch(bee.GameObject, onBlock, frames: 1);
        int Plans() => watch.CountFor(bee);
        // A bump during the push-back is ignored, so the next one must wait for its end. The two
        // extra steps let a new path arrive before the plans are counted.
        void SettleAfterPushback()
        {
            Assert.True(watch.StepUntil(game, () => !bee.isPushback, 12), "the push-back never ended");
            watch.Step(game, 2);
        }

        Bump();
        Assert.Equal((1, true), (bee.countingCollideWithObstacle, bee.isPushback));
        Bump(); // still pushed back
        Assert.Equal(1, bee.countingCollideWithObstacle);
        SettleAfterPushback();
        Assert.Equal(2, Plans());

        // The second counted collision takes the counter from 1 back to 0 and brings the third
        // plan.
        Bump();
        Assert.Equal(0, bee.countingCollideWithObstacle);
        SettleAfterPushback();
        Assert.Equal(3, Plans());

        // The counter started again: one more collision is the first of the next pair.
        Bump();
        Assert.Equal(1, bee.countingCollideWithObstacle);
        SettleAfterPushback();
        Assert.Equal(3, Plans());

        // The push-back runs on real time: a pause does not hold it.
        Bump();
        Assert.True(bee.isPushback);
        game.World.Time.TimeScale = 0f;
        game.Step(10);
        Assert.False(bee.isPushback);
    }

    /// <summary>
    /// The first two states use the hive's own bee after its hop; NotInPlay swaps in a loose bee
    /// whose isStartGame is false.
    /// </summary>
    public enum BeeState { Flying, PushedBack, NotInPlay }

    [Theory]
    [InlineData(BeeState.Flying, "Spikes")]
    [InlineData(BeeState.PushedBack, "Spikes")]
    [InlineData(BeeState.NotInPlay, "Spikes")]
    [InlineData(BeeState.Flying, "Lava")]
    [InlineData(BeeState.PushedBack, "Lava")]
    [InlineData(BeeState.NotInPlay, "Lava")]
    public void A_bee_touching_spikes_or_a_deadly_pool_dies_whatever_its_state(BeeState state, string hazard)
    {
        using var stage = Stage.Start(Level([Ground, .. BoxedHero(3f), Hive(-4f, 7f, 1), Block("Platform", -2f, 1f, 1.5f, 0.4f, "Block"),
            Piece("Spikes", -4f, -1f, "Spikes"), Piece("Lava", 2.5f, 5.5f, "Lava")]));
        var game = stage.Game;
        game.StartRound();
        var flying = Bees(game)[0];
        var watch = new PathWatch([flying]);
        Assert.True(watch.StepUntil(game, () => watch.CountFor(flying) == 2, 150), "the bee never left its hop");
        var bee = flying.GameObject;
        if (state == BeeState.PushedBack)
        {
            // This is the spot just above the platform's top, where a touch starts the push-back;
            // a single frame keeps it running when the hazard comes.
            game.MoveTo(bee, new Vector2(-2f, 1.35f), frames: 1);
            Assert.True(flying.isPushback);
        }
        if (state == BeeState.NotInPlay)
        {
            bee = game.LooseBee();
            Assert.False(bee.GetComponent<EnemyMovement>()!.isStartGame);
        }

        var at = game.Named(hazard).Transform.Position;
        game.MoveTo(bee, at, frames: 1);
        Assert.False(bee.ActiveSelf);
        Assert.Equal(1, game.Played("explosion_death"));
        var smoke = Assert.Single(game.Smoke());
        // A bee's smoke keeps its plain size, while the hero's death smoke is three times as
        // large.
        Assert.Equal(Vector2.One, smoke.Transform.LocalScale);
        Assert.True(Vector2.Distance(at, smoke.Transform.Position) < 0.3f);
    }

    public enum OnTop { Hud, Message, Nothing }

    [Theory]
    [InlineData(OnTop.Hud, true)]
    [InlineData(OnTop.Message, false)]
    [InlineData(OnTop.Nothing, false)]
    public void Bee_sounds_and_smoke_need_the_hud_on_top(OnTop top, bool heard)
    {
        // The hero stands without a box here, so the bee can be put right onto him.
        using var stage = Stage.Start(Level(Ground, Hero(1.5f), Hive(-4f, 7f, 1), Piece("Spikes", -4f, -1f, "Spikes")));
        var game = stage.Game;
        game.StartRound();
        var bee = Bees(game)[0];
        game.Step(5);
        if (top == OnTop.Message) MessagePool.Instance!.RequestMessage("a message over the round", null);
        // Clearing the panels leaves nothing on top, which must silence the bee just as a covering
        // message does.
        if (top == OnTop.Nothing) UiPanelController.Instance!.ClearPanel();

        game.MoveTo(bee.GameObject, new Vector2(1.5f, StandY + 0.3f), frames: 1);
        Assert.Equal(1, bee.countingCollideWithObstacle); // the hero was touched, whatever is on top
        Assert.Equal(heard ? 1 : 0, game.Played("bug_collision"));

        game.MoveTo(bee.GameObject, game.Named("Spikes").Transform.Position, frames: 1);
        Assert.False(bee.GameObject.ActiveSelf);
        // The only bee is gone, so DieAll is logged in all three cases: the death itself goes
        // through, and just its sound and smoke depend on the HUD.
        Assert.True(game.Logged("DieAll"));
        Assert.Equal(heard ? 1 : 0, game.Played("explosion_death"));
        Assert.Equal(heard ? 1 : 0, game.Smoke().Count);
    }

    [Fact]
    public void Only_the_last_bee_of_all_hives_logs_DieAll_and_stops_the_buzz()
    {
        using var stage = Stage.Start(Level([Ground, .. BoxedHero(3f), Hive(-4f, 6f, 2), Hive(4f, 6f, 1, scaleX: -1f), Piece("Spikes", -4f, -1f, "Spikes")]));
        var game = stage.Game;
        game.StartRound();
        // Three bees from two hives share a single buzz.
        Assert.Equal(1, game.Heard.Count(AudioEventKind.Play, "sfxBugSound"));
        var spikes = game.Named("Spikes").Transform.Position;
        var bees = Bees(game);
        int BuzzStops() => game.Heard.Count(AudioEventKind.Stop, "sfxBugSound");
        // Stops are compared with this baseline, so any made before the first death do not matter.
        int stopsBefore = BuzzStops();

        for (int i = 0; i < bees.Count; i++)
        {
            // The order is both bees of the first hive, then the one of the second. After i = 1
            // the first hive is empty, yet DieAll and the stop must wait for i = 2.
            bool last = i == bees.Count - 1;
            Assert.False(game.Level.IsDeadAllBee());
            game.MoveTo(bees[i].GameObject, spikes, frames: 1);
            Assert.False(bees[i].GameObject.ActiveSelf);
            Assert.Equal(last ? 1 : 0, game.LoggedCount("DieAll"));
            Assert.Equal(stopsBefore + (last ? 1 : 0), BuzzStops());
        }
        Assert.True(game.Level.Hives()[0].IsDeadAllBee()); // its bees went first, and that was not all
        Assert.True(game.Level.IsDeadAllBee());
    }
}
