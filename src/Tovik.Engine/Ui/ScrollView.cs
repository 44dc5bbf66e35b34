using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// A vertical list: the content (a child of the viewport, usually anchored to its top) moves up
/// and down under drags and the wheel, keeps moving after a flick and slows down, and stays
/// within its ends (clamped, or springing back when elastic). Runs on real time. Set the
/// content's anchored position directly to jump; call <see cref="StopMovement"/> to stop a flick.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    RectTransform? viewport;
    float dragStartContentY, dragStartPointerY, previousY, velocity;
    bool dragging;

    /// <summary>The moving list; its anchored y is the scroll position (0 = top for a top-anchored content).</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport
    {
        get => viewport ?? gameObjectOrNull?.GetComponent<RectTransform>();
        set => viewport = value;
    }

    /// <summary>What happens at the ends: elastic overshoot (default) or a hard stop.</summary>
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic overshoot takes to settle (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Content speed in reference units per second (positive: content moves up).</summary>
    [TemplateIgnore] public float Velocity
    {
        get => velocity;
        set => velocity = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>True while a drag of this list is under way.</summary>
    public bool IsDragging => dragging;

    /// <summary>Called when a press lands on the list or anything on it (stops any scripted scroll).</summary>
    public UiEvent Touched { get; } = new();

    /// <summary>Stops coasting and any spring-back in progress.</summary>
    public void StopMovement() => velocity = 0f;

    /// <summary>How far the content must move up (positive) or down to sit within its ends, in viewport units.</summary>
    public float OverscrollOffset() => Offset(0f);

    void IDragHandler.OnPotentialDrag(PointerEvent e)
    {
        StopMovement();
        Touched.Invoke();
    }

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        if (Content == null) return;
        dragging = true;
        velocity = 0f;
        dragStartContentY = Content.AnchoredPosition.Y;
        dragStartPointerY = ToViewportY(e.PressPosition);   // the content follows the finger from where it went down
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (!dragging || Content == null) return;
        float y = dragStartContentY + ToViewportY(e.Position) - dragStartPointerY;
        float offset = Offset(y - Content.AnchoredPosition.Y);
        y += offset;
        if (Movement == ScrollMovement.Elastic && offset != 0f) y -= RubberDelta(offset, ViewHeight());
        SetY(y);
    }

    void IDragHandler.OnEndDrag(PointerEvent e) => dragging = false;

    void IScrollHandler.OnScroll(PointerEvent e)
    {
        if (Content == null) return;
        StopMovement();
        // Wheel away from the user shows what is above: the content moves down.
        float y = Content.AnchoredPosition.Y - e.ScrollDelta * WheelStep;
        y += Offset(y - Content.AnchoredPosition.Y);
        SetY(y);
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = 0f;
    }

    protected override void LateUpdate()
    {
        var content = Content;
        if (content == null) return;
        float dt = World.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        float y = content.AnchoredPosition.Y;
        float offset = Offset(0f);

        if (!dragging && (offset != 0f || velocity != 0f))
        {
            float next = y;
            if (Movement == ScrollMovement.Elastic && offset != 0f)
            {
                float speed = velocity;
                next = SmoothDamp(y, y + offset, ref speed, MathF.Max(Elasticity, 1e-3f), dt);
                if (MathF.Abs(speed) < 1f) speed = 0f;
                if (MathF.Abs(y + offset - next) < 0.05f && speed == 0f) next = y + offset;
                velocity = speed;
            }
            else if (Inertia)
            {
                velocity *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(velocity) < 1f) velocity = 0f;
                next = y + velocity * dt;
            }
            else
            {
                velocity = 0f;
            }

            if (Movement == ScrollMovement.Clamped)
            {
                float clamp = Offset(next - y);
                if (clamp != 0f) { next += clamp; velocity = 0f; }
            }
            SetY(next);
        }

        if (dragging && Inertia)
        {
            float now = content.AnchoredPosition.Y;
            velocity = Mathf.LerpUnclamped(velocity, (now - previousY) / dt, Mathf.Clamp01(dt * 10f));
        }
        previousY = content.AnchoredPosition.Y;
    }

    void SetY(float y)
    {
        var content = Content!;
        var p = content.AnchoredPosition;
        if (p.Y != y) content.AnchoredPosition = new Vector2(p.X, y);
    }

    float ToViewportY(Vector2 canvasPoint)
    {
        var vp = Viewport;
        if (vp == null) return canvasPoint.Y;
        return Matrix3x2.Invert(vp.CanvasMatrix, out var inverse) ? Vector2.Transform(canvasPoint, inverse).Y : canvasPoint.Y;
    }

    float ViewHeight() => MathF.Max(Viewport?.Size.Y ?? 1f, 1f);

    // The move that brings the content, shifted by extra, within its ends. Content shorter than
    // the viewport sits at the top.
    float Offset(float extra)
    {
        var content = Content;
        var vp = Viewport;
        if (content == null || vp == null) return 0f;
        var view = vp.LocalRect;
        var toView = content.CanvasMatrix * (Matrix3x2.Invert(vp.CanvasMatrix, out var inverse) ? inverse : Matrix3x2.Identity);
        var r = content.LocalRect;
        float a = Vector2.Transform(r.Min, toView).Y, b = Vector2.Transform(r.Max, toView).Y;
        float bottom = MathF.Min(a, b) + extra, top = MathF.Max(a, b) + extra;
        float viewBottom = view.Y, viewTop = view.Y + view.Height;
        if (top - bottom <= viewTop - viewBottom || top < viewTop) return viewTop - top;
        if (bottom > viewBottom) return viewBottom - bottom;
        return 0f;
    }

    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // Critically damped spring toward a target (the usual game-engine smooth damp).
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = (result - target) / dt;
        }
        return result;
    }
}
