using System.Numerics;

namespace Tovik.Engine;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of an object, relative to its
/// parent. A negative scale on one axis mirrors the object and everything below it.
/// World values are computed lazily and cached until this transform or a parent changes.
/// </summary>
public sealed class Transform
{
    Vector2 localPosition;
    float localRotation;
    Vector2 localScale = Vector2.One;
    Transform? parent;
    readonly List<Transform> children = new();

    bool worldDirty = true;
    int interfaceEpoch = -1;
    bool inInterface;

    // Where the last interface walk put this object (its node, its parent's node, that walk's number), and whether a move of it waits for the walk.
    internal int interfaceNode = -1, interfaceParentNode = -1, interfaceWalk = -1;
    internal bool interfaceMoved;
    Matrix3x2 localToWorld = Matrix3x2.Identity;
    float worldRotation;
    Vector2 lossyScale = Vector2.One;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>The children in sibling order; do not change it while iterating.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>True when this object or one above it carries a canvas: its changes can alter the interface walk.</summary>
    internal bool InInterface
    {
        get
        {
            int epoch = GameObject.World.InterfaceEpoch;
            if (interfaceEpoch != epoch)
            {
                inInterface = GameObject.HasCanvas || (parent != null && parent.InInterface);
                interfaceEpoch = epoch;
            }
            return inInterface;
        }
    }

    /// <summary>Bumped whenever this transform's own local values change (not its parents').</summary>
    public int Version { get; private set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set { if (localPosition != value) { localPosition = value; Changed(); } }
    }

    /// <summary>Z rotation relative to the parent, in degrees; any value, including beyond 360.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { if (localRotation != value) { localRotation = value; Changed(); } }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; Changed(); } }
    }

    /// <summary>World-space position.</summary>
    public Vector2 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World-space z rotation in degrees.</summary>
    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            if (parent == null) { LocalRotation = value; return; }
            float relative = value - parent.Rotation;
            LocalRotation = parent.IsMirrored ? -relative : relative;
        }
    }

    /// <summary>The accumulated scale of this transform and its parents (exact without skew).</summary>
    public Vector2 LossyScale { get { Refresh(); return lossyScale; } }

    /// <summary>True when an odd number of axes is flipped along the chain: rotations turn the other way.</summary>
    public bool IsMirrored { get { var s = LossyScale; return s.X * s.Y < 0f; } }

    /// <summary>The object's local x axis in world space (rotation only; scale and mirroring ignored).</summary>
    public Vector2 Right => Mathf.Direction(Rotation);

    /// <summary>The object's local y axis in world space (rotation only).</summary>
    public Vector2 Up => Mathf.Direction(Rotation + 90f);

    public Matrix3x2 LocalToWorld { get { Refresh(); return localToWorld; } }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        return Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
    }

    public Vector2 TransformDirection(Vector2 local) => Mathf.Rotate(local, Rotation);

    /// <summary>Sets world position and rotation in one call.</summary>
    public void SetPositionAndRotation(Vector2 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Moves this transform under a new parent (or to the scene root when null). With
    /// worldPositionStays the world pose is kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant");

        Vector2 worldPos = Position;
        float worldRot = Rotation;
        Vector2 worldScale = LossyScale;

        if (InInterface || (newParent != null && newParent.InInterface)) GameObject.World.InterfaceChanged();
        GameObject.World.InterfaceReshaped();
        var oldParent = parent;
        oldParent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        GameObject.OnParentChanged(oldParent);

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector2.One;
            localScale = new Vector2(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y));
            MarkDirty();
            Rotation = worldRot;
            Position = worldPos;
        }
        Changed();
    }

    /// <summary>Moves this transform to a position among its siblings (draw order for interface panels).</summary>
    public void SetSiblingIndex(int index)
    {
        if (InInterface) GameObject.World.InterfaceChanged();
        var list = parent?.children;
        if (list == null) { GameObject.SetRootSiblingIndex(index); return; }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.GetRootSiblingIndex();

    /// <summary>Finds a descendant by a slash-separated path of names ("Body/Head"), or null.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    static float Divide(float a, float b) => b == 0f ? a : a / b;

    void Changed()
    {
        Version++;
        MarkDirty();
        // A pose change inside an interface only moves the nodes of this subtree; the walk refreshes them alone.
        if (!interfaceMoved && InInterface)
        {
            interfaceMoved = true;
            GameObject.World.InterfaceMoves.Add(this);
        }
    }

    void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    void Refresh()
    {
        if (!worldDirty) return;
        var local = Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation * Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            worldRotation = parent.worldRotation + (parent.IsMirrored ? -localRotation : localRotation);
            lossyScale = parent.lossyScale * localScale;
        }
        worldDirty = false;
    }

    public override string ToString() => $"Transform({GameObject.Name})";
}
