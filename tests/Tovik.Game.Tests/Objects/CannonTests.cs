/*
 * Checks when a cannon fires, how its bullets leave the barrel and how they are reused. Two tests
 * play a full level through Stage, and two drive a lone cannon in an ArtScene, where the test
 * itself calls StartGame. ShotCount counts shots while Bullets holds the bullet objects, so a
 * count above the list's size shows reuse. Shot counts are checked as ranges, because a shot due
 * at the very end may fall on either side of it.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using Tovik.Game.Tests.Art;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>A cannon fires at the round's start and then on its period, and keeps its bullets to fire again.</summary>
[Collection(QuietCollection.Name)]
public class CannonTests
{
    /// <summary>
    /// The aim of 70 degrees is fixed here, and the flight test expects the same angle.
    /// </summary>
    static string Cannon(string bullet, float period) =>
        Piece("Cannon", -3.5f, -5.5f, "Cannon", $"\"CannonObject\": {{ \"cannonBulletType\": \"{bullet}\", \"timeBtwShoot\": {period.ToString(System.Globalization.CultureInfo.InvariantCulture)} }}, \"CannonLook\": {{ \"aim\": 70 }}");

    [Fact]
    public void A_cannon_fires_at_the_start_of_play_and_then_twice_a_second()
    {
        using var stage = Stage.Start(Level([Ground, .. BoxedHero(3f), Cannon("CircleSaw", 0.5f)]));
        var game = stage.Game;
        var cannon = game.Part<CannonObject>("Cannon");
        game.Step(60);
        Assert.Equal(0, cannon.ShotCount);
        game.StartRound();
        Assert.Equal(1, cannon.ShotCount);
        Assert.Equal(1, game.Played("cannon_shot"));
        game.Host.RunSeconds(3f);
        // One shot at the start and one each half second for 3 s make 7, give or take one.
        Assert.InRange(cannon.ShotCount, 6, 8);
        Assert.All(cannon.Bullets, b => Assert.Same(game.Level.Transform, b.Transform.Parent));
        Assert.All(cannon.Bullets, b => Assert.Equal("Pike", b.Tag));
    }

    [Fact]
    public void A_saw_flies_out_along_the_barrel_the_frame_after_the_shot()
    {
        // A period of 5 s leaves exactly one bullet to examine, which Single requires.
        using var stage = Stage.Start(Level([Ground, .. BoxedHero(3f), Cannon("CircleSaw", 5f)]));
        var game = stage.Game;
        var cannon = game.Part<CannonObject>("Cannon");
        game.StartRound();
        var saw = (SawObject)cannon.Bullets.Single();
        Assert.False(saw.IsFlying);
        game.Step();
        Assert.True(saw.IsFlying);
        var v = saw.rb!.Velocity;
        // The velocity's angle in degrees must match the aim within 3, and its length the cannon's
        // force within 0.5.
        Assert.Equal(70f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI, 3f);
        Assert.Equal(cannon.forceShoot, v.Length(), 0.5f);
    }

    [Fact]
    public void A_bomb_cannon_s_bombs_blow_on_their_own_countdown_and_are_fired_again()
    {
        using var scene = new ArtScene();
        scene.Piece("Ground", 0f, -8f);
        var cannon = scene.Piece("Cannon", -3f, -6.8f).GetComponent<CannonObject>()!;
        cannon.cannonBulletType = CannonBullet.Bomb;
        cannon.timeBtwShoot = 0.5f;
        // Prepare comes after the bullet type is set and before play starts, so the cannon is made
        // ready with bombs.
        cannon.Prepare();
        scene.Host.Step();
        cannon.StartGame();
        scene.Host.RunSeconds(5.5f);
        // Shots at 0, 0.5 and so on up to 5.5 s make 12, or 11 if the last is not yet due.
        Assert.InRange(cannon.ShotCount, 11, 12);
        Assert.All(cannon.Bullets, b => Assert.IsType<BombObject>(b));
        // Each bomb is out 3 s (its countdown) and a shot comes every 0.5 s: the first ones are back in the barrel.
        Assert.InRange(cannon.Bullets.Count, 6, 7);
        Assert.Contains(cannon.Bullets, b => b.GameObject.ActiveSelf && ((BombObject)b).IsCounting);
    }

    [Fact]
    public void A_warm_saw_cannon_fires_without_allocating()
    {
        using var scene = new ArtScene();
        var ground = scene.Piece("Ground", 0f, -8f);
        var cannon = scene.Piece("Cannon", -3f, -6.8f).GetComponent<CannonObject>()!;
        cannon.timeBtwShoot = 0.5f;
        scene.Host.Step();
        cannon.StartGame();
        // Five seconds of firing come first, so that bullets are created and code is compiled
        // before memory is measured.
        scene.Host.RunSeconds(5f);
        int warm = cannon.ShotCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.RunSeconds(4f);
        // The difference is taken before any assertion, since assertions may allocate on this
        // thread too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // About 8 shots in 4 s prove that the zero below was measured on a cannon that really
        // fired.
        Assert.InRange(cannon.ShotCount - warm, 7, 9);
        Assert.Equal(0, allocated);
        Assert.True(cannon.Bullets.Count <= cannon.maxBullets);
        Assert.NotNull(ground);
    }
}
