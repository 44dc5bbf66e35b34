using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Actors;
using Tovik.Game.Boot;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Sound;
using Tovik.Game.Tests.Levels;

namespace Tovik.Game.Tests.Actors;

/// <summary>
/// The round's feel (dust, sparks, shake, freeze, confetti, hop, dimming) is felt, never played:
/// rounds give the same result lines and leave every body in the same place with it on or off,
/// and the reduce-motion setting in the saves switches all of it off.
/// </summary>
public class RoundFeelTests
{
    // Top-left, under the level label: shelters nobody, so the bees sting.
    static readonly Vector2[] UselessStroke = [new(-4.9f, 6.2f), new(-4.6f, 6.2f)];

    /// <summary>What a round showed and where it left things.</summary>
    sealed class Watched
    {
        public string Result = "";
        public long Poses;
        public int Dust, Sparks, Confetti, Thuds;
        public bool Shook, Froze, Dimmed, Hopped;
    }

    // Plays a round through the real scripted play (as the pinned rounds do), watching the feel
    // every frame, then 90 frames more (the loss's slow-down and dimming), and hashes every body.
    static Watched Play(int level, IReadOnlyList<Vector2> stroke, bool reduceMotion)
    {
        using var host = new HeadlessHost(20261222, rethrow: false);
        host.World.Preferences.SetInt(SLSystem.REDUCE_MOTION, reduceMotion ? 1 : 0);
        GameSession.Start(host.World, new GameLaunch { Level = level, Stroke = stroke });
        var script = new ScriptedPlay(stroke);
        var seen = new Watched();
        int after = 0;
        for (int frame = 0; frame < HeadlessRound.MaxFrames && after < 90; frame++)
        {
            script.Feed(host.World);
            host.Step();
            Watch(host.World, seen);
            if (script.IsDone) after++;
        }
        seen.Result = script.Result ?? "none";
        seen.Poses = PoseHash(host.World);
        return seen;
    }

    static void Watch(World world, Watched seen)
    {
        var feel = RoundFeel.Instance!;
        int Alive(string name) => feel.Transform.Children.Where(c => c.GameObject.Name.StartsWith(name, StringComparison.Ordinal))
            .SelectMany(c => c.GameObject.GetComponentsInChildren<ParticleSystem>()).Sum(p => p.ParticleCount);
        seen.Dust = Math.Max(seen.Dust, Alive("Dust"));
        seen.Sparks = Math.Max(seen.Sparks, Alive("Sparks"));
        seen.Confetti = Math.Max(seen.Confetti, Alive("Confetti"));
        seen.Thuds = world.GetOrAddSystem<Tovik.Engine.Audio.AudioSystem>().Recorder!.Count(Tovik.Engine.Audio.AudioEventKind.OneShot, "sfxGameplay", ClipNames.LineThud);
        seen.Shook |= Camera.Main!.Transform.Position != Vector2.Zero;
        seen.Froze |= feel.Tempo.IsActive;
        seen.Dimmed |= feel.Dimming > 0f;
        seen.Hopped |= feel.Hop.IsHopping;
    }

    static long PoseHash(World world)
    {
        long h = 17;
        foreach (var body in world.FindAllActive<RigidBody>())
        {
            h = h * 31 + BitConverter.SingleToInt32Bits(body.Position.X);
            h = h * 31 + BitConverter.SingleToInt32Bits(body.Position.Y);
            h = h * 31 + BitConverter.SingleToInt32Bits(body.Rotation);
        }
        return h;
    }

    [Theory]
    [MemberData(nameof(ShippedLevelTests.PinnedHintRounds), MemberType = typeof(ShippedLevelTests))]
    public void A_hint_round_gives_its_pinned_result_and_leaves_every_body_alike_with_the_feel_on_or_off(int level, string pinned)
    {
        var hint = HintStroke(level);
        var calm = Play(level, hint, reduceMotion: true);
        var lively = Play(level, hint, reduceMotion: false);
        Assert.Equal(pinned, calm.Result);
        Assert.Equal(pinned, lively.Result);
        Assert.Equal(calm.Poses, lively.Poses);
        // A won round shows its confetti and its hop only when motion is welcome.
        Assert.True(lively.Confetti > 0 && lively.Hopped, $"level {level}: no celebration");
        Assert.True(calm.Confetti == 0 && !calm.Hopped && calm.Dust == 0 && calm.Sparks == 0 && calm.Thuds == 0, $"level {level}: the calm round moved");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_stung_round_shakes_freezes_and_dims_only_with_motion_and_ends_the_same_either_way(int level)
    {
        var calm = Play(level, UselessStroke, reduceMotion: true);
        var lively = Play(level, UselessStroke, reduceMotion: false);
        Assert.StartsWith($"result level={level} outcome=lose reason=BEE ", lively.Result);
        Assert.Equal(calm.Result, lively.Result);
        Assert.Equal(calm.Poses, lively.Poses);
        Assert.True(lively.Shook && lively.Froze && lively.Dimmed, $"shook {lively.Shook}, froze {lively.Froze}, dimmed {lively.Dimmed}");
        Assert.False(calm.Shook || calm.Froze || calm.Dimmed);
    }

    [Fact]
    public void A_landing_line_raises_dust_and_thuds_and_bees_that_strike_it_spark()
    {
        var round = Play(1, HintStroke(1), reduceMotion: false);
        Assert.True(round.Dust > 0, "no dust");
        Assert.Equal(1, round.Thuds);
        Assert.True(round.Sparks > 0, "no sparks");
    }

    [Fact]
    public void The_reduce_motion_setting_is_kept_in_the_saves_and_read_back()
    {
        using var game = GameWorld.Start(1);
        Assert.False(SLSystem.ReduceMotion);
        Assert.False(game.World.Preferences.HasKey(SLSystem.REDUCE_MOTION)); // never set, never written
        SLSystem.ReduceMotion = true;
        Assert.Equal(1, game.World.Preferences.GetInt(SLSystem.REDUCE_MOTION, 0));
        game.World.Preferences.SetInt(SLSystem.REDUCE_MOTION, 0);
        SLSystem.LoadData();
        Assert.False(SLSystem.ReduceMotion);
        game.World.Preferences.SetInt(SLSystem.REDUCE_MOTION, 1);
        SLSystem.LoadData();
        Assert.True(SLSystem.ReduceMotion);
        Assert.False(RoundFeel.Moves);
    }

    static List<Vector2> HintStroke(int level)
    {
        using var game = GameWorld.Start(level);
        return game.HintStroke();
    }
}
