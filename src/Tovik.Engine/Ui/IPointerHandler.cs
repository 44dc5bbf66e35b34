namespace Tovik.Engine.Ui;

/// <summary>
/// A component that takes presses (buttons, text fields). The event system gives a press to the
/// nearest handler above the element hit, and a click when the release hits the same handler.
/// </summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down on this handler's elements.</summary>
    void OnPointerDown(PointerEvent e);

    /// <summary>The press ended: released anywhere, or taken over by a drag.</summary>
    void OnPointerUp(PointerEvent e);

    /// <summary>Released on the same handler that took the press (after OnPointerUp).</summary>
    void OnPointerClick(PointerEvent e);
}
