/*
 * Checks a laser's beam length, what it kills and when, and how a button switches it. The helpers
 * build a laser on the left, a wall on the right that ends the beam, and a button that refers to
 * lasers by name. Tests read the beam from the laser's Distance and its line, and the switch from
 * its State. State is the current condition, while typeLaser keeps the configured one.
 */
using System.Numerics;
using Tovik.Engine.Physics;
using Tovik.Game.Objects;
using Tovik.Game.Session;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>Lasers run their beam to the first thing in the way every frame, kill from the round's start, and buttons switch them.</summary>
public class LaserTests
{
    // A laser low on the left firing right, at the hero's height; a wall far right stops it.
    const float BeamY = -5.4f;
    /// <summary>
    /// Centred at 4.9 and 0.6 wide, the wall has its left face at 4.6.
    /// </summary>
    static readonly string Wall = Block("Wall", 4.9f, 0f, 0.6f, 12f, "Wall");
    /// <summary>
    /// The beam starts at -4.13, so an open beam is 4.6 + 4.13 = 8.73 long.
    /// </summary>
    const float BeamStart = -4.6f + 0.47f, WallFace = 4.6f;

    static string Laser(string name = "Laser", string type = "IsShoot", float y = BeamY) =>
        Piece("Laser", -4.6f, y, name, $"\"LaserObject\": {{ \"typeLaser\": \"{type}\" }}");

    /// <summary>
    /// Each name becomes a reference object, so "On" and "Off" give a list of two that the level
    /// resolves to those pieces.
    /// </summary>
    static string Button(float x, params string[] lasers) =>
        Piece("LaserButton", x, -5.9f, "Button", $"\"LaserButtonObject\": {{ \"objectInteractWhenActive\": [{string.Join(", ", lasers.Select(l => $"{{ \"ref\": \"{l}\" }}"))}] }}");

    [Fact]
    public void The_beam_reaches_the_first_thing_in_its_way_every_frame()
    {
        using var stage = Stage.Start(Level(Ground, Hero(0f, StandY + 3f), Wall, Laser(y: 2f), Piece("Crate", 1f, 4f, "Crate")));
        var game = stage.Game;
        var laser = game.Part<LaserObject>("Laser");
        game.Step(5);
        Assert.Equal(WallFace - BeamStart, laser.Distance, 0.05f);
        // The drawn line must end where the measured beam does, at its second point along its own
        // x axis.
        Assert.Equal(laser.Distance, laser.laserLine!.GetPosition(1).X, 0.01f);
        // The falling crate cuts it short while it passes through.
        game.StartRound();
        // The crate blocks the beam for a few frames only, so the shortest length seen is kept and
        // not the last.
        float shortest = laser.Distance;
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            shortest = MathF.Min(shortest, laser.Distance);
        }
        // The crate is 1 wide and centred at x = 1, so its near face is at 0.5 and the beam is cut
        // to 4.63.
        Assert.Equal(1f - 0.5f - BeamStart, shortest, 0.1f);
        Assert.Equal(WallFace - BeamStart, laser.Distance, 0.05f);
    }

    [Fact]
    public void The_beam_kills_the_hero_only_from_the_start_of_play_and_he_vanishes_with_LASER()
    {
        using var stage = Stage.Start(Level(Ground, Hero(1f), Wall, Laser()));
        var game = stage.Game;
        var hero = game.Level.Heroes()[0];
        // The hero stands in the beam for 60 frames of drawing, which must not harm him.
        game.Step(60);
        Assert.True(hero.GameObject.ActiveSelf, "the beam killed before play");
        game.StartRound();
        Assert.False(hero.GameObject.ActiveSelf);
        Assert.Equal(DieReason.LASER, game.Game.LastDieReason);
        // One log entry and one sound show that the death is handled once, though the beam is
        // tested every frame.
        Assert.Equal(1, game.LoggedCount("Chet do: Laser"));
        Assert.Equal(1, game.Played("explosion_death"));
    }

    [Fact]
    public void The_beam_kills_a_bee_crossing_it()
    {
        using var stage = Stage.Start(Level(Ground, Hero(1f, StandY + 3f), Wall, Laser()));
        var game = stage.Game;
        game.StartRound();
        var bee = game.LooseBee();
        game.MoveTo(bee, new Vector2(-1f, BeamY));
        // The bee must be gone by the time MoveTo returns, as no further step is run.
        Assert.False(bee.ActiveSelf);
    }

    [Fact]
    public void A_button_switches_each_of_its_lasers_once_and_bees_and_walls_do_not_press_it()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-2.5f, StandY + 4f), Wall,
            Laser("On", "IsShoot", 0f), Laser("Off", "IsNotShoot", 1.5f), Button(1.5f, "On", "Off"),
            Piece("Crate", 1.5f, 2.6f, "Crate")));
        var game = stage.Game;
        var on = game.Part<LaserObject>("On");
        var off = game.Part<LaserObject>("Off");
        var button = game.Part<LaserButtonObject>("Button");
        Assert.Equal(LaserButtonObject.TopRaised, button.buttonTop!.LocalPosition.Y);
        Assert.False(off.laserLine!.GameObject.ActiveSelf);
        // The null entry comes last in the list, and pressing the button must get through it
        // without an exception.
        button.objectInteractWhenActive = [.. button.objectInteractWhenActive, null!]; // a laser gone from the level is skipped
        game.StartRound();
        var bee = game.LooseBee();
        game.Touch(bee, new Vector2(1.5f, -5.6f));
        // Tagged "Map", the crate counts as a wall when it drops onto the button, so the tag and
        // not the contact decides.
        game.Named("Crate").Tag = "Map";
        game.Host.RunSeconds(1f);
        Assert.False(button.IsPressed, "a bee or a wall pressed it");

        game.Named("Crate").Tag = "Wood";
        // The crate is lifted off the button again, so that it lands anew under its pressing tag.
        game.Named("Crate").GetComponent<RigidBody>()!.Position = new Vector2(1.5f, -4.5f);
        game.Host.RunSeconds(0.5f);
        Assert.True(button.IsPressed);
        // The press flips each laser from its own state: the lit one goes dark and the dark one
        // lights.
        Assert.Equal((TypeLaser.IsNotShoot, TypeLaser.IsShoot), (on.State, off.State));
        Assert.Equal((false, true), (on.laserLine!.GameObject.ActiveSelf, off.laserLine.GameObject.ActiveSelf));
        Assert.Equal(0f, button.buttonTop.LocalPosition.Y, 0.001f);
        Assert.Equal(1, game.Played("button_press"));

        // A second touch would flip both lasers back if the button could be pressed twice.
        game.Touch(game.Named("Crate"), new Vector2(1.5f, -5.2f));
        Assert.Equal((TypeLaser.IsNotShoot, TypeLaser.IsShoot), (on.State, off.State));
        Assert.Equal(1, game.Played("button_press"));
    }

    [Fact]
    public void A_laser_switched_off_by_deactivation_comes_back_off()
    {
        using var stage = Stage.Start(Level(Ground, Hero(1f, StandY + 3f), Wall, Laser()));
        var game = stage.Game;
        var laser = game.Part<LaserObject>("Laser");
        Assert.Equal(TypeLaser.IsShoot, laser.State);
        laser.GameObject.SetActive(false);
        // Reactivating the object must not relight the beam: State stays off although typeLaser
        // still says IsShoot.
        laser.GameObject.SetActive(true);
        game.Step(2);
        Assert.Equal(TypeLaser.IsNotShoot, laser.State);
        Assert.False(laser.laserLine!.GameObject.ActiveSelf);
        Assert.Equal(TypeLaser.IsShoot, laser.typeLaser);
    }
}
