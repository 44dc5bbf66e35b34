using System.Numerics;

namespace Tovik.LevelLab.Rounds;

/// <summary>Plays one thread's rounds in turn; it may keep what it built from one round to the next.</summary>
public interface IRoundWorker : IDisposable
{
    RoundOutcome Play(int level, IReadOnlyList<Vector2> stroke);
}
