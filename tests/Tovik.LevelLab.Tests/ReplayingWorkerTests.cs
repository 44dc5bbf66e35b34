using System.Numerics;
using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Tests;

/// <summary>
/// A worker that replays its world plays every stroke as a new world would: the same result line
/// for each of a run of strokes, won and lost, one after another in one world.
/// </summary>
public class ReplayingWorkerTests : IClassFixture<Stages>
{
    [Theory]
    [InlineData(Stages.GapLevel)]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(27)]
    [InlineData(36)]
    [InlineData(47)]
    public void Strokes_replayed_in_one_world_end_as_in_new_worlds(int level)
    {
        var strokes = Strokes(level, 10);
        using var worker = GameRounds.Instance.StartWorker();
        foreach (var stroke in strokes)
        {
            string fresh = GameRounds.Instance.Play(level, stroke).Line;
            Assert.Equal(fresh, worker.Play(level, stroke).Line);
        }
    }

    [Fact]
    public void A_worker_moving_to_another_level_plays_it_as_a_new_world()
    {
        var first = Strokes(1, 2);
        var second = Strokes(17, 2);
        using var worker = GameRounds.Instance.StartWorker();
        foreach (var (level, stroke) in first.Select(s => (1, s)).Concat(second.Select(s => (17, s))).Concat(first.Select(s => (1, s))))
            Assert.Equal(GameRounds.Instance.Play(level, stroke).Line, worker.Play(level, stroke).Line);
    }

    // Playable random strokes of the level, its hint line among them when it has one.
    static List<IReadOnlyList<Vector2>> Strokes(int level, int count)
    {
        using var probe = LevelProbe.Open(level, out var problem) ?? throw new InvalidOperationException(problem);
        var sampler = new StrokeSampler(probe.Survey, new Random(level));
        var strokes = new List<IReadOnlyList<Vector2>>();
        if (probe.Survey.HintStroke.Count >= 2) strokes.Add(probe.Survey.HintStroke);
        for (int attempts = 0; strokes.Count < count && attempts < 100 * count; attempts++)
        {
            var s = sampler.Next(strokes.Count % 2 == 1);
            if (probe.Check(s) == StrokeCheck.Playable) strokes.Add(s.Points);
        }
        if (probe.Survey.HintStroke.Count >= 2) strokes.Add(probe.Survey.HintStroke);
        return strokes;
    }
}
