using System.Numerics;

namespace Tovik.LevelLab.Rounds;

/// <summary>A worker that keeps nothing: each round is the player's own call.</summary>
public sealed class OneRoundAtATime(IRoundPlayer player) : IRoundWorker
{
    public RoundOutcome Play(int level, IReadOnlyList<Vector2> stroke) => player.Play(level, stroke);

    public void Dispose() { }
}
