using Tovik.Engine;
using Tovik.Game.Session;

namespace Tovik.Game.Boot;

/// <summary>Plays one scripted round without a window, as fast as the machine allows, and answers its result line.</summary>
public static class HeadlessRound
{
    /// <summary>Frames after which a round that never ends is called off.</summary>
    public const int MaxFrames = 60 * 120;

    public static string Run(GameLaunch launch, int seed = 20261222)
    {
        using var host = new HeadlessHost(seed, rethrow: false);
        GameSession.Start(host.World, launch);
        var script = new ScriptedPlay(launch.Stroke ?? Array.Empty<System.Numerics.Vector2>());
        for (int frame = 0; frame < MaxFrames && !script.IsDone; frame++)
        {
            script.Feed(host.World);
            host.Step();
        }
        return script.Result ?? ScriptedPlay.Line(GameManager.Instance?.pLevelCurrent ?? 0, false, "TIMEOUT", 0, 0f, MaxFrames);
    }
}
