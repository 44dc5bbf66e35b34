using System.Numerics;
using Tovik.Engine;
using Tovik.Game.Boot;
using Tovik.Game.Session;

namespace Tovik.LevelLab.Rounds;

/// <summary>
/// Keeps one headless world for the level it plays and plays each next stroke as a replay of it
/// (a replay plays the round a new world would), which saves building the game scene and the level
/// every round. A round on another level, or after a round that left no game, starts a new world.
/// </summary>
public sealed class ReplayingWorker : IRoundWorker
{
    readonly int seed;
    HeadlessHost? host;
    int hostLevel;

    public ReplayingWorker(int seed) => this.seed = seed;

    public RoundOutcome Play(int level, IReadOnlyList<Vector2> stroke)
    {
        host?.World.MakeCurrent();
        if (host != null && hostLevel == level && GameManager.Instance is { } game)
            game.Replay();
        else
        {
            Dispose();
            host = new HeadlessHost(seed, rethrow: false);
            hostLevel = level;
            GameSession.Start(host.World, new GameLaunch { Level = level, Stroke = stroke });
        }
        return RoundOutcome.Parse(PlayStroke(host, stroke));
    }

    // The frame loop of a headless round: the stroke fed a point a frame, then the round watched to its end.
    static string PlayStroke(HeadlessHost host, IReadOnlyList<Vector2> stroke)
    {
        var script = new ScriptedPlay(stroke);
        int limit = script.LeadFrames + HeadlessRound.MaxFrames;
        for (int frame = 0; frame < limit && !script.IsDone && script.FramesSinceRelease < HeadlessRound.MaxFrames; frame++)
        {
            script.Feed(host.World);
            host.Step();
        }
        return script.Result ?? script.GiveUp(host.World);
    }

    public void Dispose()
    {
        host?.Dispose();
        host = null;
    }
}
