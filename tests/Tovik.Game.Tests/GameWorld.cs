using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Rendering;
using Tovik.Game;
using Tovik.Game.Boot;
using Tovik.Game.Drawing;
using Tovik.Game.Services;
using Tovik.Game.Session;
using Tovik.Game.Sound;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests;

/// <summary>
/// The real game scene in a headless world: started at a level (or a level file in the editor
/// mode), with helpers to draw through the pointer in world units and to read what happened.
/// Everything it touches belongs to its own world, so tests using it run in parallel.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    readonly string? tempFile;
    IDisposable? session;

    GameWorld(HeadlessHost host, string? tempFile)
    {
        Host = host;
        this.tempFile = tempFile;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public FakeDevice Device { get; } = new();

    public GameManager Game => GameManager.Instance!;
    public LevelManager Level => Game.current!;
    public Drawer Drawer => Tovik.Game.Drawing.Drawer.Instance!;
    public UiGameplay Hud => UiController.Instance!.gameplayUi!;
    public SoundManager Sound => SoundManager.Instance!;
    public HeadlessAudioBackend Heard => World.GetOrAddSystem<AudioSystem>().Recorder!;
    public IReadOnlyList<string> Events => AnalyticsManager.Instance!.sentEvents;

    /// <summary>Starts the game at a level (the stored level when null) and runs until it is ready to draw.</summary>
    public static GameWorld Start(int? level = 1, int seed = 20261222, Action<World>? beforeStart = null)
    {
        var world = new GameWorld(new HeadlessHost(seed), null);
        world.Launch(new GameLaunch { Level = level }, beforeStart);
        return world;
    }

    /// <summary>Starts the game as a launch describes it (a data folder, the stored level, trailer mode ...).</summary>
    public static GameWorld StartWith(GameLaunch launch, int seed = 20261222, Action<World>? beforeStart = null)
    {
        var world = new GameWorld(new HeadlessHost(seed), null);
        world.Launch(launch, beforeStart);
        return world;
    }

    /// <summary>
    /// A plain start of the game, as the desktop makes it without options: the loading screen,
    /// then the home screen, or level 1 on the very first launch. Runs until one of them is up.
    /// </summary>
    public static GameWorld StartPlain(string? dataFolder = null, Action<World>? beforeStart = null, int seed = 20261222)
    {
        var world = new GameWorld(new HeadlessHost(seed), null);
        world.Launch(new GameLaunch { Loading = true, DataFolder = dataFolder }, beforeStart, waitForLevel: false);
        world.Host.RunUntil(() => world.IsHomeUp || GameManager.Instance?.current is { } l && l.GameObject.ActiveInHierarchy, 900);
        world.Host.Step(20);
        return world;
    }

    /// <summary>True while the home screen is shown for its own sake (a first launch only passes through it).</summary>
    public bool IsHomeUp => UiController.Instance?.menuUI is { } home && home.GameObject.ActiveSelf && World.Preferences.HasKey("F");

    /// <summary>Starts the level-editor mode on a level file's text.</summary>
    public static GameWorld StartEditor(string levelJson, int seed = 20261222)
    {
        var path = Path.Combine(Path.GetTempPath(), $"tovik-level-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, levelJson);
        var world = new GameWorld(new HeadlessHost(seed), path);
        world.Launch(new GameLaunch { LevelFile = path }, null);
        return world;
    }

    void Launch(GameLaunch launch, Action<World>? beforeStart, bool waitForLevel = true)
    {
        Tovik.Game.Services.Device.Current = Device;
        PendingResources.AttachTo(World);
        beforeStart?.Invoke(World);
        session = GameSession.Start(World, launch);
        if (waitForLevel) WaitForLevel();
    }

    /// <summary>Runs until a level is loaded and shown, then lets the scene settle (walls, camera).</summary>
    public void WaitForLevel(int settleFrames = 20)
    {
        Host.RunUntil(() => GameManager.Instance?.current is { } l && l.GameObject.ActiveInHierarchy, 600);
        Host.Step(settleFrames);
    }

    public Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    public void Step(int frames = 1) => Host.Step(frames);

    public void PointerDown(Vector2 world) => Host.PointerDown(Screen(world));
    public void PointerMove(Vector2 world) => Host.PointerMove(Screen(world));
    public void PointerUp() => Host.PointerUp();

    /// <summary>Presses at the first point, moves through the others one per frame, and lifts.</summary>
    public void Draw(IReadOnlyList<Vector2> stroke)
    {
        PointerDown(stroke[0]);
        Step();
        for (int i = 1; i < stroke.Count; i++)
        {
            PointerMove(stroke[i]);
            Step();
        }
        PointerUp();
        Step();
    }

    /// <summary>The level's hint line as a finger would draw it (points about 0.15 apart).</summary>
    public List<Vector2> HintStroke(float spacing = 0.15f) => Level.hintLineLevel!.Path!.SampleWorld(spacing);

    /// <summary>Runs until the round ends (won or lost) or the time runs out; true when it ended.</summary>
    public bool RunUntilRoundEnds(float maxSeconds = 20f) =>
        Host.RunUntil(() => Game.State == STATE.ENDGAME, (int)(maxSeconds * 60));

    public bool Won => Game.State == STATE.ENDGAME && Game.IsFinishGame;

    public bool Logged(string line) => World.HasLogged(line);

    public void Dispose()
    {
        Host.Dispose(); // flushes the stored preferences to a data folder, if any
        session?.Dispose();
        if (tempFile != null) File.Delete(tempFile);
    }
}
