/*
 * Stages each simple prop in a small level and checks it before, during and after a round. Most
 * tests share one path: a level is built from pieces, some frames are stepped with the round not
 * yet started, StartRound begins play, and RunUntilRoundEnds carries it to the end. Components are
 * fetched once and held, because the same object is compared across those moments. Two tests use a
 * bare ArtScene instead, since they need no level, hero or round.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using Tovik.Game.Tests.Art;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>The simple props through a round: frozen while the player draws, alive in play, stopped at the end.</summary>
public class PropTests
{
    /// <summary>
    /// The crate is staged at y = 0 with nothing under it, so staying at exactly (-1, 0) for 60
    /// steps shows that it is held rather than resting. Once in play it drops 5.5 and settles, with
    /// 0.1 of slack for the contact.
    /// </summary>
    [Fact]
    public void A_crate_hangs_while_the_player_draws_falls_in_play_and_is_static_after_the_round()
    {
        using var stage = Stage.Start(Level(Ground, Hero(3.5f), Piece("Crate", -1f, 0f, "Crate")));
        var game = stage.Game;
        var body = game.Part<RigidBody>("Crate");
        game.Step(60);
        Assert.Equal((RigidBodyType.Kinematic, new Vector2(-1f, 0f)), (body.Type, body.Transform.Position));
        game.StartRound();
        game.Host.RunSeconds(1.5f);
        Assert.Equal(RigidBodyType.Dynamic, body.Type);
        Assert.Equal(-5.5f, body.Transform.Position.Y, 0.1f);
        // The result has to be asserted: if the round were still running after the limit, the
        // static check below would be reading a body in play.
        Assert.True(game.RunUntilRoundEnds(8f));
        Assert.Equal((RigidBodyType.Static, Vector2.Zero), (body.Type, body.Velocity));
    }

    /// <summary>
    /// The component is added without the body it would drive. The three calls must neither throw
    /// nor create a body, and the scene must have no problem to report.
    /// </summary>
    [Fact]
    public void A_loose_body_piece_without_a_body_ignores_all_three_moments()
    {
        using var scene = new ArtScene();
        var piece = new GameObject("Bare").AddComponent<RigidbodyObject>();
        scene.Host.Step();
        piece.Prepare();
        piece.StartGame();
        piece.EndGame();
        Assert.Null(piece.GetComponent<RigidBody>());
        Assert.Empty(scene.Problems());
    }

    /// <summary>
    /// A short line centred over the block, at y = 0, falls onto it at y = -2. The block is
    /// switched off rather than removed, so its state can still be read after the break.
    /// </summary>
    [Fact]
    public void A_brittle_block_breaks_under_a_falling_line_leaving_its_debris_where_it_was()
    {
        var at = new Vector2(-1f, -2f);
        using var stage = Stage.Start(Level(Ground, Hero(3.5f), Piece("Crackable", at.X, at.Y, "Block")));
        var game = stage.Game;
        var block = game.Part<CrackableBlockObject>("Block");
        // Taken before the break, because the effect is moved out from under the block and is
        // checked there later.
        var debris = block.crackEffect!;
        game.Step(30);
        Assert.True(block.GameObject.ActiveSelf);
        game.StartRound([new(-1.6f, 0f), new(-1f, 0f), new(-0.4f, 0f)]);
        game.Host.RunSeconds(1.5f);

        Assert.False(block.GameObject.ActiveSelf);
        Assert.True(block.IsCracked);
        Assert.Equal(1, game.LoggedCount("Broken Wood"));
        Assert.Equal(1, game.Played("crack"));
        // Hanging under the level, the debris no longer depends on the block that has just been
        // switched off, and the move must leave its world position unchanged.
        Assert.Same(game.Level.Transform, debris.Transform.Parent);
        Assert.Equal(at, debris.Transform.Position);
        // Holds while the effect object exists, even if its particles have already died out.
        Assert.True(debris.ParticleCount > 0 || !debris.IsDestroyed);
        // The block broke at some moment within the 1.5 s already run, so one more full lifetime
        // is past the debris's end whichever moment that was.
        game.Host.RunSeconds(CrackableBlockObject.DebrisLifetime);
        Assert.True(debris.IsDestroyed, "the debris outlived its 3 s");
    }

    [Fact]
    public void A_body_tagged_as_a_button_does_not_break_a_brittle_block_and_any_other_does()
    {
        // Both crates fall towards the same block, but Pusher starts 2 above it and Knocker 5
        // above. The tagged one therefore arrives first, and the check at 0.8 s comes between the
        // two arrivals.
        using var stage = Stage.Start(Level(Ground, Hero(3.5f), Piece("Crackable", -1f, -2f, "Block"),
            Piece("Crate", -1.4f, 0f, "Pusher"), Piece("Crate", -0.6f, 3f, "Knocker")));
        var game = stage.Game;
        // Set before play starts, so that the first contact already sees the tag.
        game.Named("Pusher").Tag = "Button";
        game.StartRound();
        game.Host.RunSeconds(0.8f);
        Assert.True(game.Named("Block").ActiveSelf, "a button-tagged body broke the block");
        game.Host.RunSeconds(1f);
        Assert.False(game.Named("Block").ActiveSelf, "the falling crate did not break the block");
    }

    [Fact]
    public void A_driven_hinge_shows_its_mirrored_arrow_before_play_and_turns_only_once_play_starts()
    {
        // Only Driven has its motor switched on. Free is the plain piece and serves as the
        // contrast for the arrow.
        using var stage = Stage.Start(Level(Ground, Hero(3.5f),
            Piece("Hinge", -1f, 1f, "Driven", "\"HingeJointObject\": { \"isUseMotor\": true }, \"HingeJoint\": { \"MotorSpeed\": -90, \"Anchor\": [0.5, 0] }"),
            Piece("Hinge", -1f, 4f, "Free")));
        var game = stage.Game;
        var driven = game.Part<HingeJointObject>("Driven");
        var pivot = driven.pivotTrans!;
        // The pivot takes its place from the joint's anchor, (0.5, 0), and its x scale is -1 for
        // this negative motor speed.
        Assert.Equal(new Vector2(0.5f, 0f), pivot.LocalPosition);
        Assert.Equal(new Vector2(-1f, 1f), pivot.LocalScale);
        Assert.True(pivot.GetChild(0).GameObject.ActiveSelf);
        Assert.False(game.Part<HingeJointObject>("Free").pivotTrans!.GetChild(0).GameObject.ActiveSelf);

        // A motor already running would turn the piece far beyond 0.01 degrees in 60 steps.
        game.Step(60);
        Assert.Equal(0f, driven.Transform.Rotation, 0.01f);
        game.StartRound();
        game.Host.RunSeconds(1f);
        // -90 degrees a second, clockwise.
        Assert.InRange(Mathf.WrapAngle(driven.Transform.Rotation), -100f, -75f);
        Assert.True(game.RunUntilRoundEnds(8f));
        // The end of the round switches the motor itself off, so nothing is left to drive the
        // hinge.
        Assert.False(driven.hingeJoints[0].UseMotor);
    }

    /// <summary>
    /// The speed counts per frame, not per second: 30 frames at 2 degrees take 60 off the rotation.
    /// </summary>
    [Fact]
    public void A_spinner_turns_its_speed_in_degrees_each_frame_of_play_only()
    {
        using var stage = Stage.Start(Level(Ground, Hero(3.5f), Piece("Spinner", -1f, 1f, "Spinner", "\"RotateComponent\": { \"rotateSpeed\": 2 }")));
        var game = stage.Game;
        var spinner = game.Part<RotateComponent>("Spinner");
        game.Step(30);
        Assert.Equal(0f, spinner.Transform.Rotation);
        game.StartRound();
        // Read after StartRound, so that any turning done during that call is left out of the 60
        // degrees measured.
        float before = spinner.Transform.LocalRotation;
        game.Step(30);
        Assert.Equal(before - 60f, spinner.Transform.LocalRotation, 0.01f);
        // A paused frame turns nothing.
        Time.TimeScale = 0f;
        game.Step(10);
        // The time scale is static and has to be put back, or the round below could not play on to
        // its end.
        Time.TimeScale = 1f;
        Assert.Equal(before - 60f, spinner.Transform.LocalRotation, 0.01f);
        Assert.True(game.RunUntilRoundEnds(8f));
        float stopped = spinner.Transform.LocalRotation;
        game.Step(10);
        // Compared without a tolerance, since a stopped spinner must not change its rotation at
        // all.
        Assert.Equal(stopped, spinner.Transform.LocalRotation);
    }

    /// <summary>
    /// Staged at -40 degrees, the pendulum would start to swing at once if its body were free. Half
    /// a second of play must bring it past -30, at least 10 degrees towards hanging straight.
    /// </summary>
    [Fact]
    public void A_pendulum_is_held_until_play_swings_in_play_and_is_static_after()
    {
        using var stage = Stage.Start(Level(Ground, Hero(3.5f), Piece("Pendulum", -1f, 4f, "Pendulum", rotation: -40f)));
        var game = stage.Game;
        var pendulum = game.Part<PendulumObject>("Pendulum");
        var body = pendulum.rb2d!;
        game.Step(30);
        Assert.Equal((RigidBodyType.Static, false, -40f), (body.Type, pendulum.IsStarted, pendulum.Transform.Rotation));
        game.StartRound();
        game.Host.RunSeconds(0.5f);
        Assert.True(pendulum.IsStarted);
        Assert.True(pendulum.Transform.Rotation > -30f, $"it did not swing: {pendulum.Transform.Rotation}");
        // It swings about its hinge: the top stays put.
        Assert.True(Vector2.Distance(new Vector2(-1f, 4f), pendulum.Transform.Position) < 0.01f, $"the hinge moved to {pendulum.Transform.Position}");
        Assert.True(game.RunUntilRoundEnds(8f));
        Assert.Equal((RigidBodyType.Static, 0f), (body.Type, body.AngularVelocity));
    }

    [Fact]
    public void A_glass_ledge_vanishes_when_play_starts_and_stays_gone()
    {
        using var stage = Stage.Start(Level(Ground, Hero(3.5f), Piece("GlassLedge", -1f, 1f, "Glass")));
        var game = stage.Game;
        var glass = game.Named("Glass");
        game.Step(30);
        Assert.True(glass.ActiveSelf);
        game.StartRound();
        // Checked before any further step, so the glass has to be gone by the time StartRound
        // returns.
        Assert.False(glass.ActiveSelf);
        Assert.True(game.RunUntilRoundEnds(8f));
        // Stepping on after the end shows that finishing the round does not bring the ledge back.
        game.Step(30);
        Assert.False(glass.ActiveSelf);
    }

    /// <summary>
    /// Any entry of the list is accepted, so the result does not hang on which look was picked.
    /// </summary>
    [Fact]
    public void A_ball_takes_one_of_its_looks()
    {
        using var scene = new ArtScene();
        var look = scene.Piece("Ball").GetComponentInChildren<BallSpriteChange>()!;
        Assert.Contains(look.mainSpr!.Sprite, look.spriteChange);
    }

    [Fact]
    public void A_crate_falling_into_lava_vanishes_in_smoke()
    {
        // The crate is placed straight above the lava at the same x, so it needs no push to reach
        // it. Vanishing is read as being switched off.
        using var stage = Stage.Start(Level(Ground, Hero(3.5f), Piece("Lava", -2f, -5.25f, "Lava"), Piece("Crate", -2f, -1f, "Crate")));
        var game = stage.Game;
        game.StartRound();
        game.Host.RunSeconds(1.5f);
        Assert.False(game.Named("Crate").ActiveSelf);
        Assert.NotEmpty(game.Smoke());
    }
}
