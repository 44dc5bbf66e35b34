using static Tovik.Game.Tests.Actors.ActorStage;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Actors;

/// <summary>The level root rescans the bees' graph every 0.7 s of game time while the round runs.</summary>
public class GraphRescanTests
{
    [Theory]
    [InlineData(0, 42)]  // a scan at once: one every 0.7 s
    [InlineData(80, 85)] // a scan over about a second: the check that finds it busy is skipped, the next 0.7 s later starts one
    public void Rescans_come_every_seven_tenths_of_a_second_of_play_and_never_over_a_running_scan(int nodesPerFrame, int gap)
    {
        using var stage = Stage.Start(Level(Ground, Hero(1.5f)));
        var game = stage.Game;
        var graph = game.Game.pathfinder!;
        graph.NodesPerFrame = nodesPerFrame;
        game.StartRound();
        int round = game.World.FrameCount;
        var starts = new List<int>();
        int done = graph.ScanCount;
        bool busy = graph.IsScanning;
        void Watch(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                game.Step();
                // A scan at once starts and ends inside one frame; a spread-out one shows as busy.
                bool started = nodesPerFrame == 0 ? graph.ScanCount > done : graph.IsScanning && !busy;
                if (started) starts.Add(game.World.FrameCount - round);
                done = graph.ScanCount;
                busy = graph.IsScanning;
            }
        }

        Watch(180);
        game.World.Time.TimeScale = 0f; // paused: game time stands still, and so do the rescans
        int beforePause = starts.Count;
        Watch(120);
        Assert.Equal(beforePause, starts.Count);
        game.World.Time.TimeScale = 1f;
        int resumed = game.World.FrameCount - round;
        while (game.Game.State != STATE.ENDGAME && game.World.FrameCount - round < 900) Watch(1);
        int atEnd = starts.Count;
        Watch(120);
        Assert.Equal(atEnd, starts.Count);

        Assert.True(starts.Count >= 4, $"scans started at frames {string.Join(", ", starts)}");
        var gaps = starts.Zip(starts.Skip(1), (a, b) => (a, b)).Where(p => p.a > resumed || p.b < resumed - 120).Select(p => p.b - p.a);
        Assert.All(gaps, g => Assert.InRange(g, gap - 1, gap + 1));
    }
}
