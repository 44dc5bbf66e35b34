using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// Places the child rectangles of its object as a row (left to right), a column (top to bottom)
/// or a grid (rows of <see cref="Columns"/> cells), inside the padding, with spacing between
/// neighbours and the content aligned on each axis. Per axis, children keep their own sizes,
/// stretch to share the space, or keep theirs while the container fits itself to them (see
/// <see cref="FlowSizing"/>); a <see cref="LayoutElement"/> on a child overrides its size or weight
/// or leaves it out. Inactive children take no space. Laid-out children are anchored to the
/// container's top-left corner and keep their pivots, so scale tweens still turn about them.
/// The interface walk (<see cref="UiTree.Build"/>: before a raycast, at the end of every frame and
/// before painting) lays a container out again only when its size, one of its settings or one
/// of its children (added, removed, moved among siblings, shown, hidden, resized) has changed.
/// </summary>
public sealed class FlowLayout : Component
{
    const string Owner = "Flow layout";

    FlowDirection direction;
    Vector2 spacing;
    UiPadding padding;
    FlowAlign alignX, alignY;
    FlowSizing widthSizing, heightSizing;
    int columns = 1;
    RectTransform? rect;

    // What the last placement was made from; an unchanged walk compares and stops there.
    bool dirty = true;
    Vector2 laidOutSize;
    List<FlowItem> items = new(), laidOut = new();
    readonly List<FlowItem> measured = new();

    /// <summary>Row (the default), column or grid.</summary>
    public FlowDirection Direction { get => direction; set => Change(ref direction, LayoutChecks.Defined(value, Owner, this, "flow direction")); }

    /// <summary>Reference units between neighbours: X between cells of a row, Y between rows (a row reads only X, a column only Y).</summary>
    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            LayoutChecks.NotNegative(value.X, Owner, this, "horizontal spacing");
            LayoutChecks.NotNegative(value.Y, Owner, this, "vertical spacing");
            Change(ref spacing, value);
        }
    }

    /// <summary>Space kept free inside the container's edges, in reference units.</summary>
    public UiPadding Padding
    {
        get => padding;
        set
        {
            LayoutChecks.NotNegative(value.Left, Owner, this, "left padding");
            LayoutChecks.NotNegative(value.Top, Owner, this, "top padding");
            LayoutChecks.NotNegative(value.Right, Owner, this, "right padding");
            LayoutChecks.NotNegative(value.Bottom, Owner, this, "bottom padding");
            Change(ref padding, value);
        }
    }

    /// <summary>Where the content sits across the width when it leaves space free (Start: left).</summary>
    public FlowAlign AlignX { get => alignX; set => Change(ref alignX, LayoutChecks.Defined(value, Owner, this, "horizontal alignment")); }

    /// <summary>Where the content sits down the height when it leaves space free (Start: top).</summary>
    public FlowAlign AlignY { get => alignY; set => Change(ref alignY, LayoutChecks.Defined(value, Owner, this, "vertical alignment")); }

    /// <summary>Who decides widths: the children, the container's space, or the children with the container fitting them.</summary>
    public FlowSizing WidthSizing { get => widthSizing; set => Change(ref widthSizing, LayoutChecks.Defined(value, Owner, this, "width sizing")); }

    /// <summary>Who decides heights: the children, the container's space, or the children with the container fitting them.</summary>
    public FlowSizing HeightSizing { get => heightSizing; set => Change(ref heightSizing, LayoutChecks.Defined(value, Owner, this, "height sizing")); }

    /// <summary>Cells in each row of a grid (1 or more); rows and columns ignore it.</summary>
    public int Columns
    {
        get => columns;
        set
        {
            if (value < 1) throw LayoutChecks.Fail(Owner, this, $"a grid needs at least one column, not {value}");
            Change(ref columns, value);
        }
    }

    /// <summary>How many times the container has placed its children (a pass that found nothing changed does not count).</summary>
    public int LayoutCount { get; private set; }

    /// <summary>The container's rectangle, added to its object when missing.</summary>
    public RectTransform Rect => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Adds a layout that lines the rectangle's children up left to right, spacing units apart.</summary>
    public static FlowLayout Row(RectTransform on, float spacing = 0f) => Add(on, FlowDirection.Row, new Vector2(spacing));

    /// <summary>Adds a layout that stacks the rectangle's children top to bottom, spacing units apart.</summary>
    public static FlowLayout Column(RectTransform on, float spacing = 0f) => Add(on, FlowDirection.Column, new Vector2(spacing));

    /// <summary>Adds a layout that puts the rectangle's children in rows of columns cells (spacing: X between cells, Y between rows).</summary>
    public static FlowLayout Grid(RectTransform on, int columns, Vector2 spacing = default)
    {
        var grid = Add(on, FlowDirection.Grid, spacing);
        grid.Columns = columns;
        return grid;
    }

    /// <summary>Sets the same padding inside every edge and returns this layout.</summary>
    public FlowLayout Padded(float all) => Padded(new UiPadding(all));

    /// <summary>Sets the padding and returns this layout.</summary>
    public FlowLayout Padded(UiPadding inside)
    {
        Padding = inside;
        return this;
    }

    /// <summary>Sets where the content sits on each axis and returns this layout.</summary>
    public FlowLayout Aligned(FlowAlign x, FlowAlign y)
    {
        AlignX = x;
        AlignY = y;
        return this;
    }

    /// <summary>Sets who decides widths and heights and returns this layout.</summary>
    public FlowLayout Sized(FlowSizing width, FlowSizing height)
    {
        WidthSizing = width;
        HeightSizing = height;
        return this;
    }

    /// <summary>Makes the next walk place the children even if nothing seems to have changed (after moving one by hand).</summary>
    public void Invalidate()
    {
        dirty = true;
        gameObjectOrNull?.InterfaceChanged();
    }

    /// <summary>Places the children of this container and of every container below it now, for code that reads their rectangles before the next walk.</summary>
    public void LayoutNow()
    {
        Rect.EnsureLayout();
        Arrange();
        LayoutBelow(Transform);
    }

    protected override void Awake() => _ = Rect;

    /// <summary>Called by the interface walk once this object's rectangle is laid out and before its children are visited.</summary>
    internal void Arrange()
    {
        var own = Rect;
        Gather(items);
        if (Fits(0) || Fits(1)) FitTo(own, FlowPlacement.Content(this, items));
        var size = own.Size;
        if (!dirty && size == laidOutSize && FlowItem.Same(items, laidOut)) return;

        FlowPlacement.Place(this, items, size);
        dirty = false;
        laidOutSize = size;
        (items, laidOut) = (laidOut, items);
        LayoutCount++;
    }

    /// <summary>The size of the content with padding (what FitContent gives the container), measured now.</summary>
    internal Vector2 MeasureContent()
    {
        Gather(measured);
        return FlowPlacement.Content(this, measured);
    }

    internal bool Fits(int axis) => SizingOn(axis) == FlowSizing.FitContent;

    internal FlowSizing SizingOn(int axis) => axis == 0 ? widthSizing : heightSizing;

    void FitTo(RectTransform own, Vector2 content)
    {
        var size = own.Size;
        if (Fits(0)) size.X = content.X;
        if (Fits(1)) size.Y = content.Y;
        if (size != own.Size) own.SetSize(size);
    }

    void Gather(List<FlowItem> into)
    {
        into.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (TryItem(children[i].GameObject, out var item)) into.Add(item);
    }

    bool TryItem(GameObject go, out FlowItem item)
    {
        item = default;
        if (!go.ActiveSelf || go.IsDestroyed) return false;
        RectTransform? r = null;
        LayoutElement? element = null;
        FlowLayout? flow = null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform c when r == null && !c.IsDestroyed: r = c; break;
                case LayoutElement e when element == null && e.Enabled && !e.IsDestroyed: element = e; break;
                case FlowLayout f when flow == null && f.Enabled && !f.IsDestroyed: flow = f; break;
            }
        }
        if (r == null || element is { IgnoreLayout: true }) return false;

        // A child container that fits its content decides its own size on that axis, whatever this one says.
        var content = flow != null && (flow.Fits(0) || flow.Fits(1)) ? flow.MeasureContent() : default;
        float flexX = Flexible(element, flow, 0), flexY = Flexible(element, flow, 1);
        var size = new Vector2(BaseSize(r, element, flow, 0, flexX, content.X), BaseSize(r, element, flow, 1, flexY, content.Y));
        item = new FlowItem(r, size, new Vector2(flexX, flexY), r.Pivot);
        return true;
    }

    float Flexible(LayoutElement? element, FlowLayout? flow, int axis)
    {
        if (flow != null && flow.Fits(axis)) return 0f;
        return element?.FlexibleOn(axis) ?? (SizingOn(axis) == FlowSizing.Stretch ? 1f : 0f);
    }

    // A flexible child starts from its preferred size or nothing, never from the size a pass gave it,
    // so it shrinks again with its container.
    static float BaseSize(RectTransform r, LayoutElement? element, FlowLayout? flow, int axis, float flex, float content)
    {
        if (flow != null && flow.Fits(axis)) return content;
        if (element?.PreferredOn(axis) is { } preferred) return preferred;
        if (flex > 0f) return 0f;
        var min = r.AnchorMin;
        var max = r.AnchorMax;
        bool pointAnchored = axis == 0 ? min.X == max.X : min.Y == max.Y;
        var own = pointAnchored ? r.SizeDelta : r.Size;
        return axis == 0 ? own.X : own.Y;
    }

    static FlowLayout Add(RectTransform on, FlowDirection direction, Vector2 spacing)
    {
        if (on.GetComponent<FlowLayout>() != null) throw new InvalidOperationException($"'{on.Name}' already has a flow layout");
        var flow = on.GameObject.AddComponent<FlowLayout>();
        flow.Direction = direction;
        flow.Spacing = spacing;
        return flow;
    }

    static void LayoutBelow(Transform t)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf) continue;
            if (go.GetComponent<FlowLayout>() is { Enabled: true } flow)
            {
                flow.Rect.EnsureLayout();
                flow.Arrange();
            }
            LayoutBelow(go.Transform);
        }
    }

    void Change<T>(ref T field, T value) where T : struct
    {
        field = value;
        Invalidate();
    }
}
