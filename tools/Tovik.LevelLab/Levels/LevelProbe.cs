using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;
using Tovik.Game.Boot;
using Tovik.Game.Drawing;
using Tovik.Game.Session;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Levels;

/// <summary>
/// A level built in a headless world of its own and left waiting for the first stroke, exactly as
/// a round finds it: the solver reads the level from it and asks the game's drawer whether a
/// stroke would be drawn as it stands. Belongs to the thread that opened it.
/// </summary>
public sealed class LevelProbe : IDisposable
{
    /// <summary>Frames the level has to show in before the probe gives up (a missing or broken file).</summary>
    const int LoadFrames = 600;

    /// <summary>Frames a round lets the level settle before the first point (ScriptedPlay does the same).</summary>
    const int SettleFrames = 20;

    /// <summary>The test levels are drawn at this spacing (ShippedLevelTests).</summary>
    public const float HintSpacing = 0.15f;

    readonly HeadlessHost host;
    readonly IDisposable? session;
    readonly Drawer drawer;

    LevelProbe(HeadlessHost host, IDisposable? session, Drawer drawer, LevelSurvey survey)
    {
        this.host = host;
        this.session = session;
        this.drawer = drawer;
        Survey = survey;
    }

    public LevelSurvey Survey { get; }

    /// <summary>Builds the level; null and a reason when it does not load.</summary>
    public static LevelProbe? Open(int level, out string? problem)
    {
        var fingerprint = LevelFingerprint.Of(level);
        if (fingerprint == null)
        {
            problem = $"no level file {LevelFingerprint.LevelResource(level)}";
            return null;
        }
        var host = new HeadlessHost(rethrow: false);
        IDisposable? session = null;
        try
        {
            session = GameSession.Start(host.World, new GameLaunch { Level = level });
            bool shown = host.RunUntil(() => GameManager.Instance?.current is { } l && l.GameObject.ActiveInHierarchy, LoadFrames);
            var drawer = Drawer.Instance;
            if (!shown || drawer == null || Camera.Main == null || PencilEnergyUi.Instance == null)
            {
                problem = $"level {level} does not load (see its log lines)";
                Close(host, session);
                return null;
            }
            host.Step(SettleFrames);
            problem = null;
            return new LevelProbe(host, session, drawer, Read(level, fingerprint, drawer));
        }
        catch
        {
            Close(host, session);
            throw;
        }
    }

    /// <summary>Whether the game would draw this stroke point for point, within the budget and the play band.</summary>
    public StrokeCheck Check(Stroke stroke)
    {
        var points = stroke.Points;
        if (points.Count < 2) return StrokeCheck.TooShort;
        foreach (var p in points)
            if (!Survey.Area.Contains(p)) return StrokeCheck.OffArea;
        if (stroke.Ink >= Survey.Budget * 0.999f) return StrokeCheck.OverBudget;
        host.World.MakeCurrent();
        if (drawer.IsOnObstacle(points[0])) return StrokeCheck.Blocked;
        for (int i = 1; i < points.Count; i++)
            if (!drawer.CanDrawTo(points[i - 1], points[i])) return StrokeCheck.Blocked;
        return StrokeCheck.Playable;
    }

    public void Dispose() => Close(host, session);

    static void Close(HeadlessHost host, IDisposable? session)
    {
        host.Dispose();
        session?.Dispose();
    }

    static LevelSurvey Read(int level, string fingerprint, Drawer drawer)
    {
        var root = GameManager.Instance!.current!;
        var ink = PencilEnergyUi.Instance!;
        var world = root.World;
        var landmarks = new List<Vector2>();
        foreach (var piece in root.allObjectsInGame)
            if (piece is Component c) landmarks.Add(c.Transform.Position);
        foreach (var block in world.FindAllActive<TerrainPiece>())
        {
            var top = block.Transform.Position + new Vector2(0f, 0.5f * block.height);
            landmarks.Add(top - new Vector2(0.5f * block.width, 0f));
            landmarks.Add(top + new Vector2(0.5f * block.width, 0f));
        }
        foreach (var spikes in world.FindAllActive<SpikeStrip>()) landmarks.Add(spikes.Transform.Position);
        foreach (var liquid in world.FindAllActive<LiquidPiece>()) landmarks.Add(liquid.Transform.Position);

        var area = PlayArea.ForViewWidth(Camera.Main!.ViewSize.X);
        float oneBand = ink.OneStarPercent;
        return new LevelSurvey
        {
            Level = level,
            Area = area,
            Heroes = root.mainCharacter.Select(h => h.Transform.Position).ToArray(),
            Hives = root.enemiesHomes.OfType<Component>().Select(h => h.Transform.Position).ToArray(),
            Landmarks = landmarks.Where(area.Contains).ToArray(),
            PointSpacing = drawer.distancePerPoint,
            Budget = ink.Budget,
            ThreeStarInk = ink.Budget * (1f - 2f * oneBand),
            TwoStarInk = ink.Budget * (1f - oneBand),
            ThreeStarLength = root.maxLength,
            PercentThreeStarLength = root.maxPercent3Star,
            HintStroke = root.hintLineLevel?.Path?.SampleWorld(HintSpacing) ?? new List<Vector2>(),
            Fingerprint = fingerprint,
        };
    }
}
