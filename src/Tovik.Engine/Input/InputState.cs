using System.Numerics;

namespace Tovik.Engine;

/// <summary>
/// The primary pointer and the keyboard as the host reported them for this frame. Positions are
/// in view pixels: origin at the top-left of the portrait view, y pointing down. The host (or a
/// test) feeds events before the frame; edges ("went down", "released") last one frame.
/// </summary>
public sealed class InputState
{
    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] pressed = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] released = new bool[Enum.GetValues<Key>().Length];
    readonly List<char> typed = new();

    /// <summary>Where the primary pointer is, in view pixels (top-left origin, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer is down now (also true in the frame it went down).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>The pointer was released this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Mouse wheel movement this frame, in notches (positive = away from the user).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Whether more than one finger is tracked; the desktop has one pointer whatever it says.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>Reports the pointer's position and button state; a press and release inside one frame both count.</summary>
    public void FeedPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down && !PointerHeld) PointerWentDown = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

    public void FeedScroll(float notches) => ScrollDelta += notches;

    public void FeedKey(Key key, bool down)
    {
        int i = (int)key;
        if (down && !held[i]) pressed[i] = true;
        if (!down && held[i]) released[i] = true;
        held[i] = down;
    }

    public void FeedCharacter(char c) => typed.Add(c);

    public bool KeyHeld(Key key) => held[(int)key];
    public bool KeyPressed(Key key) => pressed[(int)key];
    public bool KeyReleased(Key key) => released[(int)key];

    internal void EndFrame()
    {
        PointerWentDown = false;
        PointerReleased = false;
        ScrollDelta = 0;
        Array.Clear(pressed);
        Array.Clear(released);
        typed.Clear();
    }
}
