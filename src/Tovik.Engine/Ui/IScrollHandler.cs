namespace Tovik.Engine.Ui;

/// <summary>A component that takes the mouse wheel while the pointer is over its elements.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
