namespace Tovik.Engine.Ui;

/// <summary>
/// A pressable element. A click is a press and a release on the same button, both while it is
/// interactable (its own flag, every canvas group above, and its object active); moving off
/// before the release, or a drag of a scroll view taking over, cancels it. Feedback animates on
/// real time, so buttons work while the game is paused.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    bool pressAccepted, releaseAccepted;
    RectTransform? rect;
    float scaleNow = 1f;
    Graphic? appliedTint;

    /// <summary>Whether presses count; when false the button still blocks the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public ButtonTransition Transition { get; set; } = ButtonTransition.Tint;

    /// <summary>The graphic the tint or sprite swap applies to; the graphic on the button's object when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>Real seconds for the tint and scale to reach a new state.</summary>
    public float FadeDuration { get; set; } = 0.08f;

    /// <summary>Visual scale while pressed (Scale transition).</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>Called on every click, in the order listeners were added.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>True while the pointer holds this button down over it.</summary>
    public bool IsPressed => pressAccepted && World.GetSystem<EventSystem>() is { } es && es.IsPressing(this);

    /// <summary>Interactable, active, and no canvas group above forbids interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Runs the click listeners as if the button had been clicked (keyboard shortcuts, tests).</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => pressAccepted = IsInteractable();

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        releaseAccepted = pressAccepted;
        pressAccepted = false;
    }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        bool accepted = releaseAccepted;
        releaseAccepted = false;
        if (accepted && IsInteractable()) OnClick.Invoke();
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void Update() => ApplyState(false);

    protected override void OnDisable()
    {
        pressAccepted = releaseAccepted = false;
        ApplyState(true);
    }

    void ApplyState(bool instant)
    {
        bool interactable = IsInteractable();
        bool pressed = interactable && IsPressed;
        float dt = World.Time.UnscaledDeltaTime;
        float k = instant || FadeDuration <= 0f ? 1f : Mathf.Clamp01(dt / FadeDuration);

        var graphic = TargetGraphic;
        if (appliedTint != null && appliedTint != graphic) appliedTint.StateTint = Color.White;
        if (graphic != null)
        {
            var target = Transition != ButtonTransition.Tint ? Color.White
                : !interactable ? DisabledColor : pressed ? PressedColor : NormalColor;
            graphic.StateTint = Color.Lerp(graphic.StateTint, target, k);
            appliedTint = graphic;
        }

        float scaleTarget = Transition == ButtonTransition.Scale && pressed ? PressedScale : 1f;
        scaleNow = Mathf.Lerp(scaleNow, scaleTarget, k);
        if (MathF.Abs(scaleNow - scaleTarget) < 1e-3f) scaleNow = scaleTarget;
        rect ??= GetComponent<RectTransform>();
        if (rect != null) rect.VisualScale = scaleNow;
    }
}
