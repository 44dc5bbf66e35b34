using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// The rectangle of an interface element, in reference units (y up), placed in its parent's
/// rectangle by anchors (fractions 0..1 of the parent from its bottom-left), a pivot (the point of
/// this rectangle that sits at the anchored position and that rotation and scale turn about), an
/// anchored position (pivot relative to the anchor reference point) and a size delta (added to the
/// anchors' span). The layout writes the object's Transform.LocalPosition (the pivot in the
/// parent's local space); the Transform's rotation and scale apply as usual. Moving the Transform
/// directly (a move tween) shifts the anchored position by the same amount.
/// </summary>
public sealed class RectTransform : Component
{
    static int stampSource;

    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta = new(100f);
    float visualScale = 1f;

    // Layout cache: valid while none of our values changed and the parent kept its stamp.
    bool dirty = true;
    RectTransform? laidOutParent;
    int laidOutParentStamp;
    Vector2 size, laidOutPivot;
    int stamp;                 // new value whenever size or pivot changes; children compare it
    Vector2 writtenPosition;
    int writtenVersion = -1;   // Transform.Version right after the layout wrote LocalPosition

    internal Canvas? ownCanvas;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle (0,0 bottom-left).</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle (1,1 top-right).</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The fixed point of this rectangle, as a fraction of it (0.5,0.5 its centre).</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>Size minus the anchors' span, in reference units; equals the size when both anchors coincide.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The pivot's offset from the anchor reference point, in reference units (y up).</summary>
    public Vector2 AnchoredPosition
    {
        get { AdoptExternalMove(); return anchoredPosition; }
        set
        {
            AdoptExternalMove();
            if (anchoredPosition == value) return;
            anchoredPosition = value;
            // Only this rectangle's place changes: the Transform's move tells the interface walk.
            dirty = true;
            if (gameObjectOrNull != null) EnsureLayout();
        }
    }

    /// <summary>Extra scale about the pivot for drawing and hit tests of this element and its children (press feedback); never touches the Transform.</summary>
    [TemplateIgnore] public float VisualScale
    {
        get => visualScale;
        set
        {
            float scale = value > 0f ? value : 0f;
            if (scale == visualScale) return;
            visualScale = scale;
            gameObjectOrNull?.InterfaceChanged();
        }
    }

    /// <summary>Width and height of the laid-out rectangle in reference units (before Transform scale).</summary>
    public Vector2 Size { get { EnsureLayout(); return size; } }

    /// <summary>The rectangle in this element's own space: the pivot is the origin.</summary>
    public UiRect LocalRect { get { EnsureLayout(); return LocalRectUnchecked; } }

    internal UiRect LocalRectUnchecked => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The nearest root canvas above (or on) this element, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && c.IsRoot) return c;
            }
            return null;
        }
    }

    /// <summary>Maps this element's local space (pivot at the origin) to canvas units of its root canvas (origin bottom-left, y up).</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            EnsureLayout();
            var m = Matrix3x2.Identity;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var rt = t.GameObject.GetComponent<RectTransform>();
                m *= LocalMatrix(t, rt?.visualScale ?? 1f);
                if (rt?.ownCanvas is { IsRoot: true }) break;
            }
            return m;
        }
    }

    /// <summary>Writes the four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = CanvasMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        corners[2] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        corners[3] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas units (exact when nothing is rotated).</summary>
    public UiRect CanvasBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            return UiRect.Bounds(c);
        }
    }

    /// <summary>The axis-aligned bounds in view pixels of the world's screen (X, Y = top-left, y down).</summary>
    public UiRect ViewBounds
    {
        get
        {
            var b = CanvasBounds;
            var screen = World.Screen;
            var topLeft = Canvas.CanvasToView(screen, new Vector2(b.X, b.Y + b.Height));
            var bottomRight = Canvas.CanvasToView(screen, new Vector2(b.X + b.Width, b.Y));
            return UiRect.FromMinMax(topLeft, bottomRight);
        }
    }

    /// <summary>True when a point in view pixels falls inside this (possibly rotated) rectangle.</summary>
    public bool ContainsViewPoint(Vector2 viewPixels)
    {
        var p = Canvas.ViewToCanvas(World.Screen, viewPixels);
        return Matrix3x2.Invert(CanvasMatrix, out var inverse) && LocalRectUnchecked.Contains(Vector2.Transform(p, inverse));
    }

    /// <summary>Sets the size delta so that the laid-out size becomes this size (in reference units).</summary>
    public void SetSize(Vector2 newSize)
    {
        var parent = ParentRect;
        parent?.EnsureLayout();
        var parentSize = parent?.size ?? Vector2.Zero;
        SizeDelta = newSize - (anchorMax - anchorMin) * parentSize;
    }

    /// <summary>Sets both anchors and the pivot at once (a common preset: corners, edges, centre).</summary>
    public void SetAnchors(Vector2 min, Vector2 max, Vector2 pivotAt)
    {
        AnchorMin = min;
        AnchorMax = max;
        Pivot = pivotAt;
    }

    /// <summary>Brings the layout of this element (and its parents) up to date and writes the Transform.</summary>
    public void EnsureLayout()
    {
        var parent = ParentRect;
        parent?.EnsureLayout();
        Layout(parent);
    }

    RectTransform? ParentRect => ownCanvas is { IsRoot: true } ? null : Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Lays this element out inside a parent rectangle that is already up to date (null: none).</summary>
    internal void Layout(RectTransform? parent)
    {
        AdoptExternalMove();
        var canvas = ownCanvas is { IsRoot: true } ? ownCanvas : null;
        if (canvas != null) parent = null;
        int parentStamp = canvas != null ? canvas.World.Screen.Version : parent?.stamp ?? 0;
        if (!dirty && parent == laidOutParent && parentStamp == laidOutParentStamp) return;
        dirty = false;
        laidOutParent = parent;
        laidOutParentStamp = parentStamp;

        Vector2 newSize, position;
        if (canvas != null)
        {
            // The root covers the whole canvas with its bottom-left corner at the canvas origin.
            newSize = canvas.Size;
            position = pivot * newSize;
            Transform.LocalRotation = 0f;
            Transform.LocalScale = Vector2.One;
        }
        else
        {
            var parentSize = parent?.size ?? Vector2.Zero;
            var parentMin = parent == null ? Vector2.Zero : -parent.pivot * parentSize;
            var aMin = parentMin + anchorMin * parentSize;
            var aMax = parentMin + anchorMax * parentSize;
            newSize = aMax - aMin + sizeDelta;
            position = aMin + (aMax - aMin) * pivot + anchoredPosition;
        }

        if (newSize != size || pivot != laidOutPivot || stamp == 0) stamp = ++stampSource;
        size = newSize;
        laidOutPivot = pivot;
        var t = Transform;
        t.LocalPosition = position;
        writtenPosition = position;
        writtenVersion = t.Version;
    }

    /// <summary>The local matrix of a transform as the interface draws it: scale (times an extra factor), rotation, translation.</summary>
    public static Matrix3x2 LocalMatrix(Transform t, float extraScale = 1f) =>
        Matrix3x2.CreateScale(t.LocalScale * extraScale) * Matrix3x2.CreateRotation(t.LocalRotation * Mathf.Deg2Rad) *
        Matrix3x2.CreateTranslation(t.LocalPosition);

    void AdoptExternalMove()
    {
        if (writtenVersion < 0) return;
        var t = Transform;
        if (t.Version == writtenVersion) return;
        var now = t.LocalPosition;
        if (now != writtenPosition && ownCanvas is not { IsRoot: true })
        {
            anchoredPosition += now - writtenPosition;
            writtenPosition = now;
            dirty = true;
        }
        writtenVersion = t.Version;
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        AdoptExternalMove();
        if (field == value) return;
        field = value;
        Touch();
    }

    void Touch()
    {
        dirty = true;
        if (gameObjectOrNull == null) return;
        gameObjectOrNull.InterfaceChanged();
        EnsureLayout();
    }

    internal void MarkDirty()
    {
        dirty = true;
        gameObjectOrNull?.InterfaceChanged();
    }
}
