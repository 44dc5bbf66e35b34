/*
 * Polls the button's interactable state every update and steps one grey level towards it, shared
 * by all the faces.
 */
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Greys a button's pictures while it cannot be pressed, easing in and out over real time.</summary>
public sealed class ButtonLook : Component
{
    const float FadeSeconds = 0.15f;

    public Image[] faces = Array.Empty<Image>();

    Button? button;
    /// <summary>
    /// Negative until the first update with a button, which jumps straight to the target instead of
    /// fading.
    /// </summary>
    float grey = -1f;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button == null) return;
        float target = button.IsInteractable() ? 0f : 1f;
        if (grey < 0f) grey = target;
        float step = World.Time.UnscaledDeltaTime / FadeSeconds;
        // Lands exactly on the target once within a step, so it can't overshoot; a 0.03 s frame
        // moves it 0.2.
        grey = MathF.Abs(target - grey) <= step ? target : grey + MathF.Sign(target - grey) * step;
        for (int i = 0; i < faces.Length; i++)
            if (faces[i] != null) faces[i].Greyscale = grey * 0.85f;
    }
}
