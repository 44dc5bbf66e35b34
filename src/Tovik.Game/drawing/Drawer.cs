using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Drawing;

/// <summary>
/// Turns the pointer into the one line a level allows: a press starts it, moving extends it
/// point by point, a segment through an obstacle is refused (the "wrong" segment shows it), and
/// the ink used goes to the ink bar. Lifting the finger or running out of ink ends the drawing
/// (the last segment is cut where the ink runs out); a line of two points or more becomes solid
/// and the round starts.
/// </summary>
public sealed class Drawer : Singleton<Drawer>, IRoundDrawing
{
    /// <summary>The finger counts as on an obstacle when one lies within this radius (world units).</summary>
    public const float ObstacleProbeRadius = 0.1f;

    /// <summary>Half the refused mark shown under a finger pressed inside scenery (world units).</summary>
    static readonly Vector2 RefusedMarkHalf = new(0.15f, 0.15f);

    /// <summary>A new point is added only farther than this from the last one (world units).</summary>
    public float distancePerPoint = 0.1f;
    LineDraw? currentLine;
    public PolylineRenderer? currentLineWrong;

    [RequiredReference] ILinePool? pool;
    Camera? cam;
    bool isFinished;
    public int obstacleMask;
    public bool CANDRAW = true;
    float currentLength;
    bool isDrawing;
    Vector2 lastTouchPos;

    /// <summary>The line being drawn or in play; null before the first point and after PauseLine.</summary>
    public LineDraw? CurrentLine => currentLine;

    public bool IsFinished => isFinished;

    /// <summary>Where lines and end caps come from; the scene connects it when it is built.</summary>
    public ILinePool Pool => pool ?? throw new InvalidOperationException("Drawer: no line pool connected");

    /// <summary>Connects the pool of lines and end caps (once, when the scene is built).</summary>
    public void Connect(ILinePool linePool) => pool = linePool;

    protected override void Start()
    {
        cam = Camera.Main;
        if (currentLineWrong != null) currentLineWrong.PositionCount = 0;
    }

    protected override void Update()
    {
        if (isFinished || !CANDRAW) return;
        // Nothing reaches the level while play stands still, nor when no level waits for its line.
        if (GameManager.Instance is { TakesDrawing: false }) return;
        cam ??= Camera.Main;
        if (cam == null) return;
        var input = World.Input;
        var p = cam.ScreenToWorld(input.PointerPosition);

        if (input.PointerWentDown)
        {
            if (IsPointerOverUIObject())
            {
                isDrawing = false;
                return;
            }
            isDrawing = true;
            StartDraw(p);
        }
        if (input.PointerHeld)
        {
            if (!isDrawing) return;
            Drawing(p);
        }
        // A finger lifted during a pause ends the line as play resumes, not in a frozen world.
        if (isDrawing && !input.PointerHeld)
        {
            isDrawing = false;
            EndDraw();
        }
    }

    /// <summary>True when the pointer is over any element of the interface (invisible targets count).</summary>
    public bool IsPointerOverUIObject() => EventSystem.For(World).IsPointerOverUi();

    /// <summary>Resets the drawing for a new level.</summary>
    public void Init()
    {
        if (currentLine != null)
        {
            currentLine.GameObject.SetActive(false);
            currentLine = null;
        }
        if (currentLineWrong != null)
        {
            currentLineWrong.PositionCount = 0;
            currentLineWrong.GameObject.SetActive(false);
        }
        isFinished = false;
        isDrawing = false;
        CANDRAW = true;
        currentLength = 0f;
    }

    /// <summary>The ink ran out: the drawing ends as if the finger were lifted, and no more input is taken.</summary>
    public void StopDraw()
    {
        EndDraw();
        CANDRAW = false;
    }

    /// <summary>Freezes the line in play and forgets it (the round ended).</summary>
    public void PauseLine()
    {
        currentLine?.PauseLine();
        currentLine = null;
    }

    public float GetLength() => currentLength;

    void StartDraw(Vector2 p)
    {
        if (currentLine != null) return;
        if (IsOnObstacle(p))
        {
            ShowRefusedPress(p);
            return;
        }
        currentLineWrong?.GameObject.SetActive(false);
        currentLine = Pool.SpawnLine();
        currentLine.GameObject.SetActive(true);
        currentLine.Init();
        currentLine.AddPoint(p);
        lastTouchPos = p;
    }

    void Drawing(Vector2 p)
    {
        if (currentLine == null)
        {
            StartDraw(p);
            return;
        }
        var o = currentLine.GetLastPoint();
        var d = p - o;
        float length = d.Length();
        if (!float.IsFinite(length)) return; // a pointer far outside any screen
        var direction = length > 0.00001f ? d / length : Vector2.Zero;
        if (CanDrawTo(o, p))
        {
            currentLineWrong?.GameObject.SetActive(false);
            if (!currentLine.GameObject.ActiveSelf) currentLine.GameObject.SetActive(true);
            var sound = SoundManager.Instance;
            if (Vector2.DistanceSquared(p, lastTouchPos) < 1e-10f) sound?.DrawStop();
            else sound?.DrawSound();
            float budget = PencilEnergyUi.Instance?.Budget ?? float.PositiveInfinity;
            float left = budget - currentLength;
            if (length >= left)
            {
                // The line ends exactly where the ink runs out: the bar reads empty and the drawing stops.
                currentLine.AddPoint(o + direction * MathF.Max(left, 0f), force: true);
                currentLength = budget;
            }
            else currentLength += currentLine.AddPoint(p);
            GameManager.Instance?.UpdateInk(currentLength);
            lastTouchPos = p;
            return;
        }
        var wrong = currentLineWrong;
        if (wrong == null) return;
        if (wrong.GameObject.ActiveSelf)
        {
            wrong.PositionCount = 2;
            wrong.SetPosition(1, p);
        }
        else
        {
            wrong.GameObject.SetActive(true);
            wrong.PositionCount = 1;
            wrong.SetPosition(0, o);
        }
    }

    void EndDraw()
    {
        SoundManager.Instance?.DrawStop();
        if (currentLine != null)
        {
            if (currentLine.GetCountPoint() < 2)
            {
                currentLine.Init();
                currentLine.GameObject.SetActive(false);
                currentLine = null;
            }
            else
            {
                currentLine.ActiveLine();
                var gm = GameManager.Instance;
                gm?.StartGame();
                if (gm?.current != null) gm.current.currentLengthDraw = currentLength;
                isFinished = true;
            }
        }
        if (currentLineWrong != null && currentLineWrong.GameObject.ActiveSelf) currentLineWrong.GameObject.SetActive(false);
    }

    /// <summary>A finger pressed (or held) inside scenery: the refused mark, a short slash, sits under it until it slides free.</summary>
    void ShowRefusedPress(Vector2 p)
    {
        var mark = currentLineWrong;
        if (mark == null) return;
        mark.GameObject.SetActive(true);
        mark.PositionCount = 2;
        mark.SetPosition(0, p - RefusedMarkHalf);
        mark.SetPosition(1, p + RefusedMarkHalf);
    }

    /// <summary>About one request in five aims at a point of the line; the rest at a hero.</summary>
    public Vector2 GetRandomPosInLine()
    {
        if (currentLine != null && Rng.Value > 0.8f) return currentLine.GetRandomPos();
        var target = GameManager.Instance?.current?.GetTarget();
        return target?.Position ?? Vector2.Zero;
    }

    /// <summary>
    /// Whether the line may go on from one point to the next: no obstacle crosses the segment or
    /// lies within the probe radius of its end. The level solver checks strokes with it too.
    /// </summary>
    public bool CanDrawTo(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length();
        bool blocked = length > 0.00001f
            && Physics2D.Raycast(from, d / length, out _, length, obstacleMask, QueryTriggers.Collide);
        return !blocked && !IsOnObstacle(to);
    }

    /// <summary>True when an obstacle lies within the probe radius of a point (no line starts or goes there).</summary>
    // Triggers count: deadly liquids are triggers, and no line is drawn through them either.
    public bool IsOnObstacle(Vector2 p) => Physics2D.OverlapCircle(p, ObstacleProbeRadius, obstacleMask, QueryTriggers.Collide) != null;
}
