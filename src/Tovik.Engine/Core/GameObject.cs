namespace Tovik.Engine;

/// <summary>
/// A node of a scene: a name, a tag, a physics layer, an active flag, a Transform and a list of
/// components. A new object is created at the root of the world's active scene.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    int canvases;

    /// <summary>Creates an object at the root of the current world's active scene.</summary>
    public GameObject(string name = "GameObject") : this(World.Current, name, null) { }

    /// <summary>Creates an object under a parent (local pose zero), or at the scene root when parent is null.</summary>
    public GameObject(string name, Transform? parent) : this(parent?.GameObject.World ?? World.Current, name, parent) { }

    GameObject(World world, string name, Transform? parent)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent, false);
        }
        else
        {
            Scene = world.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
        ActiveInHierarchy = activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
    }

    public string Name;

    /// <summary>A free-form tag compared by game code ("Bee", "Tovik", ...). Empty means untagged.</summary>
    public string Tag = "";

    /// <summary>The physics layer index, 0..31 (see <see cref="Layers"/>).</summary>
    public int Layer;

    public Transform Transform { get; }

    /// <summary>The world this object lives in.</summary>
    public World World { get; }

    /// <summary>The scene holding this object (the persistent scene after DontDestroyOnLoad).</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active and it is not destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the object has been destroyed (at the end of the frame of the request).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the destroy request until the destruction is committed.</summary>
    public bool IsDestroyRequested { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string other) => Tag == other;

    /// <summary>Sets the object's own active flag; components below get enable/disable callbacks.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        InterfaceChanged();
        UpdateActiveInHierarchy();
    }

    /// <summary>
    /// Adds a component. On an active object its Awake and OnEnable run at once, unless the world
    /// is deferring activation (scene builds, template instantiation), in which case they run
    /// when the deferral ends, after every field has been set.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component created elsewhere (templates create components by type).</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added");
        if (component.gameObjectOrNull != null) throw new InvalidOperationException("a component belongs to one object only");
        component.Attach(this);
        components.Add(component);
        if (component is Ui.Canvas) { canvases++; World.InterfaceReshaped(); }
        InterfaceChanged();
        if (ActiveInHierarchy) World.Lifecycle.OnComponentActivated(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Appends every component of type T on this object to results (no allocation).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first T on this object or a descendant, depth first, parent before children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first, parent before children.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first T on this object or one of its parents, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Requests destruction of this object and its children at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.RequestDestroy(this);

    /// <summary>Destroys the object and its children at once. Use outside of iteration only.</summary>
    public void DestroyImmediate() => World.Lifecycle.DestroyNow(this);

    /// <summary>Moves this root object to the persistent scene, which survives scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        Scene.RemoveRoot(this);
        World.Scenes.PersistentScene.AddRoot(this);
        SetSceneRecursive(World.Scenes.PersistentScene);
    }

    internal void RemoveComponent(Component component)
    {
        if (!components.Remove(component)) return;
        InterfaceChanged();
        if (component is Ui.Canvas) { canvases--; World.InterfaceReshaped(); }
    }

    /// <summary>True while a canvas component sits on this object (enabled or not).</summary>
    internal bool HasCanvas => canvases > 0;

    /// <summary>Tells the interface walk to run again when this object is part of an interface tree.</summary>
    internal void InterfaceChanged()
    {
        if (Transform.InInterface) World.InterfaceChanged();
    }

    internal void OnParentChanged(Transform? oldParent)
    {
        var newParent = Transform.Parent;
        if (oldParent == null && newParent != null) Scene.RemoveRoot(this);
        if (newParent == null && oldParent != null) Scene.AddRoot(this);
        if (newParent != null && newParent.GameObject.Scene != Scene) SetSceneRecursive(newParent.GameObject.Scene);
        UpdateActiveInHierarchy();
    }

    internal void MarkDestroyed()
    {
        InterfaceChanged();
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    internal void SetRootSiblingIndex(int index) => Scene.SetRootIndex(this, index);
    internal int GetRootSiblingIndex() => Scene.IndexOfRoot(this);

    void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }

    void UpdateActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && !IsDestroyed && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        InterfaceChanged();
        if (now)
        {
            // Parent first, then children, in sibling order.
            for (int i = 0; i < components.Count; i++) World.Lifecycle.OnComponentActivated(components[i]);
        }
        else
        {
            for (int i = 0; i < components.Count; i++) World.Lifecycle.OnComponentDeactivated(components[i]);
        }
        // A callback above may have changed the flags again; children follow whatever holds now.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.UpdateActiveInHierarchy();
    }

    public override string ToString() => $"GameObject({Name})";
}
