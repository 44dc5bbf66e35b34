/*
 * Checks a floor switch and the sliding door it works. The switch finds its door by reference, and
 * a press lowers its top, lights the lamp and starts the slide, which the tests follow through the
 * panel's local x: 0 is shut and -2.2 is slid away. One test tries each kind of presser, one the
 * bodies that must not count, and one works a door directly from its open state.
 */
using System.Numerics;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>A floor switch pressed by any body but a bee or a wall works its sliding door once.</summary>
public class SwitchAndDoorTests
{
    const float SwitchX = 1f;

    /// <summary>
    /// The reference is by name, so the level must also hold a piece called Door.
    /// </summary>
    static string Switch() => Piece("FloorSwitch", SwitchX, -5.9f, "Switch", "\"FloorSwitch\": { \"objectInteractWhenActive\": { \"ref\": \"Door\" } }");

    /// <summary>
    /// Turned by 90 degrees, the door is upright and its local x runs vertically: a slide of -2.2
    /// takes the panel 2.2 down in the world.
    /// </summary>
    static string Door(string type) =>
        Piece("Door", 3.5f, -4.9f, "Door", $"\"DoorInteract\": {{ \"typeDoor\": \"{type}\" }}, \"DoorLook\": {{ \"width\": 2 }}", rotation: 90f);

    [Theory]
    [InlineData("crate")]
    [InlineData("hero")]
    [InlineData("line")]
    public void Any_body_pressing_the_switch_slides_its_door_open_once(string presser)
    {
        // As presser the hero is staged over the switch; otherwise he stands well away, so that he
        // cannot press it by accident.
        string hero = presser == "hero" ? Hero(SwitchX, -4.9f) : Hero(-3.5f);
        using var stage = Stage.Start(Level(Ground, hero, Switch(), Door("Close"), Piece("Crate", -1.5f, -5.5f, "Crate")));
        var game = stage.Game;
        var floorSwitch = game.Part<FloorSwitch>("Switch");
        var door = game.Part<DoorInteract>("Door");
        Assert.Equal(FloorSwitch.TopRaised, floorSwitch.switchTop!.LocalPosition.Y);
        Assert.Equal(2f, door.SizeX, 0.01f);
        Assert.Equal(0f, door.door!.LocalPosition.X);
        if (presser == "line") game.StartRound([new(SwitchX - 0.5f, -5f), new(SwitchX, -5f), new(SwitchX + 0.5f, -5f)]);
        else game.StartRound();
        // The crate is in the level in all three cases, because the second press below uses it as
        // well.
        if (presser == "crate") game.Named("Crate").GetComponent<RigidBody>()!.Position = new Vector2(SwitchX, -4.6f);

        Assert.True(game.Host.RunUntil(() => floorSwitch.IsPressed, 60), "the switch was not pressed");
        game.Host.RunSeconds(0.2f);
        Assert.Equal(0f, floorSwitch.switchTop.LocalPosition.Y, 0.001f);
        Assert.Equal("switch_lamp_on", floorSwitch.lamp!.Sprite!.Name);
        // This brings the time since the press to 1 s, when the panel must be between its ends: a
        // door that jumped open would already stand at -2.2. Another 1.2 s lets it arrive.
        game.Host.RunSeconds(0.8f);
        Assert.InRange(door.door.LocalPosition.X, -2.1f, -0.3f);
        game.Host.RunSeconds(1.2f);
        Assert.Equal(-2.2f, door.door.LocalPosition.X, 0.01f);
        Assert.Equal(1, game.Played("door_slide"));

        // Once a level: another press slides nothing.
        game.Named("Crate").GetComponent<RigidBody>()!.Position = new Vector2(SwitchX + 0.2f, -4.3f);
        game.Host.RunSeconds(1f);
        Assert.Equal(-2.2f, door.door.LocalPosition.X, 0.01f);
        Assert.Equal(1, game.Played("door_slide"));
    }

    [Fact]
    public void Bees_and_walls_never_press_it()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Switch(), Door("Close"), Piece("Crate", -1.5f, -5.5f, "Crate")));
        var game = stage.Game;
        var floorSwitch = game.Part<FloorSwitch>("Switch");
        game.StartRound();
        game.Touch(game.LooseBee(), new Vector2(SwitchX, -5.6f));
        var crate = game.Named("Crate");
        // In the test above this crate presses the switch from the very same spot, so the tag
        // alone makes the difference.
        crate.Tag = "Map";
        crate.GetComponent<RigidBody>()!.Position = new Vector2(SwitchX, -4.6f);
        game.Host.RunSeconds(1f);
        Assert.False(floorSwitch.IsPressed);
        Assert.Equal("switch_lamp_off", floorSwitch.lamp!.Sprite!.Name);
        Assert.Equal(0f, game.Part<DoorInteract>("Door").door!.LocalPosition.X);
    }

    [Fact]
    public void A_door_that_starts_open_stands_slid_away_and_slides_shut()
    {
        using var stage = Stage.Start(Level(Ground, Hero(-3.5f), Switch(), Door("Open")));
        var game = stage.Game;
        var door = game.Part<DoorInteract>("Door");
        Assert.Equal(-2.2f, door.door!.LocalPosition.X, 0.01f);
        game.StartRound();
        // Works the door without the switch, so only the starting state and the direction of the
        // slide are tested.
        door.Active();
        game.Host.RunSeconds(2.1f);
        Assert.Equal(0f, door.door.LocalPosition.X, 0.01f);
        // The panel's body went with it: it stands in the doorway again.
        Assert.Equal(-4.9f, door.door.GameObject.GetComponent<RigidBody>()!.Position.Y, 0.05f);
    }
}
