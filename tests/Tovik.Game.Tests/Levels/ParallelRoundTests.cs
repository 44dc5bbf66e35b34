using System.Numerics;
using Tovik.Game.Boot;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// Worlds share nothing: eight different shipped levels played at once on eight threads give the
/// very result lines they give one at a time.
/// </summary>
public class ParallelRoundTests
{
    [Fact]
    public void Eight_rounds_on_eight_threads_give_the_result_lines_they_give_alone()
    {
        int[] levels = [1, 2, 3, 4, 5, 7, 9, 10];
        var strokes = levels.ToDictionary(l => l, HintStroke);
        var alone = levels.ToDictionary(l => l, l => Play(l, strokes[l]));

        var together = new string[levels.Length];
        using var start = new Barrier(levels.Length);
        var threads = levels.Select((level, i) => new Thread(() =>
        {
            start.SignalAndWait();
            together[i] = Play(level, strokes[level]);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        for (int i = 0; i < levels.Length; i++) Assert.Equal(alone[levels[i]], together[i]);
    }

    static string Play(int level, List<Vector2> stroke) => HeadlessRound.Run(new GameLaunch { Level = level, Stroke = stroke });

    static List<Vector2> HintStroke(int level)
    {
        using var game = GameWorld.Start(level);
        return game.HintStroke();
    }
}
