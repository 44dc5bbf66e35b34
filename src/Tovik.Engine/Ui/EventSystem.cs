using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// The interface's pointer handling for one world. Each frame, after the components' Update, it
/// raycasts the canvases at the pointer (topmost element first; elements under inactive objects,
/// disabled graphics and groups that block nothing are skipped; invisible ones still count) and
/// drives presses, clicks, drags, the wheel and text focus. Game code asks
/// <see cref="IsPointerOverUi"/> at a press so that a press on the interface never reaches the world.
/// </summary>
public sealed class EventSystem : WorldSystem
{
    readonly UiTree tree = new();
    readonly PointerEvent pointer = new();
    IPointerHandler? pressTarget;
    IDragHandler? dragTarget;
    bool overPressTarget;
    Vector2 lastPosition;

    /// <summary>The current world's event system, added on first use.</summary>
    public static EventSystem Current => For(World.Current);

    /// <summary>A world's event system, added on first use (canvases add it when they are enabled).</summary>
    public static EventSystem For(World world) => world.GetOrAddSystem<EventSystem>();

    /// <summary>How far (reference units) a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The text field that takes typed characters, or null.</summary>
    public TextField? Focused { get; private set; }

    /// <summary>The walk of the canvases that raycasts use; the painter builds it again when it draws.</summary>
    public UiTree Tree => tree;

    /// <summary>True while this handler holds the press and the pointer is over it (pressed look).</summary>
    public bool IsPressing(IPointerHandler handler) => pressTarget == handler && overPressTarget;

    /// <summary>True when any element that takes pointer events lies under the pointer now.</summary>
    public bool IsPointerOverUi() => Raycast(World.Input.PointerPosition) != null;

    /// <summary>The topmost graphic that takes pointer events at a point in view pixels, or null.</summary>
    public Graphic? Raycast(Vector2 viewPixels)
    {
        if (tree.CanvasCount == 0) return null;
        var nodes = tree.Build();
        var p = Canvas.ViewToCanvas(World.Screen, viewPixels);
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (UiTree.Hits(node, p)) return node.Graphic;
        }
        return null;
    }

    /// <summary>Appends every graphic hit at a point in view pixels to results, topmost first.</summary>
    public void RaycastAll(Vector2 viewPixels, List<Graphic> results)
    {
        if (tree.CanvasCount == 0) return;
        var nodes = tree.Build();
        var p = Canvas.ViewToCanvas(World.Screen, viewPixels);
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (UiTree.Hits(node, p)) results.Add(node.Graphic!);
        }
    }

    internal void AddCanvas(Canvas c) => tree.Add(c);
    internal void RemoveCanvas(Canvas c) => tree.Remove(c);

    internal void SetFocus(TextField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = field;
        old?.LoseFocus();
    }

    protected internal override void AfterUpdate()
    {
        var input = World.Input;
        bool down = input.PointerWentDown, up = input.PointerReleased, held = input.PointerHeld;
        float wheel = input.ScrollDelta;
        if (!down && !up && wheel == 0f && pressTarget == null && dragTarget == null) return;

        var hit = Raycast(input.PointerPosition);
        pointer.ViewPosition = input.PointerPosition;
        pointer.Position = Canvas.ViewToCanvas(World.Screen, input.PointerPosition);
        pointer.ScrollDelta = wheel;

        if (down)
        {
            lastPosition = pointer.PressPosition = pointer.Position;
            pointer.Dragging = false;
            pressTarget = FindUp<IPointerHandler>(hit);
            dragTarget = FindUp<IDragHandler>(hit);
            overPressTarget = pressTarget != null;
            if (Focused != null && !ReferenceEquals(Focused, pressTarget)) SetFocus(null);
            pressTarget?.OnPointerDown(pointer);
            if (Alive(dragTarget)) dragTarget!.OnPotentialDrag(pointer);
        }
        pointer.Delta = pointer.Position - lastPosition;
        lastPosition = pointer.Position;

        if (held || up)
        {
            overPressTarget = pressTarget != null && FindUp<IPointerHandler>(hit) == pressTarget;
            if (dragTarget != null && !pointer.Dragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
            {
                pointer.Dragging = true;
                if (pressTarget != null && !ReferenceEquals(pressTarget, dragTarget))
                {
                    if (Alive(pressTarget)) pressTarget.OnPointerUp(pointer);
                    pressTarget = null;
                    overPressTarget = false;
                }
                if (Alive(dragTarget)) dragTarget.OnBeginDrag(pointer);
            }
            if (pointer.Dragging && pointer.Delta != Vector2.Zero && Alive(dragTarget)) dragTarget!.OnDrag(pointer);
        }

        if (up)
        {
            if (pointer.Dragging && Alive(dragTarget)) dragTarget!.OnEndDrag(pointer);
            var pressed = pressTarget;
            bool click = overPressTarget;
            pressTarget = null;
            dragTarget = null;
            overPressTarget = false;
            pointer.Dragging = false;
            if (Alive(pressed))
            {
                pressed!.OnPointerUp(pointer);
                if (click) pressed.OnPointerClick(pointer);
            }
        }
        else if (!held)
        {
            // The press vanished without a release edge (a host that lost the pointer).
            pressTarget = null;
            dragTarget = null;
            overPressTarget = false;
            pointer.Dragging = false;
        }

        if (wheel != 0f && FindUp<IScrollHandler>(hit) is { } scroll) scroll.OnScroll(pointer);
    }

    protected internal override void AfterLateUpdate()
    {
        // Keeps every rectangle's Transform current for game code that reads positions.
        if (tree.CanvasCount > 0) tree.Build();
    }

    static bool Alive(object? handler) => handler is Component { IsActiveAndEnabled: true };

    static T? FindUp<T>(Graphic? hit) where T : class
    {
        if (hit == null) return null;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T handler && comps[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }
}
