using System.Numerics;

namespace Tovik.Engine;

/// <summary>
/// The primary pointer and the keyboard as the host reported them for this frame. Positions are
/// in view pixels: origin at the top-left of the portrait view, y pointing down. The host (or a
/// test) feeds events before the frame; edges ("went down", "released") last one frame.
/// <para>
/// A button or key shows at most one edge per frame. A press and release reported between two
/// frames (a quick tap) is shown as a press in the next frame and the release in the frame after,
/// so a tap looks exactly like the shortest real click: every consumer that handles a click sees
/// one, and no frame ever says "went down" while the button is already up again.
/// </para>
/// </summary>
public sealed class InputState
{
    // Transitions beyond this many waiting frames are dropped in press/release pairs.
    const int MaxPending = 4;

    static readonly int keyCount = Enum.GetValues<Key>().Length;

    readonly bool[] held = new bool[keyCount];
    readonly bool[] pressed = new bool[keyCount];
    readonly bool[] released = new bool[keyCount];
    readonly bool[] keyReported = new bool[keyCount];
    readonly byte[] keyPending = new byte[keyCount];
    readonly List<char> typed = new();
    bool pointerReported;
    int pointerPending;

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

    /// <summary>
    /// Reports the pointer's position and button state; may be called many times between frames.
    /// Every change of the button is kept and shown one per frame (see the class notes).
    /// </summary>
    public void FeedPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down == pointerReported) return;
        pointerReported = down;
        if (pointerPending == 0 && !PointerWentDown && !PointerReleased) FlipPointer();
        else pointerPending = Queue(pointerPending);
    }

    /// <summary>Moves the pointer without changing its button.</summary>
    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void FeedScroll(float notches) => ScrollDelta += notches;

    /// <summary>Reports a key's state; like the pointer, every change is kept and shown one per frame.</summary>
    public void FeedKey(Key key, bool down)
    {
        int i = (int)key;
        if (down == keyReported[i]) return;
        keyReported[i] = down;
        if (keyPending[i] == 0 && !pressed[i] && !released[i]) FlipKey(i);
        else keyPending[i] = (byte)Queue(keyPending[i]);
    }

    public void FeedCharacter(char c) => typed.Add(c);

    public bool KeyHeld(Key key) => held[(int)key];
    public bool KeyPressed(Key key) => pressed[(int)key];
    public bool KeyReleased(Key key) => released[(int)key];

    // One more waiting change; at the cap the newest waiting change is cancelled instead, which
    // drops a press/release pair and still ends in the reported state.
    static int Queue(int pending) => pending < MaxPending ? pending + 1 : pending - 1;

    void FlipPointer()
    {
        PointerHeld = !PointerHeld;
        if (PointerHeld) PointerWentDown = true;
        else PointerReleased = true;
    }

    void FlipKey(int i)
    {
        held[i] = !held[i];
        if (held[i]) pressed[i] = true;
        else released[i] = true;
    }

    internal void EndFrame()
    {
        PointerWentDown = false;
        PointerReleased = false;
        ScrollDelta = 0;
        Array.Clear(pressed);
        Array.Clear(released);
        typed.Clear();

        // Changes that arrived in the same frame as another show from the next frame on.
        if (pointerPending > 0)
        {
            pointerPending--;
            FlipPointer();
        }
        for (int i = 0; i < keyCount; i++)
        {
            if (keyPending[i] == 0) continue;
            keyPending[i]--;
            FlipKey(i);
        }
    }
}
