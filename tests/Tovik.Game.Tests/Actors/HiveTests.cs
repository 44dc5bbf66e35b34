using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Actors;

/// <summary>Hives: what they release, and whether all their bees are gone.</summary>
public class HiveTests
{
    [Fact]
    public void An_empty_hive_reports_all_dead_and_a_fresh_level_does_until_its_round_starts()
    {
        using var stage = Stage.Start(Level([Ground, .. BoxedHero(3f), Hive(-4f, 6f, 0), Hive(-1f, 6f, 2)]));
        var game = stage.Game;
        var (empty, full) = (game.Level.Hives()[0], game.Level.Hives()[1]);
        Assert.True(game.Level.IsDeadAllBee());
        game.StartRound();
        game.Step(10);
        Assert.Empty(empty.listEnemies);
        Assert.True(empty.IsDeadAllBee());
        Assert.Equal(2, full.listEnemies.Count);
        Assert.False(full.IsDeadAllBee());
        Assert.False(game.Level.IsDeadAllBee()); // the empty hive first must not answer for the level

        // The same level again, bees still flying: its new hives have released nothing yet.
        game.Game.Replay();
        game.WaitForLevel();
        Assert.True(game.Level.Hives().All(h => h.listEnemies.Count == 0));
        Assert.True(game.Level.IsDeadAllBee());
        game.StartRound();
        game.Step(10);
        Assert.False(game.Level.IsDeadAllBee());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)] // switched off before its time: the sprites stay back
    public void A_hive_brings_its_sprites_forward_a_second_and_a_half_after_the_release(bool deactivate, int order)
    {
        using var stage = Stage.Start(Level([Ground, .. BoxedHero(3f), Hive(-4f, 6f, 1)]));
        var game = stage.Game;
        var hive = game.Level.Hives()[0];
        var sprites = hive.hivesObject;
        Assert.NotEmpty(sprites);
        game.StartRound();
        game.Host.RunSeconds(1.3f);
        Assert.All(sprites, s => Assert.Equal(0, s.SortingOrder));
        if (deactivate) hive.GameObject.SetActive(false);
        game.Host.RunSeconds(0.4f);
        Assert.All(sprites, s => Assert.Equal(order, s.SortingOrder));
    }
}
