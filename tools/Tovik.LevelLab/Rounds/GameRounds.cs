using System.Numerics;
using Tovik.Game.Boot;

namespace Tovik.LevelLab.Rounds;

/// <summary>The real round: a headless world, the game's own scripted play and result line; a one-off round gets a world of its own.</summary>
public sealed class GameRounds : IRoundPlayer
{
    /// <summary>Every round is played with this world seed, so a stroke's outcome is the same wherever it is played.</summary>
    public const int RoundSeed = 20261222;

    public static GameRounds Instance { get; } = new();

    public RoundOutcome Play(int level, IReadOnlyList<Vector2> stroke) =>
        RoundOutcome.Parse(HeadlessRound.Run(new GameLaunch { Level = level, Stroke = stroke }, RoundSeed));

    /// <summary>One world per thread and level, each next stroke played as a replay.</summary>
    public IRoundWorker StartWorker() => new ReplayingWorker(RoundSeed);
}
