using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Session;

namespace Tovik.Game.Drawing;

/// <summary>
/// A drawn line: its accepted points, the polyline that shows them and the body it becomes. While
/// drawn it is a kinematic picture with its collider off; ActiveLine makes it a dynamic body
/// with a stroke-shaped collider, round end caps and a mass that grows with its length.
/// </summary>
public sealed class LineDraw : Component
{
    public PolylineRenderer? polyline;
    List<Vector2> listPoints = new();
    int pointCount;
    List<CircleCollider>? listCircleGaps;
    RigidBody? body;
    Transform? thisTrans;
    public LineCollision? lineCollision;

    protected override void OnEnable() => lineCollision?.Init();

    /// <summary>Empties the line, puts it at the origin and makes it kinematic.</summary>
    public void Init()
    {
        thisTrans ??= Transform;
        body ??= GetComponent<RigidBody>();
        var joint = GetComponent<HingeJoint>(); // the spider's web from the last round
        if (joint != null) joint.DestroySelf();
        thisTrans.Position = Vector2.Zero;
        thisTrans.Rotation = 0f;
        if (body != null)
        {
            body.Type = RigidBodyType.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        listPoints = new List<Vector2>();
        if (listCircleGaps != null)
        {
            Drawer.Instance?.Pool.RePoolCircles();
            listCircleGaps.Clear();
        }
        else
        {
            listCircleGaps = new List<CircleCollider>();
        }
        pointCount = 0;
        if (polyline != null) polyline.PositionCount = 0;
    }

    /// <summary>
    /// Appends a point farther than the drawing step from the last one (force: any point not on top
    /// of it, for the line's last point where the ink runs out); returns the ink added.
    /// </summary>
    public float AddPoint(Vector2 newPos, bool force = false)
    {
        if (pointCount == 0)
        {
            Append(newPos);
            return 0f;
        }
        float d = Vector2.Distance(listPoints[^1], newPos);
        float step = force ? 1e-4f : Drawer.Instance?.distancePerPoint ?? 0.1f;
        if (d <= step) return 0f;
        Append(newPos);
        return d;
    }

    void Append(Vector2 p)
    {
        listPoints.Add(p);
        pointCount++;
        if (polyline == null) return;
        // Incremental: only the newest point is written.
        polyline.PositionCount = pointCount;
        polyline.SetPosition(pointCount - 1, p);
    }

    public Vector2 GetLastPoint() => listPoints.Count > 0 ? listPoints[^1] : Vector2.Zero;

    public Vector2[] GetPositions() => listPoints.ToArray();

    public int GetCountPoint() => pointCount;

    public float GetWidth() => polyline?.StartWidth ?? 0.2f;

    /// <summary>The line becomes solid: dynamic body, collider, end caps, corner points, mass.</summary>
    public void ActiveLine()
    {
        if (body != null) body.Type = RigidBodyType.Dynamic;
        lineCollision?.SetPathCollider();
        if (pointCount > 0)
        {
            AddCap(listPoints[0]);
            AddCap(listPoints[^1]);
        }
        if (polyline != null) polyline.SetPositions(LineGeometry.CornerPoints(listPoints));
        var gm = GameManager.Instance;
        if (body != null && gm?.current != null) body.Mass = LineGeometry.MassFor(Drawer.Instance?.GetLength() ?? 0f);
    }

    void AddCap(Vector2 localPoint)
    {
        var pool = Drawer.Instance?.Pool;
        if (pool == null) return; // no drawer outside the game scene
        var cap = pool.SpawnCircleGAP();
        cap.Transform.SetParent(Transform);
        listCircleGaps ??= new List<CircleCollider>();
        listCircleGaps.Add(cap);
        cap.GameObject.SetActive(true);
        cap.Radius = 0.5f * GetWidth();
        cap.Transform.LocalPosition = localPoint;
    }

    /// <summary>Freezes the line where it is.</summary>
    public void PauseLine()
    {
        if (body == null) return;
        body.Type = RigidBodyType.Kinematic;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    /// <summary>A random point of the line plus the object's position (the line's rotation is not applied).</summary>
    public Vector2 GetRandomPos()
    {
        if (listPoints.Count == 0) return Transform.Position;
        return listPoints[Rng.Range(0, listPoints.Count)] + Transform.Position;
    }

    /// <summary>The end caps this line took from the pool.</summary>
    public IReadOnlyList<CircleCollider> Caps => listCircleGaps ?? (IReadOnlyList<CircleCollider>)Array.Empty<CircleCollider>();
}
