/*
 * Plans and flies in a loop: StartFinding picks a destination and requests a path, OnPathComplete
 * stores its points, and Update steers the body from point to point until none is left, then calls
 * StartFinding again. A teleport or every second counted collision also asks for a new plan. The
 * flags isStartGame, canMove, foundNewPath and isPushback decide whether Update may steer. Init
 * wipes the launch direction and Active uses it at once, so GoStraight belongs between them.
 */
using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Navigation;
using Tovik.Engine.Physics;
using Tovik.Game.Drawing;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Actors;

/// <summary>
/// A bee's flight: a short hop out of the hive, then a chase along navigation paths to a reachable
/// hero (or a teleport, or the drawn line), a brief push-back after each collision and a fresh
/// plan every second collision. Spikes and deadly liquids kill it.
/// </summary>
public sealed class EnemyMovement : Component, IDead, ICollisionEnterHandler, ITriggerEnterHandler
{
    public const float WaypointReach = 0.3f;
    public const float PushbackSeconds = 0.1f;
    public const float ReplanDelay = 0.1f;

    public RigidBody? myRb;
    public PathRequester? pathRequester;
    public Transform? target { get; private set; }
    public NavPath? path { get; private set; }
    public List<Vector2> currentPath { get; private set; } = new();
    public float speed = 2f;
    /// <summary>
    /// Index into currentPath; a value equal to its Count means the path is used up.
    /// </summary>
    public int currentWaypoint { get; private set; }
    public bool canMove { get; private set; }
    public float currentSpeed { get; private set; }
    public bool foundNewPath { get; private set; }
    /// <summary>
    /// Set by Active, cleared by StopMovement and Init. While it is false, Update does not steer
    /// and late paths are dropped.
    /// </summary>
    public bool isStartGame { get; private set; }
    public Vector2 firstDirection { get; private set; }
    public bool isPushback { get; private set; }
    public int countingCollideWithObstacle { get; private set; }
    /// <summary>True once the bee has gone through a teleport this round; it seeks no other.</summary>
    public bool hasPassedTeleport { get; private set; }
    /// <summary>
    /// Handle of the delayed call that ends the push-back. Stopping it leaves isPushback as it was,
    /// so Init clears that flag too.
    /// </summary>
    RoutineHandle t;
    Action<NavPath>? onPathComplete;
    Action? endPushback;

    /// <summary>The destination of the last plan (for tests and the debug view).</summary>
    public Vector2 Destination { get; private set; }

    protected override void Awake()
    {
        myRb ??= GetComponent<RigidBody>();
        pathRequester ??= GetComponent<PathRequester>();
        // Both delegates are made once and reused, so requests and push-backs build no new ones.
        onPathComplete = OnPathComplete;
        endPushback = () => isPushback = false;
    }

    /// <summary>Readies the bee for a round: a pooled bee starts it exactly as a new one would.</summary>
    public void Init()
    {
        target = GameManager.Instance?.current?.GetTarget();
        canMove = false;
        foundNewPath = false;
        isStartGame = false;
        hasPassedTeleport = false;
        isPushback = false;
        t.Stop();
        countingCollideWithObstacle = 0;
        path = null;
        currentPath.Clear();
        currentWaypoint = 0;
        currentSpeed = 0f;
        firstDirection = Vector2.Zero;
        Destination = Vector2.Zero;
        pathRequester?.Cancel();
        // A body keeps its velocity while parked: the last round's flight would carry into this one.
        if (myRb == null) return;
        myRb.Velocity = Vector2.Zero;
        myRb.AngularVelocity = 0f;
    }

    public void Active()
    {
        canMove = true;
        isStartGame = true;
        if (myRb != null) myRb.Type = RigidBodyType.Dynamic;
        StartFinding(true);
    }

    public void StopMovement()
    {
        isStartGame = false;
        // A waiting ReplanIfHopIsSlow would otherwise turn the body dynamic again and request
        // another path.
        StopAllRoutines();
        if (myRb == null) return;
        myRb.Velocity = Vector2.Zero;
        myRb.Type = RigidBodyType.Kinematic;
    }

    public void GoStraight(Vector2 direction) => firstDirection = direction;

    /// <summary>The bee came out of a teleport: from now on it heads for heroes or the line only.</summary>
    public void PassedTeleport()
    {
        hasPassedTeleport = true;
        // Its path led into the mouth it entered; from the other mouth it plans afresh.
        if (!isStartGame) return;
        // StartFinding gives up while a request is unfinished, so the old one is cancelled first.
        pathRequester?.Cancel();
        StartFinding(false);
    }

    /// <summary>
    /// Tries a reachable hero, then a teleport, then a random point on the drawn line, then the
    /// level's target, and last the bee's own position. It also sets target, which still holds the
    /// level's target when the bee heads for the line.
    /// </summary>
    Vector2 ChooseDestination()
    {
        var level = GameManager.Instance?.current;
        var drawer = Drawer.Instance;
        if (level == null) return Transform.Position;
        if (level.CheckFindPathTovik(Transform) != null)
        {
            target = level.GetTarget();
            return target?.Position ?? Transform.Position;
        }
        if (!hasPassedTeleport)
        {
            var teleport = level.GetTeleportAvailable(Transform);
            if (teleport != null)
            {
                target = teleport;
                return teleport.Position;
            }
        }
        target = level.GetTarget();
        return drawer?.GetRandomPosInLine() ?? target?.Position ?? Transform.Position;
    }

    void StartFinding(bool firstTime)
    {
        var gm = GameManager.Instance;
        // Leaving here changes no state, so after a used-up path canMove stays true and Update
        // asks again on a later frame.
        if (pathRequester == null || (gm?.IsGraphScanning ?? false) || !pathRequester.IsDone) return;
        var destination = ChooseDestination();
        Destination = destination;
        if (myRb != null) myRb.Type = RigidBodyType.Dynamic;
        foundNewPath = false;
        canMove = false;
        if (firstTime)
        {
            // With speed 2 the hop flies at 1.4 to 2.4; later calls with firstTime false go back
            // to exactly 2.
            currentSpeed = Rng.Range(0.7f * speed, 1.2f * speed);
            // A hive puts its bees at one point, so this shift of up to 0.5 up or down spreads
            // them. It precedes the request so that the path starts from the shifted place.
            Transform.Position += new Vector2(0f, Rng.Range(-0.5f, 0.5f));
            Request(Transform.Position, Transform.Position + 2f * firstDirection);
            StartRoutine(ReplanIfHopIsSlow());
        }
        else
        {
            currentSpeed = speed;
            Request(Transform.Position + Rng.InsideUnitCircle() * 1.5f, destination);
        }
        currentWaypoint = 0;
    }

    /// <summary>
    /// Drops the hop if its path has not arrived within ReplanDelay and plans for the real
    /// destination instead. A path that arrives in time stops this routine. currentSpeed is left
    /// alone, so the bee keeps the hop's random speed.
    /// </summary>
    IEnumerator ReplanIfHopIsSlow()
    {
        yield return WaitFor.Seconds(ReplanDelay);
        pathRequester?.Cancel();
        var destination = ChooseDestination();
        Destination = destination;
        if (myRb != null) myRb.Type = RigidBodyType.Dynamic;
        foundNewPath = false;
        canMove = false;
        Request(Transform.Position + Rng.InsideUnitCircle() * 1.5f, destination);
        currentWaypoint = 0;
    }

    void Request(Vector2 from, Vector2 to)
    {
        try
        {
            pathRequester!.StartPath(from, to, onPathComplete!);
        }
        catch (InvalidOperationException e)
        {
            GameManager.Instance?.ScanGraph();
            Log.Error(e.Message);
        }
    }

    public void OnPathComplete(NavPath newPath)
    {
        // A failed path returns before StopAllRoutines, so a waiting ReplanIfHopIsSlow still gets
        // its turn.
        if (!isStartGame || newPath.Error) return;
        StopAllRoutines();
        foundNewPath = true;
        canMove = true;
        path = newPath;
        currentWaypoint = 0;
        currentPath.Clear();
        var points = newPath.VectorPath;
        for (int i = 0; i < points.Count; i++) currentPath.Add(points[i]);
    }

    protected override void Update()
    {
        if (!isStartGame || !canMove || !foundNewPath || path == null || myRb == null) return;
        if (isPushback) return;
        // Catches an empty path, and a used-up one whose replan was turned down on an earlier
        // frame.
        if (currentWaypoint >= currentPath.Count)
        {
            StartFinding(false);
            return;
        }
        var p = myRb.Position;
        if (Vector2.Distance(p, currentPath[currentWaypoint]) < WaypointReach) currentWaypoint++;
        if (currentWaypoint == currentPath.Count)
        {
            StartFinding(false);
            return;
        }
        var d = currentPath[currentWaypoint] - p;
        // Normalizing a zero vector would give NaN, so a bee right on its waypoint gets zero
        // velocity for this frame.
        d = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
        myRb.Velocity = d * currentSpeed;
        // Turns radians into degrees: straight up, d = (0, 1), gives 1.5708 * 57.29578 = 90.
        myRb.Rotation = MathF.Atan2(d.Y, d.X) * 57.29578f;
    }

    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        // Tested before isStartGame, so spikes kill a bee that is not in play as well.
        if (other.CompareTag("Pike") || other.CompareTag("Pike_Die"))
        {
            DeadAction(DieReason.PIKE);
            return;
        }
        if (!isStartGame || isPushback) return;
        if (other.CompareTag("Tovik") && IsGameplayOnTop())
        {
            var sound = SoundManager.Instance;
            sound?.PlaySfx(sound.sfxGameplay, sound.bug_collision);
        }
        // The first counted collision only starts a push-back; the second resets the count to 0
        // and replans. Hits during a push-back have already returned above and do not count.
        countingCollideWithObstacle++;
        if (countingCollideWithObstacle >= 2)
        {
            countingCollideWithObstacle = 0;
            StartFinding(false);
        }
        // No force is applied here: Update merely stops overwriting the velocity, so the body
        // keeps the one the collision left it.
        isPushback = true;
        // Owned by the bee's look, so that the movement's own StopAllRoutines never strands it.
        var owner = (Component?)GetComponent<EnemyCharacter>() ?? this;
        t = owner.DelayedCall(PushbackSeconds, endPushback!, realtime: true);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Pike") || other.GameObject.CompareTag("Pike_Die")) DeadAction(DieReason.PIKE);
    }

    public void DeadAction(DieReason reason)
    {
        t.Stop();
        StopAllRoutines();
        var position = Transform.Position;
        // Switched off before the check below, because a hive counts a bee as alive while its
        // object is active. With no level loaded the check counts as all dead.
        GameObject.SetActive(false);
        if (GameManager.Instance?.current?.IsDeadAllBee() ?? true)
        {
            Log.Info("DieAll");
            SoundManager.Instance?.ActiveBugSound(false);
        }
        if (!IsGameplayOnTop()) return;
        var s = SoundManager.Instance;
        s?.PlaySfx(s.sfxGameplay, s.explosion_death);
        EffectManager.Instance?.SpawnEffect(position, 1f);
    }

    protected override void OnDisable() => t.Stop();

    static bool IsGameplayOnTop() => GameManager.Instance?.IsGameplayOnTop ?? false;

}
