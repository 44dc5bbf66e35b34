using System.Numerics;
using Tovik.Engine.Navigation;
using Tovik.Game.Actors;

namespace Tovik.Game.Tests.Actors;

/// <summary>
/// Steps a game frame by frame and writes down every path a bee receives (a plan answered): the
/// bee keeps each new path in its path field, and the requester never hands the same one twice in a row.
/// </summary>
internal sealed class PathWatch
{
    readonly List<(EnemyMovement Bee, NavPath? Last)> bees = new();

    public PathWatch(IEnumerable<EnemyMovement> watched)
    {
        foreach (var bee in watched) bees.Add((bee, bee.path));
    }

    /// <summary>Every path received since the watch began, in order: the bee, the start and end it asked for, and where the bee was then.</summary>
    public List<(EnemyMovement Bee, Vector2 From, Vector2 To, Vector2 At)> Received { get; } = new();

    public int CountFor(EnemyMovement bee) => Received.Count(r => r.Bee == bee);

    /// <summary>Steps until the condition holds (checked after each frame) or the frames run out; true when it held.</summary>
    public bool StepUntil(GameWorld game, Func<bool> condition, int maxFrames)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            Step(game);
            if (condition()) return true;
        }
        return false;
    }

    public void Step(GameWorld game, int frames = 1)
    {
        for (int f = 0; f < frames; f++)
        {
            game.Step();
            for (int i = 0; i < bees.Count; i++)
            {
                var (bee, last) = bees[i];
                if (ReferenceEquals(bee.path, last) || bee.path == null) continue;
                Received.Add((bee, bee.path.RequestedStart, bee.path.RequestedEnd, bee.Transform.Position));
                bees[i] = (bee, bee.path);
            }
        }
    }
}
