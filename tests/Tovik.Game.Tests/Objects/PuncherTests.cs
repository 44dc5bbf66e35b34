/*
 * Drives a spring-loaded glove with crates and checks its punch, its time window and its memory of
 * whom it has hit. Every test stages the same puncher with the crate First above it, starts the
 * round and runs until FirstTouch, which is the moment the window is counted from. Later touches
 * are made by hand through OntoGlove, so their timing does not depend on how a crate falls.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>The glove punches whatever touches it in the 0.6 s after its first touch, each body once, away from itself.</summary>
public class PuncherTests
{
    // Standing on the ground punching up; the first crate drops onto it when play starts.
    static readonly string Puncher = Piece("Puncher", 0f, -5.86f, "Puncher");
    static string Crate(string name, float x, float y) => Piece("Crate", x, y, name, "\"PropLook\": { \"width\": 0.8, \"height\": 0.8 }");

    static Vector2 Velocity(GameWorld game, string name) => game.Named(name).GetComponent<RigidBody>()!.Velocity;

    static PuncherObject Glove(GameWorld game) => game.Part<PuncherObject>("Glove");

    // Onto the glove's top, just overlapping it.
    static void OntoGlove(GameWorld game, string name) =>
        game.MoveTo(game.Named(name), game.Named("Glove").Transform.Position + new Vector2(0f, 1.05f), frames: 1);

    [Fact]
    public void The_first_touch_stretches_the_spring_rings_once_and_knocks_the_body_away()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Puncher, Crate("First", 0f, -3.2f)));
        var game = stage.Game;
        var glove = Glove(game);
        // Read before play, as the rest height from which the glove's 0.6 rise is measured.
        float gloveFrom = glove.Transform.Position.Y;
        game.StartRound();
        game.Host.RunUntil(() => glove.FirstTouch, 120);
        Assert.True(glove.FirstTouch);
        game.Step();
        // A falling crate has a negative y velocity, so more than 5 upwards can only come from the
        // punch.
        Assert.True(Velocity(game, "First").Y > 5f, $"not punched: {Velocity(game, "First")}");
        game.Host.RunSeconds(0.4f);
        Assert.Equal(2f, game.Named("Spring").Transform.LocalScale.Y, 0.05f);
        Assert.Equal(gloveFrom + 0.6f, glove.Transform.Position.Y, 0.05f);
        Assert.Equal(1, game.Played("spring"));
        Assert.Equal(["First"], glove.Punched.Select(p => p.Name));
    }

    /// <summary>
    /// The two times lie 0.1 s either side of the 0.6 s limit, which leaves room for the frame that
    /// OntoGlove takes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.7f, false)]
    public void A_body_is_punched_only_within_the_window_after_the_first_touch(float after, bool punched)
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Puncher, Crate("First", 0f, -3.2f), Crate("Late", 3f, -5.6f)));
        var game = stage.Game;
        var glove = Glove(game);
        game.StartRound();
        game.Host.RunUntil(() => glove.FirstTouch, 120);
        game.Host.RunSeconds(after);
        // Late has waited at x = 3, clear of the glove at x = 0, so this is its first touch.
        OntoGlove(game, "Late");
        Assert.Equal(punched, glove.Punched.Any(p => p.Name == "Late"));
        // The glove's active state ends with the window, so it must agree with whether the late
        // body was punched.
        Assert.Equal(punched, glove.IsActive);
    }

    [Fact]
    public void The_same_body_touching_twice_in_the_window_is_punched_once()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Puncher, Crate("First", 0f, -3.2f)));
        var game = stage.Game;
        var glove = Glove(game);
        game.StartRound();
        game.Host.RunUntil(() => glove.FirstTouch, 120);
        // Well inside the window, so only the record of bodies already punched can prevent a
        // second hit.
        game.Host.RunSeconds(0.25f);
        OntoGlove(game, "First");
        Assert.True(glove.IsActive);
        // A punch gives more than 5, so a speed below 2 rules one out.
        Assert.True(Velocity(game, "First").Y < 2f, "punched a second time");
        Assert.Single(glove.Punched);
    }
}
