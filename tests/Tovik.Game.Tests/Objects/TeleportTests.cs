/*
 * Places linked teleport mouths at standing height on both sides of the hero and sends a hero, a
 * crate, a line and bees at them. A mouth with a partner moves what enters it; one without is only
 * an exit. Results are read from positions and from the count of the teleport sound, which rises
 * by one for each of the hero's journeys. The last test plays whole rounds, where the link between
 * two mouths decides whether bees reach a walled-in hero.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Actors;
using Tovik.Game.Drawing;
using Tovik.Game.Objects;
using Tovik.Game.Session;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>Teleport mouths carry what enters them to their partner, hold a traveller back from bouncing straight back, and leave lines alone.</summary>
public class TeleportTests
{
    static readonly Vector2 MouthA = new(-3f, StandY), MouthB = new(3f, StandY);

    /// <summary>
    /// A null partner leaves the property out, which makes the mouth exit-only.
    /// </summary>
    static string Mouth(string name, Vector2 at, string? next) =>
        Piece("Teleport", at.X, at.Y, name, next == null ? null : $"\"TeleportObject\": {{ \"nextTeleport\": {{ \"ref\": \"{next}\" }} }}");

    /// <summary>
    /// A always leads to B; twoWay decides whether B leads back. The extra pieces are added at the
    /// end of the level.
    /// </summary>
    static Stage Pair(bool twoWay = true, params string[] more) =>
        Stage.Start(Level([Ground, Hero(0f), Mouth("A", MouthA, "B"), Mouth("B", MouthB, twoWay ? "A" : null), .. more]));

    [Fact]
    public void The_hero_comes_out_of_the_other_mouth_stays_there_and_goes_back_only_after_a_moment()
    {
        using var stage = Pair();
        var game = stage.Game;
        game.StartRound();
        var hero = game.Level.Heroes()[0].GameObject;
        game.MoveTo(hero, MouthA);
        Assert.True(Vector2.Distance(hero.Transform.Position, MouthB) < 0.1f, $"the hero is at {hero.Transform.Position}");
        Assert.Equal(1, game.Played("teleportSound"));
        // He stands in B, which leads back to A: not while he has just come out of it.
        game.Step(30);
        // Without the hold he would be sent back at once, because he arrives inside a mouth that
        // leads to A.
        Assert.True(Vector2.Distance(hero.Transform.Position, MouthB) < 0.2f, $"sent back to {hero.Transform.Position}");

        // He has to leave the mouth and let a moment pass, so that the next entry counts as a new
        // one.
        game.MoveTo(hero, new Vector2(0f, StandY));
        game.Host.RunSeconds(0.1f);
        game.MoveTo(hero, MouthB);
        Assert.True(Vector2.Distance(hero.Transform.Position, MouthA) < 0.1f, $"the hero is at {hero.Transform.Position}");
        Assert.Equal(2, game.Played("teleportSound"));
    }

    [Fact]
    public void A_crate_keeps_its_velocity_through_the_mouths_and_an_exit_only_mouth_keeps_what_enters_it()
    {
        using var stage = Pair(twoWay: false, Piece("Crate", -1.6f, -5.5f, "Crate"));
        var game = stage.Game;
        game.StartRound();
        var crate = game.Named("Crate").GetComponent<RigidBody>()!;
        // The crate is set 0.9 to the left of A and slightly raised, moving right at 4, so it
        // enters with a known velocity.
        crate.Position = MouthA + new Vector2(-0.9f, 0.3f);
        crate.Velocity = new Vector2(4f, 0f);
        // It starts at x = -3.9 with the hero standing at 0 in between, so a position beyond 1
        // means it came out at B.
        Assert.True(game.Host.RunUntil(() => crate.Position.X > 1f, 30), $"the crate is at {crate.Position}");
        Assert.True(Vector2.Distance(crate.Position, MouthB) < 0.6f, $"the crate came out at {crate.Position}");
        // The lower bound allows some loss on the way from 4, while a crate stopped by the
        // teleport would fall below it.
        Assert.InRange(crate.Velocity.X, 3f, 4.1f);

        // B leads nowhere: the crate goes on sliding out of it.
        game.Step(5);
        Assert.True(crate.Position.X > MouthB.X, $"the crate went back to {crate.Position}");
        Assert.Equal(1, game.LoggedCount("This is one way teleport"));
    }

    [Fact]
    public void A_line_drawn_across_a_mouth_stays_where_it_falls()
    {
        using var stage = Pair();
        var game = stage.Game;
        // Two wide and centred 1.2 above A, the line drops right across the mouth.
        game.StartRound([MouthA + new Vector2(-1f, 1.2f), MouthA + new Vector2(0f, 1.2f), MouthA + new Vector2(1f, 1.2f)]);
        game.Host.RunSeconds(1.5f);
        var line = Drawer.Instance!.CurrentLine!;
        Assert.True(line.GameObject.ActiveSelf);
        Assert.True(MathF.Abs(line.GetComponent<RigidBody>()!.WorldCenterOfMass.X - MouthA.X) < 0.5f, "the line moved");
        // Staying in place is not proof enough by itself, so the sound must not have played
        // either.
        Assert.Equal(0, game.Played("teleportSound"));
    }

    // Bees walled off from Tovik head for a mouth they can reach; its partner inside his shelter lets them in.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Bees_walled_off_go_through_a_teleport_into_the_shelter(bool linked, bool survives)
    {
        const float x = 2.5f;
        string inside = Mouth("In", new Vector2(x, -3.6f), null);
        // Only the link differs between the two cases; both mouths stand in the same places.
        string outside = Mouth("Out", new Vector2(-3.5f, -4.5f), linked ? "In" : null);
        using var stage = Stage.Start(Level([Ground, Hive(-3f, 3f, 3), outside, inside, .. BoxedHero(x)]));
        var game = stage.Game;
        game.StartRound();
        var bees = game.World.FindAllActive<EnemyMovement>();
        // Expected in both cases: bees make for the outer mouth even when it leads nowhere.
        Assert.True(game.Host.RunUntil(() => bees.Any(b => b.target?.GameObject.Name == "Out"), 120), "no bee headed for the teleport");
        Assert.True(game.RunUntilRoundEnds());
        Assert.Equal(survives, game.Won);
        if (!survives)
        {
            // The loss must come from a bee, and at least one of them must have gone through the
            // mouth, or the shelter could have leaked some other way.
            Assert.Equal(DieReason.BEE, game.Game.LastDieReason);
            Assert.Contains(bees, b => b.hasPassedTeleport);
        }
    }
}
