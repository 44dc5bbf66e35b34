using System.Numerics;
using Tovik.Game.Session;
using Xunit.Abstractions;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// A round played again after a first one: from the frame after the line is released, through
/// the chase, the countdown, bee deaths and the round's end screen, only the few frames with an
/// event (a hero's new pose, the round's end) allocate, and little. Prints the figures.
/// </summary>
[Collection(QuietCollection.Name)]
public class SteadyPlayAllocationTests(ITestOutputHelper output)
{
    static readonly Vector2[] UselessStroke = [new(-4.9f, 6.2f), new(-4.6f, 6.2f)];

    /// <summary>Frames after the round's end that still count: the end sequence and its screen.</summary>
    const int EndFrames = 180;

    // What the events of a round still cost: a bee's body built again as it leaves the pool, the
    // win screen's entrance tweens, a bomb's first burst, the end sequence. A hero's or a bee's new
    // pose, the chase, the countdown, the smoke and the lose screen's breathing allocate nothing.
    // A ceiling against new costs, not the goal: the goal is nothing at all.
    const int MaxRoundBytes = 24 * 1024, MaxAllocatingFrames = 20;

    [Theory]
    [MemberData(nameof(ShippedLevelTests.WonAndLostRounds), MemberType = typeof(ShippedLevelTests))]
    public void A_replayed_round_allocates_only_on_its_few_events(int level, bool win)
    {

        using var game = GameWorld.Start(level);
        var stroke = win ? game.HintStroke() : new List<Vector2>(UselessStroke);
        PlayRound(game, stroke, measure: false);
        game.Game.Replay();
        game.WaitForLevel();
        var (bytes, frames, allocating, worst) = PlayRound(game, stroke, measure: true);
        string figures = $"level {level} {(win ? "win" : "lose")}: {bytes} B in {allocating} of {frames} frames, worst {worst}";
        output.WriteLine(figures);
        Assert.True(bytes <= MaxRoundBytes && allocating <= MaxAllocatingFrames, figures);
    }

    static (long Bytes, int Frames, int Allocating, string Worst) PlayRound(GameWorld game, List<Vector2> stroke, bool measure)
    {
        game.Draw(stroke);
        game.Step(); // the line's body is built
        long total = 0;
        long worstBytes = 0;
        string worst = "none";
        int frames = 0, after = 0, allocating = 0;
        while (after < EndFrames && frames < 60 * 40)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            if (game.Game.State == STATE.ENDGAME) after++;
            if (!measure) continue;
            total += used;
            if (used > 0) allocating++;
            if (used > worstBytes) { worstBytes = used; worst = $"frame {frames}: {used} B"; }
        }
        return (total, frames, allocating, worst);
    }
}
