using System.Diagnostics.CodeAnalysis;
using Tovik.Engine.Rendering;

namespace Tovik.Engine;

/// <summary>
/// One running game: its scenes and objects, time, input, routines, random numbers, systems, and
/// its registries (layer names, resources, template assets and cache, text measuring). A host
/// (headless or desktop) drives it by calling <see cref="Frame"/> once per frame. Static helpers
/// of the engine and the game (Time, Input, Layers, Resources, singletons) resolve through
/// <see cref="Current"/>, so worlds run side by side on their own threads and nothing leaks
/// between them. A world itself is used from one thread at a time.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? current;

    const int MaxLogLines = 4000;
    readonly List<WorldSystem> systems = new();
    readonly Queue<LogEntry> logLines = new();
    readonly Dictionary<Type, object> states = new();
    ITextMeasurer textMeasurer = ApproximateTextMeasurer.Instance;
    readonly LogSinks logSinks = new();

    /// <summary>Creates a world and makes it current on this thread.</summary>
    public World(int seed = 20261222)
    {
        Seed = seed;
        Random = new Random(seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        MakeCurrent();
    }

    /// <summary>The world this thread is running; throws when there is none.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread");

    public static World? CurrentOrNull => current;

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public Random Random { get; private set; }

    /// <summary>The seed the random source started from (the last one given to <see cref="Reseed"/>).</summary>
    public int Seed { get; private set; }

    /// <summary>The stored preferences (in memory until a host attaches a file).</summary>
    public PreferenceStore Preferences { get; } = new();

    /// <summary>This world's layer names (the built-in ones until the game names its own).</summary>
    public LayerTable Layers { get; } = new();

    /// <summary>This world's resource providers; after them, the shared ones (<see cref="Engine.Resources.Shared"/>) are asked.</summary>
    public ResourceRegistry Resources { get; } = new(Engine.Resources.Shared);

    /// <summary>This world's template asset resolvers; after them, the shared ones (<see cref="Engine.TemplateAssets.Shared"/>) are asked.</summary>
    public TemplateAssetRegistry TemplateAssets { get; } = new(Engine.TemplateAssets.Shared);

    /// <summary>Measures text for layout in this world: the approximation until a host installs its font's; null restores it.</summary>
    [AllowNull]
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? ApproximateTextMeasurer.Instance;
    }

    internal TemplateCache Templates { get; } = new();
    internal Lifecycle Lifecycle { get; }

    /// <summary>Bumped by every change that can alter what the interface walk produces; the walk is redone only after one.</summary>
    internal int InterfaceVersion { get; private set; }

    /// <summary>Bumped when objects move between parents or canvases come and go: each transform then asks again whether it sits under a canvas.</summary>
    internal int InterfaceEpoch { get; private set; }

    internal void InterfaceChanged() => InterfaceVersion++;

    internal void InterfaceReshaped() => InterfaceEpoch++;

    /// <summary>Interface transforms whose pose changed since the walk last looked (each once).</summary>
    internal List<Transform> InterfaceMoves { get; } = new();

    /// <summary>The number of the frame running now (1 for the first); between frames, that of the last one.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The frame rate the host should aim for (the desktop host caps at it).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>When true, an exception in a component or routine propagates (tests); otherwise it is logged.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>How many component or routine exceptions were logged.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>The most recent developer log lines of this world, oldest first.</summary>
    public IReadOnlyCollection<LogEntry> LogLines => logLines;

    public void MakeCurrent() => current = this;

    /// <summary>Replaces the random source (for a scripted or replayed session).</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        Random = new Random(seed);
    }

    /// <summary>Starts the random source again from <see cref="Seed"/>: what follows draws what it drew the first time.</summary>
    public void RestartRandom() => Random = new Random(Seed);

    /// <summary>Adds a system; it runs from the next frame phase on.</summary>
    public T AddSystem<T>(T system) where T : WorldSystem
    {
        system.World = this;
        int i = systems.Count;
        while (i > 0 && systems[i - 1].Order > system.Order) i--;
        systems.Insert(i, system);
        return system;
    }

    /// <summary>
    /// Per-world state of a static facade (a save cache, a service's counters): made on first
    /// use and dropped with the world, so tests never see each other's values.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (!states.TryGetValue(typeof(T), out var state)) states[typeof(T)] = state = new T();
        return (T)state;
    }

    public T? GetSystem<T>() where T : WorldSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    public T GetOrAddSystem<T>() where T : WorldSystem, new() => GetSystem<T>() ?? AddSystem(new T());

    /// <summary>
    /// Runs one frame: starts, fixed steps, Update, routines, LateUpdate, then commits destroys and
    /// scene loads. realDeltaSeconds is the real time since the previous frame (clamped inside).
    /// </summary>
    public void Frame(float realDeltaSeconds)
    {
        MakeCurrent();
        FrameCount++;
        Time.BeginFrame(realDeltaSeconds);
        Lifecycle.RunStarts();

        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.InFixedStep = true;
            Lifecycle.RunStarts();
            Lifecycle.RunFixedUpdate();
            for (int k = 0; k < systems.Count; k++) Guard(systems[k], static (x, dt) => x.FixedStep(dt), Time.FixedDeltaTime);
            Time.InFixedStep = false;
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        for (int k = 0; k < systems.Count; k++) Guard(systems[k], static (x, _) => x.AfterUpdate(), 0f);
        Routines.Resume();
        for (int k = 0; k < systems.Count; k++) Guard(systems[k], static (x, _) => x.AfterRoutines(), 0f);
        Lifecycle.RunLateUpdate();
        for (int k = 0; k < systems.Count; k++) Guard(systems[k], static (x, _) => x.AfterLateUpdate(), 0f);

        Lifecycle.CommitDestroys();
        Scenes.CommitPending();
        Lifecycle.CommitDestroys();
        Lifecycle.Compact();
        Input.EndFrame();
    }

    /// <summary>
    /// Defers Awake/OnEnable of components added inside the scope until it ends, so that fields
    /// set right after AddComponent are in place when they wake (like a scene that finished loading).
    /// </summary>
    public DeferScope DeferActivation()
    {
        Lifecycle.BeginDefer();
        return new DeferScope(this);
    }

    public readonly struct DeferScope : IDisposable
    {
        readonly World world;
        internal DeferScope(World world) => this.world = world;
        public void Dispose() => world?.Lifecycle.EndDefer();
    }

    /// <summary>The first component of type T on an active object in the loaded scenes, or null.</summary>
    public T? FindFirstActive<T>() where T : class
    {
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = roots[r].GetComponentInChildren<T>();
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T on active objects of the loaded scenes.</summary>
    public List<T> FindAllActive<T>() where T : class
    {
        var list = new List<T>();
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (int r = 0; r < roots.Count; r++) roots[r].GetComponentsInChildren(list);
        }
        return list;
    }

    /// <summary>The first active object with this name in the loaded scenes, or null.</summary>
    public GameObject? FindByName(string name)
    {
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = FindByName(roots[r], name);
                if (found != null) return found;
            }
        }
        return null;
    }

    static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindByName(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds a sink that receives every line logged while this world is current. Returns a remover.</summary>
    public Action AddLogSink(Action<LogLevel, string> sink) => logSinks.Add(sink);

    internal void RecordLog(LogLevel level, string message)
    {
        if (logLines.Count >= MaxLogLines) logLines.Dequeue();
        logLines.Enqueue(new LogEntry(FrameCount, level, message));
        logSinks.Write(level, message);
    }

    /// <summary>True when a line with exactly this text was logged in this world.</summary>
    public bool HasLogged(string message)
    {
        foreach (var line in logLines)
            if (line.Message == message) return true;
        return false;
    }

    internal void ReportException(Exception e, string where)
    {
        ExceptionCount++;
        Log.Error($"{where} failed: {e}");
    }

    void Guard(WorldSystem s, Action<WorldSystem, float> call, float dt)
    {
        try
        {
            call(s, dt);
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            ReportException(e, s.GetType().Name);
        }
    }

    /// <summary>Destroys every object (so their OnDestroy lets go of static events), disposes the systems and stops being current.</summary>
    public void Dispose()
    {
        var previous = current;
        MakeCurrent();
        var scenes = Scenes.LoadedScenes;
        for (int i = scenes.Count - 1; i >= 0; i--)
        {
            var roots = scenes[i].Roots;
            for (int r = roots.Count - 1; r >= 0; r--)
            {
                try
                {
                    Lifecycle.DestroyNow(roots[r]);
                }
                catch (Exception e) when (!RethrowExceptions)
                {
                    ReportException(e, "Dispose");
                }
            }
        }
        current = previous;
        foreach (var s in systems) s.Dispose();
        systems.Clear();
        if (current == this) current = null;
    }
}

/// <summary>One developer log line as a world recorded it.</summary>
public readonly record struct LogEntry(int Frame, LogLevel Level, string Message);
