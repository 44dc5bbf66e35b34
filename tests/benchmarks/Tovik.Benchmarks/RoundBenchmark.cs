using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game;
using Tovik.Game.Boot;
using Tovik.Game.Session;

namespace Tovik.Benchmarks;

/// <summary>
/// Cost of a real round of the game scene (headless): drawing the hint line of level 1, then the
/// bees chasing while the countdown runs. The first round warms pools and code; the replay is measured.
/// </summary>
public sealed class RoundBenchmark : IBenchmark
{
    public string Name => "round";

    public void Run(TextWriter output)
    {
        using var host = new HeadlessHost(rethrow: true);
        GameSession.Start(host.World, new GameLaunch { Level = 1 });
        Play(host, report: null);
        GameManager.Instance!.Replay();
        Play(host, report: output);
    }

    static void Play(HeadlessHost host, TextWriter? report)
    {
        host.RunUntil(() => GameManager.Instance?.current is { } level && level.GameObject.ActiveInHierarchy, 600);
        host.Step(30);
        var cam = Camera.Main!;
        var stroke = GameManager.Instance!.current!.hintLineLevel!.Path!.SampleWorld(0.15f);
        int i = 0;
        host.PointerDown(cam.WorldToScreen(stroke[i++]));
        var drawing = Measure.Run("frame while drawing the hint line", () =>
        {
            if (i < stroke.Count) host.PointerMove(cam.WorldToScreen(stroke[i++]));
            host.Step();
        }, warmup: 0, samples: stroke.Count);
        host.PointerUp();
        host.Step();
        var chase = Measure.Run("frame of the round (4 bees, countdown)", () => host.Step(), warmup: 30, samples: 300);
        host.RunUntil(() => GameManager.Instance.State == STATE.ENDGAME, 1200);
        if (report == null) return;
        report.WriteLine(drawing);
        report.WriteLine(chase);
        report.WriteLine($"  outcome: {(GameManager.Instance.IsFinishGame ? "won" : "lost")}");
    }
}
