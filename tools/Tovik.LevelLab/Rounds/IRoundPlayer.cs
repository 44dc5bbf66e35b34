using System.Numerics;

namespace Tovik.LevelLab.Rounds;

/// <summary>Plays one round of a level with a stroke; must be safe to call from several threads at once.</summary>
public interface IRoundPlayer
{
    RoundOutcome Play(int level, IReadOnlyList<Vector2> stroke);

    /// <summary>A player for one thread's rounds, one after another; disposed when that thread is done.</summary>
    IRoundWorker StartWorker() => new OneRoundAtATime(this);
}
