using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Game.Boot;
using Tovik.Game.Sound;
using Bank = Tovik.Game.Sound.SoundBank;

namespace Tovik.Game.Tests.SoundBank;

/// <summary>A world nobody hears synthesises nothing, yet its channels play and record exactly what a heard one does.</summary>
public class SilentBankTests(BankFixture real) : IClassFixture<BankFixture>
{
    [Fact]
    public void The_silent_bank_has_every_clip_at_its_real_length()
    {
        var silent = Bank.CreateSilent();
        Assert.Equal(real.Bank.Clips.Select(c => (c.Name, c.FrameCount, c.SampleRate, c.Channels)),
            silent.Clips.Select(c => (c.Name, c.FrameCount, c.SampleRate, c.Channels)));
        Assert.All(silent.Clips, c => Assert.False(c.HasSamples));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void A_round_records_the_same_sounds_with_the_silent_bank_as_with_the_real_one(int level, bool hint)
    {
        Assert.Equal(Heard(level, hint, audible: true), Heard(level, hint, audible: false));
    }

    // The real clips come in while bees buzz and the line is drawn: the round must play on as before,
    // and every clip, looping channels included, must end up the real one.
    [Fact]
    public void The_real_bank_swapped_in_mid_round_changes_no_sound_event()
    {
        var made = new TaskCompletionSource<Bank>();
        var swapped = Heard(1, hint: true, audible: false, game =>
        {
            game.Sound.GameObject.AddComponent<SoundBankSwap>().Await(made.Task);
            return frame => { if (frame == 40) made.SetResult(real.Bank); };
        }, out var after);
        // The one difference: the drawing loop, paused between strokes, stops to take its real clip.
        var reference = Heard(1, hint: true, audible: false, _ => _ => { }, out _);
        static bool StopsTheDrawLoop(string e) => e.EndsWith(": Stop sfxDraw draw_loop 0");
        Assert.Single(swapped.Where(StopsTheDrawLoop).Except(reference.Where(StopsTheDrawLoop)));
        Assert.Equal(reference.Where(e => !StopsTheDrawLoop(e)), swapped.Where(e => !StopsTheDrawLoop(e)));
        Assert.True(after.tovik_hurt!.HasSamples);
        Assert.True(after.sfxBugSound!.Clip!.HasSamples);
        Assert.True(after.sfxDraw!.Clip!.HasSamples);
        Assert.All(after.listBGM, c => Assert.True(c.HasSamples, c.Name));
    }

    static List<string> Heard(int level, bool hint, bool audible) => Heard(level, hint, audible, null, out _);

    static List<string> Heard(int level, bool hint, bool audible, Func<GameWorld, Action<int>>? prepare, out SoundManager sound)
    {
        using var game = GameWorld.StartWith(new GameLaunch { Level = level, Audible = audible });
        // A heard world starts on the silent clips; the worker's bank comes in on a frame.
        if (audible) HeardSoundBank.Start(null).Wait();
        game.Step();
        Assert.Equal(audible, game.Sound.tovik_hurt!.HasSamples);
        var onFrame = prepare?.Invoke(game);
        game.Draw(hint ? game.HintStroke() : [new Vector2(-4.9f, 6.2f), new Vector2(-4.6f, 6.2f)]);
        for (int frame = 0; onFrame != null && frame < 120; frame++)
        {
            onFrame(frame);
            game.Step();
        }
        game.RunUntilRoundEnds();
        game.Step(600); // the end screens and a music turn or two
        sound = game.Sound;
        return game.Heard.Events.Select(e => e.ToString()).ToList();
    }
}
