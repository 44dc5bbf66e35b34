using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// A horizontal 0..1 slider: a press or a drag anywhere on its bar sets the value under the
/// pointer; the fill and the knob follow, and every change is reported.
/// </summary>
public sealed class VolumeSlider : Component, IPointerHandler, IDragHandler
{
    public RectTransform? bar;
    public Image? fill;
    public RectTransform? knob;

    /// <summary>Told each new value while the player moves the slider (not when code sets it).</summary>
    public Action<float>? onChanged;

    /// <summary>Told once when the player lets go (a sample click at the new level).</summary>
    public Action? onReleased;

    float value = 1f;

    public float Value => value;

    /// <summary>Shows a value without reporting it.</summary>
    public void SetValue(float v)
    {
        value = float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
        if (fill != null) fill.FillAmount = value;
        if (knob != null && bar != null) knob.AnchoredPosition = new Vector2((value - 0.5f) * bar.SizeDelta.X, knob.AnchoredPosition.Y);
    }

    void Follow(PointerEvent e)
    {
        if (bar == null) return;
        var bounds = bar.CanvasBounds;
        if (bounds.Width <= 0f) return;
        float v = Math.Clamp((e.Position.X - bounds.X) / bounds.Width, 0f, 1f);
        if (v == value) return;
        SetValue(v);
        onChanged?.Invoke(value);
    }

    public void OnPointerDown(PointerEvent e) => Follow(e);
    // A press that turns into a drag ends here too; the drag's own end reports the release then.
    public void OnPointerUp(PointerEvent e)
    {
        if (!e.Dragging) onReleased?.Invoke();
    }

    public void OnPointerClick(PointerEvent e) { }
    public void OnPotentialDrag(PointerEvent e) { }
    public void OnBeginDrag(PointerEvent e) => Follow(e);
    public void OnDrag(PointerEvent e) => Follow(e);
    public void OnEndDrag(PointerEvent e) => onReleased?.Invoke();
}
