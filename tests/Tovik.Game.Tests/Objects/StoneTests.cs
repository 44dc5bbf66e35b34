using System.Numerics;
using Tovik.Engine.Physics;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using Tovik.Game.Session;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>Stones fall when the round starts; a big one crushes what it hits fast, and spares its own kind.</summary>
public class StoneTests
{
    const float HeroX = 1.5f;

    // The stone floats just over the hero's head and is sent down at an exact speed; the hero is
    // held still, so the relative speed at the touch is the stone's own.
    static (bool Dead, DieReason? Reason) Drop(string stone, float speed)
    {
        using var stage = Stage.Start(Level(Ground, Hero(HeroX), Piece(stone, HeroX, 2f, "Stone")));
        var game = stage.Game;
        var hero = game.Level.Heroes()[0];
        var body = game.Part<RigidBody>("Stone");
        game.StartRound();
        hero.myRb!.Type = RigidBodyType.Kinematic;
        hero.myRb.Velocity = Vector2.Zero;
        float radius = game.Part<CircleCollider>("Stone").Radius;
        body.GravityScale = 0f;
        body.Position = new Vector2(HeroX, StandY + 0.45f + radius + 0.1f);
        body.Velocity = new Vector2(0f, -speed);
        game.Step(20);
        return (hero.IsDead(), game.Game.LastDieReason);
    }

    [Fact]
    public void A_big_stone_hitting_the_hero_faster_than_5_kills_him_with_STONE_and_at_5_it_does_not()
    {
        Assert.Equal((true, DieReason.STONE), Drop("BigStone", 5.1f));
        Assert.Equal((false, (DieReason?)null), Drop("BigStone", 5f));
        Assert.Equal((false, (DieReason?)null), Drop("LooseStone", 9f));
    }

    [Theory]
    [InlineData("Stone")]
    [InlineData("Pike")]
    [InlineData("Bomb")]
    [InlineData("Bee")]
    [InlineData("Wood")]
    public void A_big_stone_spares_stones_spikes_bombs_bees_and_wood(string tag)
    {
        Assert.False(StoneObject.Crushes(true, tag, 20f));
        Assert.True(StoneObject.Crushes(true, "Tovik", 20f));
        Assert.True(StoneObject.Crushes(true, "", 5.01f));
        Assert.False(StoneObject.Crushes(false, "Tovik", 20f));
    }

    [Fact]
    public void A_big_stone_falling_fast_on_a_bee_or_a_crate_kills_neither()
    {
        using var stage = Stage.Start(Level(Ground, Hero(3.5f), Piece("BigStone", -2f, 4f, "Stone"), Piece("Crate", 0.5f, -5.45f, "Crate")));
        var game = stage.Game;
        game.StartRound();
        var bee = game.LooseBee();
        var stone = game.Part<RigidBody>("Stone");
        stone.GravityScale = 0f;
        // Onto the bee, fast.
        bee.Transform.Position = new Vector2(-2f, 0f);
        stone.Velocity = new Vector2(0f, -12f);
        game.Step(30);
        Assert.True(bee.ActiveSelf, "a big stone killed a bee");
        // Onto the crate (tagged "Wood"), fast.
        stone.Position = new Vector2(0.5f, -3.6f);
        stone.Velocity = new Vector2(0f, -12f);
        game.Step(20);
        Assert.True(game.Named("Crate").ActiveSelf, "a big stone smashed a wooden crate");
        Assert.False(game.Level.Heroes()[0].IsDead());
    }
}
