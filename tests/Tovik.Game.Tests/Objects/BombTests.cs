/*
 * Places a bomb on the ground, starts the round and checks the timing, reach and layer filter of
 * its blast. The Bomb helper writes the piece with a countdown, radius and layer mask, and each
 * test varies just the value it is about. An inactive bomb object is the sign that it has blown.
 * Victims are judged by their active flag or death state, and loose bodies by their velocity.
 */
using System.Numerics;
using Tovik.Engine.Physics;
using Tovik.Game.Objects;
using Tovik.Game.Session;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>A bomb counts down from the round's start and blasts what lies on its layers within its radius.</summary>
public class BombTests
{
    const float BombX = -1f, BombY = -5.62f; // resting on the ground
    const int AllBlastLayers = 24064;

    /// <summary>
    /// The radius is written with the invariant culture, since a decimal comma would break the
    /// JSON. The doubled braces come out as single ones.
    /// </summary>
    static string Bomb(int countDown = 1, float radius = 2f, int layers = AllBlastLayers) =>
        Piece("Bomb", BombX, BombY, "Bomb", $"\"BombObject\": {{ \"countDown\": {countDown}, \"radiusBomb\": {radius.ToString(System.Globalization.CultureInfo.InvariantCulture)}, \"layerBombInteract\": {layers} }}");

    [Fact]
    public void The_label_counts_the_seconds_down_and_the_blast_comes_that_many_seconds_after_play_starts()
    {
        using var stage = Stage.Start(Level(Ground, Hero(4f), Bomb(countDown: 3)));
        var game = stage.Game;
        var bomb = game.Part<BombObject>("Bomb");
        game.Step(60);
        // Sixty frames of drawing must neither start the countdown nor release the body from its
        // kinematic state.
        Assert.Equal(("", RigidBodyType.Kinematic), (bomb.countDownText!.Text, bomb.bombRigid!.Type));
        game.StartRound();
        var seen = new List<string>();
        int frames = 0;
        // The limit of 400 frames ends the loop if the bomb never blows. A label is stored only
        // when it differs from the last one, so 180 frames shrink to three entries.
        while (bomb.GameObject.ActiveSelf && frames < 400)
        {
            if (seen.Count == 0 || seen[^1] != bomb.countDownText.Text) seen.Add(bomb.countDownText.Text);
            game.Step();
            frames++;
        }
        Assert.Equal(["3", "2", "1"], seen);
        // Three seconds at 60 frames each make 180, with two frames of slack on either side.
        Assert.InRange(frames, 178, 182);
        Assert.Equal(1, game.Played("explosion_bomb"));
        Assert.Equal(3, game.Played("bomb_tick"));
    }

    [Fact]
    public void A_bomb_set_to_0_blows_in_the_frame_play_starts_without_a_number()
    {
        using var stage = Stage.Start(Level(Ground, Hero(4f), Bomb(countDown: 0)));
        var game = stage.Game;
        var bomb = game.Part<BombObject>("Bomb");
        game.StartRound();
        // No step is run after StartRound, so the blast has to happen within that call.
        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.Equal("", bomb.countDownText!.Text);
    }

    [Theory]
    [InlineData(1.95f, true)]
    [InlineData(2.05f, false)]
    public void The_blast_kills_the_hero_within_its_radius_exactly(float gap, bool dies)
    {
        // gap: from the bomb's centre to the near side of the hero's body (1 wide).
        using var stage = Stage.Start(Level(Ground, Hero(BombX + gap + 0.5f), Bomb()));
        var game = stage.Game;
        var hero = game.Level.Heroes()[0];
        game.StartRound();
        game.Host.RunSeconds(1.2f);
        Assert.False(game.Named("Bomb").ActiveSelf);
        Assert.Equal(dies, hero.IsDead());
        Assert.Equal(dies ? DieReason.BOMB : null, game.Game.LastDieReason);
    }

    [Fact]
    public void The_blast_reaches_bees_spikes_and_pieces_on_its_layers_and_throws_loose_bodies_outwards()
    {
        // The near spikes and the crate are 1.2 and 1.3 from the bomb, within its radius of 2. The
        // far spikes at 3.3 and the hero at 5 are outside it.
        using var stage = Stage.Start(Level(Ground, Hero(4f), Bomb(),
            Piece("Spikes", BombX - 1.2f, -5.7f, "Spikes", "\"SpikeStrip\": { \"width\": 0.6 }"),
            Piece("Crate", BombX + 1.3f, -5.5f, "Crate"), Piece("Spikes", BombX - 3.3f, -5.7f, "FarSpikes", "\"SpikeStrip\": { \"width\": 0.6 }")));
        var game = stage.Game;
        // The line lands beside the bomb, to its right.
        game.StartRound([new(BombX + 0.6f, -4.6f), new(BombX + 1.4f, -4.6f), new(BombX + 2.2f, -4.6f)]);
        var bee = game.LooseBee();
        game.MoveTo(bee, new Vector2(BombX, -4f));
        var line = game.World.FindAllActive<Tovik.Game.Drawing.LineDraw>().Single().GetComponent<RigidBody>()!;
        // Stopping 0.05 s after the one-second countdown reads the line's speed before friction or
        // a collision can change it much.
        game.Host.RunSeconds(1.05f);

        Assert.False(game.Named("Bomb").ActiveSelf);
        Assert.False(bee.ActiveSelf, "the bee lived");
        Assert.False(game.Named("Spikes").ActiveSelf, "the spikes stayed");
        Assert.False(game.Named("Crate").ActiveSelf, "the crate stayed");
        Assert.True(game.Named("FarSpikes").ActiveSelf, "spikes out of reach were removed");
        Assert.True(line.Velocity.X > 1f, $"the line was not thrown: {line.Velocity}");
        Assert.False(game.Level.Heroes()[0].IsDead());
        // Bomb, bee, near spikes and crate make four bursts.
        Assert.True(game.Smoke().Count >= 4, "a burst for the bomb and one for each victim");
    }

    [Fact]
    public void The_blast_leaves_layers_it_does_not_reach()
    {
        // Clearing bit 11 takes the hero's layer out of the mask, 24064 - 2048 = 22016. He stands
        // well within the radius, so only the mask can spare him.
        const int withoutHero = AllBlastLayers & ~(1 << 11);
        using var stage = Stage.Start(Level(Ground, Hero(BombX + 1f), Bomb(layers: withoutHero)));
        var game = stage.Game;
        game.StartRound();
        game.Host.RunSeconds(1.2f);
        Assert.False(game.Named("Bomb").ActiveSelf);
        Assert.False(game.Level.Heroes()[0].IsDead());
    }
}
