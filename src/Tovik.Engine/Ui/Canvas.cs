using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// The root of a screen-space interface tree, laid out on a 1080 × 1920 reference canvas.
/// Scaling rule ("expand"): one reference unit is min(viewWidth / 1080, viewHeight / 1920) view
/// pixels, so the whole reference canvas always fits. At 9:16 (the desktop view is always
/// letterboxed to it) the canvas is exactly 1080 × 1920; a taller view gives a canvas 1080 wide
/// and taller than 1920, a wider view one 1920 high and wider than 1080 (the camera follows the
/// same rule). Children anchored to the edges follow the real canvas size.
/// Canvases draw in ascending <see cref="SortOrder"/>, then in the order they were first enabled.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference canvas size in units.</summary>
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    static int sequenceSource;
    RectTransform? rect;
    int sortOrder;

    /// <summary>Higher sort orders draw later (on top) and are hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            gameObjectOrNull?.InterfaceChanged();
        }
    }

    internal int Sequence { get; private set; }

    /// <summary>The canvas's own rectangle (the whole canvas when it is a root).</summary>
    public RectTransform Rect => rect ??= AttachRect();

    /// <summary>True when no canvas sits above this one; nested canvases are drawn as part of their root.</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = Transform.Parent; p != null; p = p.Parent)
                if (p.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>View pixels per reference unit for the world's current view size.</summary>
    public float ScaleFactor => ScaleFor(World.Screen);

    /// <summary>The canvas size in reference units (1080 × 1920 at 9:16).</summary>
    public Vector2 Size => SizeFor(World.Screen);

    /// <summary>View pixels per reference unit for a view size (the "expand" rule above).</summary>
    public static float ScaleFor(ScreenInfo screen) => MathF.Min(screen.Width / ReferenceSize.X, screen.Height / ReferenceSize.Y);

    /// <summary>The canvas size in reference units for a view size.</summary>
    public static Vector2 SizeFor(ScreenInfo screen) => new Vector2(screen.Width, screen.Height) / ScaleFor(screen);

    /// <summary>Converts view pixels (top-left origin, y down) to canvas units (bottom-left origin, y up).</summary>
    public static Vector2 ViewToCanvas(ScreenInfo screen, Vector2 viewPixels)
    {
        float s = ScaleFor(screen);
        return new Vector2(viewPixels.X / s, (screen.Height - viewPixels.Y) / s);
    }

    /// <summary>Converts canvas units (bottom-left origin, y up) to view pixels (top-left origin, y down).</summary>
    public static Vector2 CanvasToView(ScreenInfo screen, Vector2 canvasUnits)
    {
        float s = ScaleFor(screen);
        return new Vector2(canvasUnits.X * s, screen.Height - canvasUnits.Y * s);
    }

    protected override void Awake()
    {
        _ = Rect;
        if (Sequence == 0) Sequence = ++sequenceSource;
    }

    protected override void OnEnable() => EventSystem.For(World).AddCanvas(this);

    protected override void OnDisable() => World.GetSystem<EventSystem>()?.RemoveCanvas(this);

    RectTransform AttachRect()
    {
        var r = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        r.ownCanvas = this;
        r.MarkDirty();
        return r;
    }
}
