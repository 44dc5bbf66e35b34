namespace Tovik.Engine.Ui;

/// <summary>
/// A component that follows drags (scroll views). It hears of every press below it at once, then
/// of the drag when the pointer has moved past the event system's threshold; a drag takes the
/// press away from a button under it, so that button does not click.
/// </summary>
public interface IDragHandler
{
    /// <summary>The pointer went down below this handler; a drag may follow.</summary>
    void OnPotentialDrag(PointerEvent e);

    void OnBeginDrag(PointerEvent e);

    /// <summary>Each frame the pointer moved while dragging.</summary>
    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}
