using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Tovik.Engine.Physics;

/// <summary>
/// A shape that collides. It belongs to the nearest <see cref="RigidBody"/> on its object or a
/// parent; with none it is static. The object's Layer is its physics layer and the transform's
/// scale applies. Shape changes take effect at once for queries and at the next physics step
/// for contacts; a moved transform is picked up at the next step. Sizes, offsets and points must
/// be finite numbers: NaN or infinity is refused with an ArgumentException.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger, usedByEffector;
    float density = 1f;
    PhysicsMaterial? material;
    Vector2 offset;
    PhysicsWorld? physics;

    // Build state, owned by the physics world.
    internal int Id;
    internal readonly ShapeBuffer Local = new();
    internal bool LocalDirty = true;

    // Triggers are solid shapes to the library whose contacts are switched off every step: the
    // library's own sensors allocate on every step they overlap something.
    internal bool BuiltAsTrigger;
    internal bool NeedsBuild = true;
    /// <summary>Counts the builds of this collider's pieces, so watchers of its shape know when it changed.</summary>
    internal int BuildCount;
    internal readonly List<Fixture> Fixtures = new();
    internal Body? Host;
    internal bool OwnsHost;
    internal RigidBody? Attached;
    internal Vector2 BuiltScale;
    internal int BuiltChain;
    internal int BuiltLayer;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;
    internal SurfaceEffector? Surface;
    internal int QueryMark;
    internal bool Registered;
    internal bool RefusedPlacement;

    /// <summary>A trigger reports enter and exit but does not push anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; MarkBuild(); } }
    }

    /// <summary>Mass per square unit, used for the body's mass unless the body's mass is set.</summary>
    public float Density
    {
        get => density;
        set { if (density != value) { density = MathF.Max(0f, Finite.Check(value, this, nameof(Density))); MarkBuild(); } }
    }

    /// <summary>This collider's surface; when null the body's material (or the default) applies.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set { material = value; physics?.RefreshMaterial(this); }
    }

    /// <summary>Marks the collider as the area of an <see cref="AreaEffector"/> or the belt of a <see cref="SurfaceEffector"/> on its object.</summary>
    public bool UsedByEffector
    {
        get => usedByEffector;
        set => usedByEffector = value;
    }

    /// <summary>Shift of the shape in the object's own space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = Finite.Check(value, this, nameof(Offset)); MarkShapeChanged(); } }
    }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public RigidBody? AttachedRigidBody => Registered && !NeedsBuild ? Attached : PhysicsWorld.FindAttachedBody(this);

    /// <summary>The world-space box around the collider's pieces; empty at its position when it has none.</summary>
    public Bounds2 Bounds
    {
        get
        {
            physics?.EnsureStructure();
            return ShapeGeometry.Bounds(this);
        }
    }

    /// <summary>The point of this collider nearest to a world point (the point itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        physics?.EnsureStructure();
        return ShapeGeometry.ClosestPoint(this, point, out _);
    }

    /// <summary>World distance from a point to this collider; 0 inside.</summary>
    public float Distance(Vector2 point)
    {
        physics?.EnsureStructure();
        ShapeGeometry.ClosestPoint(this, point, out float distance);
        return distance;
    }

    /// <summary>True when the world point lies inside one of the collider's pieces.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        physics?.EnsureStructure();
        return ShapeGeometry.Contains(this, point);
    }

    /// <summary>Writes the collider's pieces, in its own space with the offset applied and before scale.</summary>
    internal abstract void BuildShape(ShapeBuffer buffer);

    /// <summary>Call when a shape parameter changed: the pieces are rebuilt before the next use.</summary>
    private protected void MarkShapeChanged()
    {
        LocalDirty = true;
        MarkBuild();
    }

    void MarkBuild()
    {
        NeedsBuild = true;
        physics?.MarkStructureDirty();
    }

    protected override void OnEnable()
    {
        physics = PhysicsWorld.Of(World);
        physics.Register(this);
    }

    protected override void OnDisable() => physics?.Unregister(this);
}
