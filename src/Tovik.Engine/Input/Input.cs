/*
 * Forwards pointer, key and multi-touch access to the current world's InputState and holds no
 * state itself.
 */
using System.Numerics;

namespace Tovik.Engine;

/// <summary>Shortcuts to the current world's input, for component code.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every access, because HeadlessHost.Step can make another world current.
    /// </summary>
    static InputState State => World.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerWentDown => State.PointerWentDown;
    public static bool PointerReleased => State.PointerReleased;
    public static bool KeyPressed(Key key) => State.KeyPressed(key);
    public static bool KeyHeld(Key key) => State.KeyHeld(key);

    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        // Changes only the world current now; another world's InputState keeps its own value.
        set => State.MultiTouchEnabled = value;
    }
}
