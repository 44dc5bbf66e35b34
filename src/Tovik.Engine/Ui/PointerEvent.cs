using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// The pointer as the event system hands it to interface handlers. One instance per event
/// system, reused every frame: read it inside the handler, do not keep it.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>Where the pointer is, in canvas units (bottom-left origin, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer is, in view pixels (top-left origin, y down).</summary>
    public Vector2 ViewPosition { get; internal set; }

    /// <summary>Where the current press started, in canvas units.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Mouse wheel movement this frame, in notches (positive = away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True once the press has moved far enough to count as a drag.</summary>
    public bool Dragging { get; internal set; }
}
