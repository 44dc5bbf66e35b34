using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;

namespace Tovik.Game.Objects;

/// <summary>
/// A spider on its thread. From the round's start it watches along its mouth's up vector, up to
/// radiusEffect away, for a drawn line; when one crosses its sight it shoots its web's tip out at
/// speed, sticks the tip to the line where it lands and reels it back to its mouth, dragging the
/// line along, which it then holds. A tip that flies past its reach without a catch is reeled in
/// empty and the spider watches again.
/// </summary>
public sealed class SpiderObject : ObjectBase
{
    /// <summary>How far past its reach the tip flies before it is reeled in empty.</summary>
    public const float OverReach = 0.5f;
    const float TipProbe = 0.2f, HomeDistance = 0.1f;

    public RigidBody? netJoint;
    public Transform? hitPoint;
    public PolylineRenderer? webLine;
    public float radiusEffect = 5f;
    public int lineMask = 1 << 9;
    [OptionalReference] public SpiderLook? anim;
    public string idleAnim = "idle";
    public string foundLineAnim = "found";
    public float speed = 3f;

    bool isStarted, isConnected, isRecognizeLine, isFinished, isMovingFirst, isMovingSecond;
    HingeJoint? jointTargetObj;

    public bool IsStarted => isStarted;
    /// <summary>The web is stuck to a line.</summary>
    public bool IsConnected => isConnected;
    /// <summary>A line has been seen and the web is out.</summary>
    public bool IsRecognizeLine => isRecognizeLine;
    /// <summary>The caught line has been reeled in; the spider is done.</summary>
    public bool IsFinished => isFinished;
    public bool IsMovingFirst => isMovingFirst;
    public bool IsMovingSecond => isMovingSecond;
    /// <summary>The joint tying the tip to the caught line.</summary>
    public HingeJoint? JointTarget => jointTargetObj;

    public override void Prepare()
    {
        isStarted = isConnected = isRecognizeLine = isFinished = isMovingFirst = isMovingSecond = false;
        if (webLine != null)
        {
            if (webLine.PositionCount < 2) webLine.PositionCount = 2;
            webLine.SetPosition(0, Vector2.Zero);
        }
        if (netJoint != null && hitPoint != null)
        {
            netJoint.HoldStill(RigidBodyType.Kinematic);
            netJoint.Transform.LocalPosition = hitPoint.LocalPosition;
        }
        ShowWeb(false);
        anim?.SetAnimation(idleAnim, true);
    }

    public override void StartGame() => isStarted = true;

    // A web that is out goes on reeling after the round.
    public override void EndGame() { }

    protected override void Update()
    {
        if (!isStarted || isFinished || netJoint == null || hitPoint == null) return;
        if (!isRecognizeLine) Look();
        if (isMovingFirst) Shoot();
        else if (isMovingSecond) Pull();
    }

    void Look()
    {
        if (!Physics2D.Raycast(Transform.Position, hitPoint!.Up, out _, radiusEffect, lineMask, QueryTriggers.Ignore)) return;
        anim?.SetAnimation(foundLineAnim, false);
        ShowWeb(true);
        isRecognizeLine = true;
        isMovingFirst = true;
    }

    void Shoot()
    {
        var tip = netJoint!;
        var up = tip.Transform.Up;
        tip.Velocity = up * speed;
        if (Physics2D.Raycast(tip.Position, up, out var hit, TipProbe, lineMask, QueryTriggers.Ignore))
        {
            isMovingFirst = false;
            if (!isConnected && hit.RigidBody is { IsDestroyed: false } line) Stick(line, hit.Point);
            isMovingSecond = true;
            return;
        }
        // The line it saw has moved away: reel in empty rather than fly on for ever.
        if (Vector2.Distance(tip.Transform.LocalPosition, hitPoint!.LocalPosition) > radiusEffect + OverReach)
        {
            isMovingFirst = false;
            isMovingSecond = true;
        }
    }

    void Stick(RigidBody line, Vector2 at)
    {
        var tip = netJoint!;
        jointTargetObj = line.GameObject.AddComponent(new HingeJoint
        {
            AutoConfigureConnectedAnchor = false,
            ConnectedAnchor = Vector2.Zero,
            Anchor = line.Transform.InverseTransformPoint(at),
            ConnectedBody = tip,
        }) as HingeJoint;
        isConnected = true;
        tip.Velocity = Vector2.Zero;
    }

    void Pull()
    {
        var tip = netJoint!;
        tip.Velocity = -tip.Transform.Up * speed;
        if (Vector2.Distance(tip.Transform.LocalPosition, hitPoint!.LocalPosition) > HomeDistance) return;
        tip.Velocity = Vector2.Zero;
        isMovingSecond = false;
        anim?.SetAnimation(idleAnim, true);
        if (isConnected)
        {
            isFinished = true;
            return;
        }
        // Home with nothing caught: watch again.
        isRecognizeLine = false;
        ShowWeb(false);
    }

    protected override void LateUpdate()
    {
        if (webLine == null || netJoint == null || webLine.PositionCount < 2) return;
        webLine.SetPosition(1, webLine.Transform.InverseTransformPoint(netJoint.Transform.Position));
    }

    void ShowWeb(bool on)
    {
        webLine?.GameObject.SetActive(on);
        netJoint?.GameObject.SetActive(on);
    }
}
