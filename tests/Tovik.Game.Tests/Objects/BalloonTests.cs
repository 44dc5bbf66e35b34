/*
 * Builds one small stage, a crate hanging from a balloon by a hinge, and checks what pops the
 * balloon and what leaves it whole. The shared constants and piece strings fix the geometry, and
 * each test adds its own hero or cause to them. Tests start the stage, start the round, run some
 * seconds and then read the balloon's state and the crate's height. A popped balloon is recognised
 * by its flag, inactive object, disabled joint and single pop sound.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Objects;
using Tovik.Game.Session;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>A balloon holds its load up in the air until something sharp, hot or angry reaches it; then the load falls.</summary>
public class BalloonTests
{
    /// <summary>
    /// The crate's top is at -1 + 0.4 = -0.6, and the balloon's centre is 1.2 above that, at 0.6.
    /// </summary>
    const float X = 1f, CrateY = -1f, BalloonY = CrateY + 0.4f + 1.2f;

    static readonly string Crate = Piece("Crate", X, CrateY, "Crate", "\"PropLook\": { \"width\": 0.8, \"height\": 0.8 }");
    /// <summary>
    /// The joint finds its load by the name "Crate", so both pieces must be in the level under
    /// these names.
    /// </summary>
    static readonly string Balloon = Piece("Balloon", X, BalloonY, "Balloon", "\"HingeJoint\": { \"ConnectedBody\": { \"ref\": \"Crate\" } }");

    static Vector2 CratePosition(GameWorld game) => game.Named("Crate").Transform.Position;

    [Fact]
    public void It_holds_its_load_up_through_the_round_and_its_string_runs_to_the_knot()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3f), Crate, Balloon));
        var game = stage.Game;
        var balloon = game.Part<BalloonObject>("Balloon");
        game.StartRound();
        game.Host.RunSeconds(4f);
        Assert.False(balloon.IsPopped);
        Assert.Equal(CrateY, CratePosition(game).Y, 0.3f);
        var rope = balloon.rope!;
        Assert.True(rope.GameObject.ActiveSelf);
        // The rope stores its points in its own space, so the knot is turned into world space
        // before it is compared with the middle of the crate's top edge.
        var knot = rope.Transform.TransformPoint(rope.GetPosition(1));
        var crate = game.Named("Crate").Transform;
        Assert.Equal(0f, Vector2.Distance(knot, crate.TransformPoint(new Vector2(0f, 0.4f))), 0.05f);
    }

    public static TheoryData<string> Causes => ["Spikes", "Saw", "Lava", "Bee", "Laser", "Bomb", "BigStone"];

    [Theory]
    [MemberData(nameof(Causes))]
    public void Each_cause_pops_it_once_with_smoke_and_the_load_falls(string cause)
    {
        // Spikes, saw and lava wait at (-2, 3), clear of the balloon, while laser and stone start
        // above it. The bomb is about 1.43 away, just inside its radius of 1.5. "Bee" adds no
        // piece, because a loose bee is taken from the running game later.
        var pieces = new List<string> { Ground, Hero(-3.5f), Crate, Balloon };
        if (cause == "Spikes") pieces.Add(Piece("Spikes", -2f, 3f, "Cause"));
        if (cause == "Saw") pieces.Add(Piece("Saw", -2f, 3f, "Cause"));
        if (cause == "Lava") pieces.Add(Piece("Lava", -2f, 3f, "Cause"));
        if (cause == "Laser") pieces.Add(Piece("Laser", X, 4f, "Cause", rotation: -90f));
        if (cause == "Bomb") pieces.Add(Piece("Bomb", X + 1.3f, BalloonY + 0.6f, "Cause", "\"BombObject\": { \"countDown\": 0, \"radiusBomb\": 1.5, \"layerBombInteract\": 24064 }"));
        if (cause == "BigStone") pieces.Add(Piece("BigStone", X, BalloonY + 3f, "Cause"));
        using var stage = Stage.Start(Level([.. pieces]));
        var game = stage.Game;
        var balloon = game.Part<BalloonObject>("Balloon");
        game.Step(30);
        Assert.False(balloon.IsPopped, "popped before it was reached");

        game.StartRound();
        if (cause is "Spikes" or "Saw" or "Lava") game.MoveTo(game.Named("Balloon"), game.Named("Cause").Transform.Position);
        if (cause == "Bee") game.MoveTo(game.LooseBee(), game.Named("Balloon").Transform.Position);
        game.Host.RunSeconds(1f);

        Assert.True(balloon.IsPopped, cause + " did not pop it");
        Assert.False(balloon.GameObject.ActiveSelf);
        Assert.False(balloon.Joint!.Enabled);
        Assert.Equal(1, game.Played("pop"));
        Assert.Contains(game.Smoke(), s => s.Transform.LocalScale.X == 2f);
        game.Host.RunSeconds(1.5f);
        Assert.True(CratePosition(game).Y < -5f, "the load did not fall");
        // A second death call on a popped balloon must change nothing, so the sound count stays at
        // one.
        balloon.DeadAction(DieReason.BEE);
        Assert.Equal(1, game.Played("pop"));
    }

    [Fact]
    public void The_line_and_the_hero_do_not_pop_it()
    {
        using var stage = Stage.Start(Level(Ground, Hero(X, StandY), Crate, Balloon));
        var game = stage.Game;
        var balloon = game.Part<BalloonObject>("Balloon");
        // A line dropped onto the balloon bounces off it.
        game.StartRound([new(X - 1f, BalloonY + 1.2f), new(X, BalloonY + 1.2f), new(X + 1f, BalloonY + 1.2f)]);
        // The hero is put right on the balloon, so contact is certain and does not depend on
        // physics.
        game.MoveTo(game.Level.Heroes()[0].GameObject, game.Named("Balloon").Transform.Position);
        game.Host.RunSeconds(1f);
        Assert.False(balloon.IsPopped);
    }
}
