using Tovik.Engine.Audio;
using Bank = Tovik.Game.Sound.SoundBank;
using Tovik.Game.Sound;

namespace Tovik.Game.Tests.SoundBank;

/// <summary>One sound bank shared by the tests that only read it.</summary>
public sealed class BankFixture
{
    public Bank Bank { get; } = Bank.Create();

    public IEnumerable<AudioClip> OneShots => Bank.Clips.Where(c => !Bank.IsLoop(c.Name));

    public IEnumerable<AudioClip> Loops => Bank.Clips.Where(c => Bank.IsLoop(c.Name));
}
