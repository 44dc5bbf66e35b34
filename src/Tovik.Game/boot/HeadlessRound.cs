using Tovik.Engine;

namespace Tovik.Game.Boot;

/// <summary>Plays one scripted round without a window, as fast as the machine allows, and answers its result line.</summary>
public static class HeadlessRound
{
    /// <summary>Frames after the stroke's release after which a round that never ends is called off.</summary>
    public const int MaxFrames = 60 * 120;

    /// <summary>
    /// Plays each stroke as its own round of the launch's level, one after another in this
    /// process, and writes each result line as it comes: the same lines as one run per stroke.
    /// </summary>
    public static void RunBatch(GameLaunch launch, IReadOnlyList<IReadOnlyList<System.Numerics.Vector2>> strokes, TextWriter output, int seed = 20261222, Action<World>? prepare = null)
    {
        foreach (var stroke in strokes)
            output.WriteLine(Run(launch with { Stroke = stroke }, seed, prepare));
    }

    /// <summary>Plays the launch's stroke on its level; prepare, when given, sets up the world first (a tool's own level files).</summary>
    public static string Run(GameLaunch launch, int seed = 20261222, Action<World>? prepare = null)
    {
        using var host = new HeadlessHost(seed, rethrow: false);
        prepare?.Invoke(host.World);
        GameSession.Start(host.World, launch);
        var script = new ScriptedPlay(launch.Stroke ?? Array.Empty<System.Numerics.Vector2>());
        // The limit counts from the release: feeding a stroke takes a frame a point, however long it is.
        int limit = script.LeadFrames + MaxFrames;
        for (int frame = 0; frame < limit && !script.IsDone && script.FramesSinceRelease < MaxFrames; frame++)
        {
            script.Feed(host.World);
            host.Step();
        }
        return script.Result ?? script.GiveUp(host.World);
    }
}
