using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Objects;

/// <summary>
/// A platform that goes back and forth along its route through every patrol point, at speedMove
/// units a second, during play; whatever stands on it rides along. Still before and after play.
/// </summary>
public sealed class PlatformPatrol : ObjectBase
{
    public const float Arrival = 0.3f;

    public Transform[] patrolPoints = Array.Empty<Transform>();
    public RigidBody? contentTrans;
    [OptionalReference] public PolylineRenderer? rayLr;
    /// <summary>The point the platform heads for first.</summary>
    public int indexWayPoint;
    /// <summary>How the index moves at first: 1, down at each arrival; −1, up.</summary>
    public int direction = 1;
    public float speedMove = 3f;
    readonly List<Vector2> wayPoints = new();
    int heading, step;
    bool isStarted;

    public bool IsStarted => isStarted;

    /// <summary>The point the platform is heading for now.</summary>
    public int IndexWayPoint => heading;
    public IReadOnlyList<Vector2> WayPoints => wayPoints;

    public override void Prepare()
    {
        isStarted = false;
        if (patrolPoints.Length < 2) Log.Error($"{GameObject.Name}: a patrol platform needs at least two patrol points, has {patrolPoints.Length}");
        Capture();
        heading = Math.Clamp(indexWayPoint, 0, Math.Max(0, wayPoints.Count - 1));
        step = direction;
        DrawRoute();
        if (contentTrans != null) contentTrans.Velocity = Vector2.Zero;
    }

    public override void StartGame()
    {
        isStarted = true;
        Capture();
    }

    public override void EndGame()
    {
        isStarted = false;
        if (contentTrans == null) return;
        contentTrans.Velocity = Vector2.Zero;
        contentTrans.AngularVelocity = 0f;
    }

    void Capture()
    {
        wayPoints.Clear();
        foreach (var point in patrolPoints)
            if (point != null) wayPoints.Add(point.Position);
    }

    void DrawRoute()
    {
        if (rayLr == null) return;
        rayLr.UseWorldSpace = true;
        rayLr.PositionCount = wayPoints.Count;
        for (int i = 0; i < wayPoints.Count; i++) rayLr.SetPosition(i, wayPoints[i]);
    }

    protected override void Update()
    {
        if (!isStarted || contentTrans == null || wayPoints.Count < 2) return;
        var d = wayPoints[heading] - contentTrans.Position;
        var v = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
        contentTrans.Velocity = v * speedMove;
        if (d.Length() > Arrival) return;
        heading += step == -1 ? 1 : -1;
        if (heading > wayPoints.Count - 1)
        {
            heading = wayPoints.Count - 1;
            step = 1;
        }
        else if (heading < 0)
        {
            heading = 1;
            step = -1;
        }
    }
}
