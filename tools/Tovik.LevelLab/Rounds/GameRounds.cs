using System.Numerics;
using Tovik.Game.Boot;

namespace Tovik.LevelLab.Rounds;

/// <summary>The real round: a fresh headless world per round, the game's own scripted play and result line.</summary>
public sealed class GameRounds : IRoundPlayer
{
    /// <summary>Every round is played with this world seed, so a stroke's outcome is the same wherever it is played.</summary>
    public const int RoundSeed = 20261222;

    public static GameRounds Instance { get; } = new();

    public RoundOutcome Play(int level, IReadOnlyList<Vector2> stroke) =>
        RoundOutcome.Parse(HeadlessRound.Run(new GameLaunch { Level = level, Stroke = stroke }, RoundSeed));
}
