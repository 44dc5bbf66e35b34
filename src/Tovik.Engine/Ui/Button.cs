using Tovik.Engine.Rendering;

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

    /// <summary>How the press and disabled states show (Tint by default).</summary>
    public ButtonTransition Transition { get; set; } = ButtonTransition.Tint;

    /// <summary>The graphic the tint or sprite swap applies to; the graphic on the button's object when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint while idle (Tint transition).</summary>
    public Color NormalColor { get; set; } = Color.White;
    /// <summary>Tint while held down over the button (Tint transition).</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint while not interactable (Tint transition).</summary>
    public Color DisabledColor { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>Sprite shown on the target image while pressed (SpriteSwap); null keeps the normal one.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Sprite shown on the target image while not interactable (SpriteSwap).</summary>
    public Sprite? DisabledSprite { get; set; }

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
        // Fraction of a full change allowed this frame: a state is reached within FadeDuration.
        float step = instant || FadeDuration <= 0f ? 1f : World.Time.UnscaledDeltaTime / FadeDuration;

        var graphic = TargetGraphic;
        if (appliedTint != null && appliedTint != graphic)
        {
            appliedTint.StateTint = Color.White;
            if (appliedTint is Image old) old.OverrideSprite = null;
        }
        if (graphic != null)
        {
            var target = Transition != ButtonTransition.Tint ? Color.White
                : !interactable ? DisabledColor : pressed ? PressedColor : NormalColor;
            var now = graphic.StateTint;
            graphic.StateTint = new Color(Toward(now.R, target.R, step), Toward(now.G, target.G, step),
                Toward(now.B, target.B, step), Toward(now.A, target.A, step));
            appliedTint = graphic;
            if (graphic is Image image)
                image.OverrideSprite = Transition != ButtonTransition.SpriteSwap ? null
                    : !interactable ? DisabledSprite : pressed ? PressedSprite : null;
        }

        float scaleTarget = Transition == ButtonTransition.Scale && pressed ? PressedScale : 1f;
        scaleNow = Toward(scaleNow, scaleTarget, step * MathF.Max(MathF.Abs(1f - PressedScale), 1e-3f));
        rect ??= GetComponent<RectTransform>();
        if (rect != null) rect.VisualScale = scaleNow;
    }

    static float Toward(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;
}
