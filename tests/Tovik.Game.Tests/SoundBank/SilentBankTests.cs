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

    static List<string> Heard(int level, bool hint, bool audible)
    {
        using var game = GameWorld.StartWith(new GameLaunch { Level = level, Audible = audible });
        Assert.Equal(audible, game.Sound.tovik_hurt!.HasSamples);
        game.Draw(hint ? game.HintStroke() : [new Vector2(-4.9f, 6.2f), new Vector2(-4.6f, 6.2f)]);
        game.RunUntilRoundEnds();
        game.Step(600); // the end screens and a music turn or two
        return game.Heard.Events.Select(e => e.ToString()).ToList();
    }
}
