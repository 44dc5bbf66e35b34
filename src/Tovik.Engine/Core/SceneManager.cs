namespace Tovik.Engine;

/// <summary>
/// Scenes by build index. A scene is built by code registered for its index; loading one
/// destroys every object of the loaded scenes except those moved to the persistent scene.
/// Loads are committed at the end of the frame in which they were asked for.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly Dictionary<int, (string Name, Action<Scene> Build)> registry = new();
    readonly List<Scene> loaded = new();
    SceneLoadOperation? pending;

    internal SceneManager(World world)
    {
        this.world = world;
        PersistentScene = new Scene(-1, "DontDestroyOnLoad");
        ActiveScene = new Scene(-2, "Untitled");
        loaded.Add(ActiveScene);
        loaded.Add(PersistentScene);
    }

    /// <summary>The scene new objects are created in.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene load has replaced the old scenes (objects that survive loads listen here).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Every loaded scene, the persistent one last.</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Registers the code that builds the scene with this index.</summary>
    public void Register(int index, string name, Action<Scene> build) => registry[index] = (name, build);

    public bool IsRegistered(int index) => registry.ContainsKey(index);

    /// <summary>Asks for a scene to be loaded at the end of this frame.</summary>
    public void LoadScene(int index)
    {
        var op = LoadSceneAsync(index);
        op.AllowSceneActivation = true;
    }

    /// <summary>
    /// Starts loading a scene "in the background": its progress reaches 0.9 and waits there
    /// until <see cref="SceneLoadOperation.AllowSceneActivation"/> is set; the switch then happens
    /// at the end of that frame.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(int index)
    {
        if (!registry.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), $"no scene is registered with index {index}");
        pending = new SceneLoadOperation(index);
        return pending;
    }

    /// <summary>Loads a scene immediately (start-up and tests; not from inside a frame's iteration).</summary>
    public void LoadSceneNow(int index)
    {
        var (name, build) = registry.TryGetValue(index, out var entry)
            ? entry
            : throw new ArgumentOutOfRangeException(nameof(index), $"no scene is registered with index {index}");

        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            var scene = loaded[i];
            if (scene == PersistentScene) continue;
            for (int r = scene.Roots.Count - 1; r >= 0; r--) world.Lifecycle.DestroyNow(scene.Roots[r]);
            scene.IsLoaded = false;
            loaded.RemoveAt(i);
        }

        var next = new Scene(index, name);
        loaded.Insert(0, next);
        ActiveScene = next;
        using (world.DeferActivation()) build(next);
        SceneLoaded?.Invoke(next);
    }

    internal void CommitPending()
    {
        var op = pending;
        if (op == null) return;
        op.Progress = 0.9f;
        if (!op.AllowSceneActivation) return;
        pending = null;
        LoadSceneNow(op.SceneIndex);
        op.Progress = 1f;
        op.IsDone = true;
    }
}

/// <summary>A scene load under way; set AllowSceneActivation to let it finish.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int index) => SceneIndex = index;

    public int SceneIndex { get; }

    /// <summary>0 when asked, 0.9 once loaded and waiting for activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; }

    public bool IsDone { get; internal set; }
}
